using Runtime.Physics;

namespace Vorn;

/// <summary>The ground sensor at the hero's feet: level geometry tagged "Wall" under it means the hero stands.</summary>
public sealed class PlayerTrigger : Behaviour
{
    public const string WallTag = "Wall";

    protected override void OnTriggerEnter2D(Collider2D other) => SetGrounded(other, true);

    protected override void OnTriggerStay2D(Collider2D other) => SetGrounded(other, true);

    // Leaving one wall clears the flag even while another still touches; the next stay report sets it again.
    protected override void OnTriggerExit2D(Collider2D other) => SetGrounded(other, false);

    private static void SetGrounded(Collider2D other, bool grounded)
    {
        if (!other.CompareTag(WallTag)) return;
        var controller = PlayerController.Instance;
        if (controller.IsAlive() && controller.player.IsAlive()) controller.player.isGrounded = grounded;
    }
}
