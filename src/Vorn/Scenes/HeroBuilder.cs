/*
 * Builds the player's object tree under one root: hero, sword, two hit sprays and the controller
 * as siblings, so only the hinge ties the sword to the hero. The hero comes first because the
 * sword is placed at its position and hinged to its body. The controller comes last and receives
 * both, and its PlayerController then drives them each frame.
 */
using Runtime.Animation;
using Runtime.Physics;
using Runtime.Rendering;
using Vorn.Art;

namespace Vorn;

/// <summary>
/// Builds the hero and its sword: a capsule body that does not turn, a ground sensor at its feet,
/// and a blade on a motorised hinge at the hero's centre. Blade length 1 is one unit from the
/// hinge to the tip; the collider stretches along the blade with the length.
/// </summary>
public static class HeroBuilder
{
    public const float HeroMass = 1f;
    /// <summary>
    /// Mass at length 1; Sword adds 0.25 per further length, so length 3 weighs 0.5 + 2 × 0.25 = 1,
    /// as much as the hero.
    /// </summary>
    public const float SwordMass = 0.5f;
    public static readonly Vector2 HeroSize = new(0.7f, 1.0f);
    /// <summary>
    /// Stays the same at every length, since Sword stretches only the collider's y scale.
    /// </summary>
    public const float BladeWidth = 0.16f;

    /// <summary>The hero, its sword and the controller that drives them, standing at <paramref name="at"/>.</summary>
    public static PlayerController Build(Vector2 at, Sprite[] swordSprites, Sprite? heroSprite, Sprite? sparks, Transform? parent = null, Sprite? dust = null)
    {
        var root = new GameObject("Player");
        if (parent is not null) root.transform.SetParent(parent, worldPositionStays: false);
        var actor = BuildHero(root.transform, at, heroSprite);
        var sword = BuildSword(root.transform, actor.rigidBody, swordSprites, sparks);
        sword.hit_Sparks = HitSpray(root.transform, "HitSparks", sparks, seed: 7, sparks: true);
        sword.hit_Dust = HitSpray(root.transform, "HitDust", dust, seed: 11, sparks: false);

        var controllerObject = new GameObject("PlayerController");
        controllerObject.transform.SetParent(root.transform, worldPositionStays: false);
        // While an earlier PlayerController is alive, a newly woken one destroys its own object
        // and Instance stays the earlier one, so the old one must be gone before a new hero is
        // built.
        var controller = controllerObject.AddComponent<PlayerController>();
        controller.player = actor;
        controller.sword = sword;
        controller.control = controllerObject.AddComponent<ControlUI>();
        controller.move_Speed = VornTuning.MoveSpeed;
        // Despite its name this field is a motor speed in degrees per second: 500 gives a greatest
        // torque of 500 × 0.5 = 250 in Sword.SetMotorSpeed.
        controller.sword_Torque = VornTuning.SwingSpeed;
        return controller;
    }

    /// <summary>What a hit throws: quick small sparks that fall, or a slow puff of dust that spreads and rises.</summary>
    private static ParticleSpray HitSpray(Transform root, string name, Sprite? sprite, int seed, bool sparks)
    {
        var holder = new GameObject(name);
        holder.transform.SetParent(root, worldPositionStays: false);
        var spray = holder.AddComponent<ParticleSpray>();
        spray.sprite = sprite;
        spray.seed = seed;
        // Dust is sorted one step below the sparks, so that sparks of the same hit draw over it.
        spray.sortingOrder = sparks ? VornSorting.Effects : VornSorting.Effects - 1;
        if (sparks)
        {
            // Room for three hits of Sword.HitSparkCount (6) sparks; the dust's 6 likewise holds
            // three hits of 2. Raise these along with those counts.
            spray.capacity = 18;
            spray.speed = new Vector2(2.5f, 5.5f);
            spray.life = new Vector2(0.18f, 0.4f);
            spray.gravity = -9f;
            spray.drag = 0.05f;
            spray.size = new Vector2(0.45f, 0.1f);
        }
        else
        {
            spray.capacity = 6;
            spray.speed = new Vector2(0.3f, 0.8f);
            spray.life = new Vector2(0.45f, 0.7f);
            spray.gravity = 0.4f;
            spray.size = new Vector2(0.7f, 1.4f);
            spray.tint = Color.white.WithAlpha(0.8f);
        }
        return spray;
    }

