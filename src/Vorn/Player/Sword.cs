using Runtime.Physics;
using Runtime.Rendering;


namespace Vorn;

/// <summary>
/// The hero's sword: a body on a hinge at the hero's centre whose motor the player drives. It
/// owns the length (one picture per length, drawn as long as the collider, which stretches
/// with it while the body grows heavier), the hit window (a contact counts until <see cref="hitSFXDelay"/> after it ends and
/// sounds only after a quiet gap of that length) and the hit particles.
/// </summary>
public sealed class Sword : Behaviour
{
    /// <summary>Mass added to the sword's body per length step above 1.</summary>
    public const float MassPerLength = 0.25f;

    /// <summary>Greatest motor torque per degree per second of motor speed.</summary>
    public const float TorquePerSpeed = 0.5f;

    private const int HitSparkCount = 6;
    private const int HitDustCount = 2;

    public Sprite[] sword_Sprites = [];
    public HingeJoint2D sword_Joint = null!;
    public SpriteRenderer? sword_Renderer;
    public Transform sword_Collider = null!;
    public Transform sword_End = null!;
    public GameObject? sword_Particle;
    /// <summary>Sparks and a puff of dust thrown where a sounding hit lands.</summary>
    public ParticleSpray? hit_Sparks;
    public ParticleSpray? hit_Dust;
    public int length = 1;
    public bool isHit;
    public float hitSFXDelay = 0.25f;
    public float hitSFXTimer;

    private float baseMass = -1f;

    public bool isLastForm => length >= sword_Sprites.Length;

    private Rigidbody2D Body => sword_Joint.attachedRigidbody!;

    protected override void Awake() => RememberBaseMass();

    protected override void Start()
    {
        hitSFXTimer = 0f;
        sword_Particle?.SetActive(false);
        MakeLengthsAhead();
    }

    /// <summary>The blade's shapes for every length are made now, so that growing in play builds none.</summary>
    private void MakeLengthsAhead()
    {
        if (sword_Collider.GetComponent<Collider2D>() is not { } blade) return;
        var scale = sword_Collider.localScale;
        for (var size = 1; size <= sword_Sprites.Length; size++) blade.MakeShapesAhead(new Vector2(scale.X, ColliderScale(size)));
    }

    protected override void Update() => Tick(Time.deltaTime);

    protected override void OnCollisionEnter2D(Collision2D collision) => ContactBegan(ContactPoint(collision));

    protected override void OnCollisionStay2D(Collision2D collision) => ContactStayed(ContactPoint(collision));

    /// <summary>Where the blade touches, or its tip when the contact has no point.</summary>
    private Vector2 ContactPoint(Collision2D collision) => collision.contactCount > 0 ? collision.GetContact(0).point : sword_End.position;

    /// <summary>Raised with every hit sound (for tests and effects).</summary>
    internal event Action? HitSounded;

    /// <summary>A new contact at the tip.</summary>
    internal void ContactBegan() => ContactBegan(sword_End.position);

    /// <summary>
    /// A new contact at <paramref name="at"/> (world units): the blade glints there, and unless the last
    /// contact ended less than <see cref="hitSFXDelay"/> ago the hit sounds and throws sparks and dust there.
    /// </summary>
    internal void ContactBegan(Vector2 at)
    {
        Glint(at);
        if (hitSFXTimer <= 0f)
        {
            SoundMgr.Play_OneShot(Clips.SWORD_HIT);
            hit_Sparks?.Emit(at, HitSparkCount);
            hit_Dust?.Emit(at, HitDustCount);
            HitSounded?.Invoke();
        }
        isHit = true;
        hitSFXTimer = hitSFXDelay;
    }

    internal void ContactStayed() => ContactStayed(sword_End.position);

    /// <summary>The contact goes on at <paramref name="at"/>: the glint follows it and the hit window starts again.</summary>
    internal void ContactStayed(Vector2 at)
    {
        Glint(at);
        isHit = true;
        hitSFXTimer = hitSFXDelay;
    }

    private void Glint(Vector2 at)
    {
        if (!sword_Particle.IsAlive()) return;
        sword_Particle!.transform.position = at;
        sword_Particle.SetActive(true);
    }

