using Runtime.Animation;
using Runtime.Physics;
using Runtime.Rendering;

namespace Vorn;

/// <summary>The hero's body: walks when told, mirrors its picture to the walking side, and is kinematic at the menu.</summary>
public sealed class PlayerActor : Behaviour
{
    public Rigidbody2D rigidBody = null!;
    public Collider2D? collider;
    public Animator? animator;
    public SpriteRenderer? renderer;
    public bool isAlive;
    public bool isGrounded = true;
    public float moveDir;

    /// <summary>Starts a run at <paramref name="pos"/>: the body moves by physics from now on.</summary>
    public void Init(Vector2 pos)
    {
        isAlive = true;
        PlaceAt(pos);
        if (rigidBody.bodyType != RigidbodyType2D.Dynamic) rigidBody.bodyType = RigidbodyType2D.Dynamic;
    }

    /// <summary>The menu pose at <paramref name="pos"/>: still, unmirrored, not moved by physics.</summary>
    public void Reset(Vector2 pos)
    {
        isAlive = false;
        moveDir = 0f;
        if (renderer is not null) renderer.flipX = false;
        PlaceAt(pos);
        if (rigidBody.bodyType != RigidbodyType2D.Kinematic) rigidBody.bodyType = RigidbodyType2D.Kinematic;
        UpdateAnimation(false);
    }

    /// <summary>Walks at the controller's speed toward <paramref name="dir"/>; in the air only while the sword touches something.</summary>
    public void Move(float dir)
    {
        if (!isAlive) return;
        var swordTouches = PlayerController.Instance.sword.isHit;
        if (!isGrounded && !swordTouches) return;
        // Writing the same velocity again would wake a resting body every frame and keep it from sleeping.
        var walk = PlayerController.Instance.move_Speed * dir;
        if (rigidBody.velocity.X != walk) rigidBody.velocity = new Vector2(walk, rigidBody.velocity.Y);
        if (dir != moveDir) moveDir = dir;
        if (renderer is not null)
        {
            if (moveDir < 0f) renderer.flipX = true;
            else if (moveDir > 0f) renderer.flipX = false;
        }
        UpdateAnimation(swordTouches);
    }

    /// <summary>Moves the body to <paramref name="pos"/> at rest, and the sword with it, so the hinge is not torn apart and no swing carries over.</summary>
    public void PlaceAt(Vector2 pos)
    {
        rigidBody.position = pos;
        rigidBody.velocity = Vector2.Zero;
        var controller = PlayerController.Instance;
        if (controller.IsAlive() && controller.sword.IsAlive()) controller.sword.SnapToHinge();
    }

    private void UpdateAnimation(bool swordTouches)
    {
        if (animator is null) return;
        animator.SetBool("Move", moveDir != 0f);
        animator.SetBool("Air", swordTouches && !isGrounded);
    }
}
