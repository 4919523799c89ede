using Runtime.Animation;
using Runtime.Rendering;

namespace Zallo.Presentation;

/// <summary>
/// The chef's pictures: facing the player while he stands in the middle, two alternating steps
/// while he walks, and the first step's pose while he waits at a side (his animation bool
/// "Turn" is set there). The walking direction itself comes from the mirroring that
/// <see cref="CharacterMovement"/> applies.
/// </summary>
public sealed class ChefLook : Behaviour
{
    public const string TurnParameter = "Turn";

    public SpriteRenderer? body;
    public Animator? animator;
    public Sprite? idleSprite;
    public Sprite? walkSprite1;
    public Sprite? walkSprite2;

    /// <summary>Seconds each walking step shows.</summary>
    public float stepDuration = 0.16f;

    private Vector2 lastPosition;
    private float stepClock;

    protected override void Start() => lastPosition = transform.position;

    protected override void LateUpdate()
    {
        if (!body.IsAlive()) return;
        var position = transform.position;
        var walking = position != lastPosition;
        lastPosition = position;
        if (walking)
        {
            stepClock += Time.deltaTime;
            var secondStep = (int)(stepClock / stepDuration) % 2 == 1;
            body!.sprite = secondStep ? walkSprite2 : walkSprite1;
            return;
        }
        stepClock = 0f;
        var turned = animator.IsAlive() && animator!.GetBool(TurnParameter);
        body!.sprite = turned ? walkSprite1 : idleSprite;
    }
}
