namespace Vorn;

/// <summary>The feel of the hero and sword: speeds, gravity, friction. Tuned so that swinging and levering stay controllable.</summary>
public static class VornTuning
{
    public const float MoveSpeed = 4f;
    public const float SwingSpeed = 500f;
    public const float GravityScale = 1.5f;
    public const float SwordFriction = 0.9f;
    public const float SwordAngularDrag = 0.5f;
    public const float WallFriction = 0.6f;
}