    /// <summary>The frame's part of the hit window: once it has run out, the contact no longer counts and the sparks go.</summary>
    internal void Tick(float deltaTime)
    {
        if (hitSFXTimer > 0f) hitSFXTimer -= deltaTime;
        else if (sword_Particle.IsAlive() && sword_Particle!.activeSelf)
        {
            isHit = false;
            sword_Particle.SetActive(false);
        }
    }

    /// <summary>Drives the hinge at <paramref name="speed"/> degrees per second; 0 lets the sword swing freely.</summary>
    public void SetMotorSpeed(float speed)
    {
        if (speed == 0f)
        {
            sword_Joint.useMotor = false;
            return;
        }
        var motor = sword_Joint.motor;
        motor.motorSpeed = speed;
        motor.maxMotorTorque = MathF.Abs(speed) * TorquePerSpeed;
        sword_Joint.motor = motor;
    }

    /// <summary>One length more (up to the last picture), heavier, upright again; the blacksmith strikes his anvil and says so.</summary>
    public void Grow()
    {
        if (length >= sword_Sprites.Length) return;
        length += 1;
        StretchCollider();
        Body.mass += MassPerLength;
        transform.localRotation = 0f;
        if (BlackSmith.Instance.IsAlive()) BlackSmith.Instance.Forged("我把你的剑做得更长了");
        UpdateSwordState();
    }

    /// <summary>Shape and mass for the current length (length 1 again for a new game), upright.</summary>
    public void Reset(bool newGame)
    {
        if (newGame) length = 1;
        RememberBaseMass();
        StretchCollider();
        Body.mass = baseMass + MassPerLength * (length - 1);
        transform.localRotation = 0f;
        UpdateSwordState();
    }

    /// <summary>The sword of a game with <paramref name="stagesInPlay"/> stages: one length per stage (each encounter adds both), up to the last picture.</summary>
    public void MatchStages(int stagesInPlay)
    {
        length = Math.Clamp(stagesInPlay, 1, Math.Max(1, sword_Sprites.Length));
        Reset(false);
    }

    /// <summary>Shows the picture of the current length along the blade and puts the centre of mass midway between hinge and tip.</summary>
    public void UpdateSwordState()
    {
        if (sword_Renderer is not null && sword_Sprites.Length > 0)
        {
            var picture = sword_Sprites[Math.Clamp(length - 1, 0, sword_Sprites.Length - 1)];
            sword_Renderer.sprite = picture;
            FitPicture(sword_Renderer.transform);
        }
        Body.centerOfMass = transform.InverseTransformPoint(sword_End.position) * 0.5f;
    }

    /// <summary>
    /// The pictures are drawn pointing right from the pommel, each as long as its collider; the
    /// blade points up the sword's y axis. The picture turns onto the blade with its pommel just
    /// behind the hinge (the hand holds the grip), so its tip is the collider's tip.
    /// </summary>
    internal static void FitPicture(Transform picture)
    {
        picture.localRotation = 90f;
        picture.localPosition = new Vector2(0f, -Art.VornArt.SwordPommelBehindHinge);
        picture.localScale = Vector2.One;
    }

    /// <summary>Puts the sword's hinge point back onto the hero's, at rest (after the hero was placed somewhere).</summary>
    public void SnapToHinge()
    {
        var holder = sword_Joint.connectedBody;
        if (holder is null) return;
        var hinge = holder.transform.TransformPoint(sword_Joint.connectedAnchor);
        Body.position = hinge - (transform.TransformPoint(sword_Joint.anchor) - transform.position);
        Body.velocity = Vector2.Zero;
        Body.angularVelocity = 0f;
    }

    /// <summary>The blade collider's length in world units at sword length 1 (its y scale stretches it).</summary>
    public const float BladeLength = 1f;

    /// <summary>The collider's y scale for a length: (length − 1) × 1.1 + 1.</summary>
    public static float ColliderScale(int length) => (length - 1) * 1.1f + 1f;

    private void StretchCollider()
    {
        var scale = sword_Collider.localScale;
        sword_Collider.localScale = new Vector2(scale.X, ColliderScale(length));
    }

    private void RememberBaseMass()
    {
        if (baseMass < 0f && sword_Joint.IsAlive() && sword_Joint.attachedRigidbody is { } body) baseMass = body.mass;
    }
}