    private static PlayerActor BuildHero(Transform root, Vector2 at, Sprite? heroSprite)
    {
        var hero = new GameObject("Hero") { tag = CheckPointItem.PlayerTag };
        hero.transform.SetParent(root, worldPositionStays: false);
        // Set after parenting and in world units, so the hero stands at the asked place even under
        // a moved parent.
        hero.transform.position = at;
        var body = hero.AddComponent<Rigidbody2D>();
        // Keeps the hero from falling before a run; PlayerActor.Init makes the body dynamic and
        // Reset makes it kinematic again.
        body.bodyType = RigidbodyType2D.Kinematic;
        body.mass = HeroMass;
        // The hinge motor pushes back on the hero as it turns the sword; a body free to turn would
        // topple and carry the feet sensor round with it.
        body.freezeRotation = true;
        body.gravityScale = VornTuning.GravityScale;
        var shape = hero.AddComponent<CapsuleCollider2D>();
        shape.size = HeroSize;
        // PlayerActor.Move writes the walking velocity directly, so no grip is needed, and
        // friction would let the hero cling to a wall it walks against.
        shape.friction = 0f;

        var picture = new GameObject("Picture");
        picture.transform.SetParent(hero.transform, worldPositionStays: false);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.sprite = heroSprite;
        renderer.sortingOrder = VornSorting.Hero;

        var feet = new GameObject("Feet");
        feet.transform.SetParent(hero.transform, worldPositionStays: false);
        var sensor = feet.AddComponent<BoxCollider2D>();
        sensor.isTrigger = true;
        // 0.56 wide against the body's 0.7, so a wall touching the hero's side does not count as
        // ground. Centred on the capsule's bottom, it reaches from 0.06 above to 0.06 below it.
        sensor.size = new Vector2(HeroSize.X * 0.8f, 0.12f);
        sensor.offset = new Vector2(0f, -HeroSize.Y * 0.5f);
        feet.AddComponent<PlayerTrigger>();

        var actor = hero.AddComponent<PlayerActor>();
        actor.rigidBody = body;
        actor.collider = shape;
        actor.renderer = renderer;
        actor.animator = picture.AddComponent<Animator>();
        return actor;
    }

    private static Sword BuildSword(Transform root, Rigidbody2D heroBody, Sprite[] swordSprites, Sprite? sparks)
    {
        var swordObject = new GameObject("Sword");
        swordObject.transform.SetParent(root, worldPositionStays: false);
        // Starts the sword on the hero's centre; from elsewhere the joint would yank the two
        // bodies together.
        swordObject.transform.position = heroBody.transform.position;
        var body = swordObject.AddComponent<Rigidbody2D>();
        body.mass = SwordMass;
        body.gravityScale = VornTuning.GravityScale;
        body.angularDrag = VornTuning.SwordAngularDrag;

        var blade = new GameObject("Blade");
        blade.transform.SetParent(swordObject.transform, worldPositionStays: false);
        var shape = blade.AddComponent<BoxCollider2D>();
        shape.size = new Vector2(BladeWidth, Sword.BladeLength);
        // Shifts the box to run from the hinge at y 0 to the tip at y 1, so stretching the y scale
        // grows it only outward: length 3 gives (3 − 1) × 1.1 + 1 = 3.2 units.
        shape.offset = new Vector2(0f, Sword.BladeLength * 0.5f);
        shape.friction = VornTuning.SwordFriction;
        var tip = new GameObject("Tip");
        // As a child of the blade the tip moves out with its scale, which keeps the centre of mass
        // and the fallback contact point right at every length.
        tip.transform.SetParent(blade.transform, worldPositionStays: false);
        tip.transform.localPosition = new Vector2(0f, Sword.BladeLength);

        var picture = new GameObject("Picture");
        // Hung on the sword and not on the blade, because each length has its own picture and the
        // blade's scale would distort it.
        picture.transform.SetParent(swordObject.transform, worldPositionStays: false);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = VornSorting.Sword;

        var particle = new GameObject("Sparks");
        particle.transform.SetParent(tip.transform, worldPositionStays: false);
        var sparkPicture = particle.AddComponent<SpriteRenderer>();
        sparkPicture.sprite = sparks;
        sparkPicture.sortingOrder = VornSorting.Effects;

        var joint = swordObject.AddComponent<HingeJoint2D>();
        // Sword.SnapToHinge also finds the hero through this body and does nothing when it is
        // null.
        joint.connectedBody = heroBody;

        var sword = swordObject.AddComponent<Sword>();
        sword.sword_Joint = joint;
        sword.sword_Sprites = swordSprites;
        sword.sword_Renderer = renderer;
        sword.sword_Collider = blade.transform;
        sword.sword_End = tip.transform;
        sword.sword_Particle = particle;
        // Must follow the assignments above: it reads the pictures, the renderer, the tip and,
        // through the joint, the body. At length 1 it puts the centre of mass 0.5 from the hinge.
        sword.UpdateSwordState();
        return sword;
    }
}
