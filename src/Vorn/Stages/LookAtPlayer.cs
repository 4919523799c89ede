using Runtime.Rendering;

namespace Vorn;

/// <summary>Turns a picture drawn facing left toward the hero.</summary>
public sealed class LookAtPlayer : Behaviour
{
    public SpriteRenderer? renderer;

    protected override void FixedUpdate()
    {
        var controller = PlayerController.Instance;
        if (renderer is null || !controller.IsAlive() || !controller.player.IsAlive()) return;
        renderer.flipX = controller.player.transform.position.X - transform.position.X >= 0f;
    }
}
