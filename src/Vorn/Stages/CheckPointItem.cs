using Runtime.Physics;
using Runtime.Rendering;

namespace Vorn;

/// <summary>
/// A place the hero returns to. Its post stands cold until the hero first touches it in a run;
/// then the brazier burns, the mark shows over it and it throws a handful of embers.
/// </summary>
public sealed class CheckPointItem : Behaviour
{
    public const string PlayerTag = "Player";

    /// <summary>Embers thrown when the checkpoint lights.</summary>
    public const int EmberBurst = 12;

    public bool isStart;
    public GameObject? particle;
    public SpriteRenderer? post;
    public Sprite? unlit;
    public Sprite? lit;
    public ParticleSpray? embers;

    /// <summary>True once the hero has touched it in this run.</summary>
    public bool IsLit { get; private set; }

    protected override void Start()
    {
        Reset();
        if (isStart && PlayerController.Instance.IsAlive()) PlayerController.Instance.checkPoint_Start = this;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        Light();
        if (PlayerController.Instance.IsAlive()) PlayerController.Instance.SetCheckPoint(this);
    }

    /// <summary>Burns from now on; the embers fly only the first time.</summary>
    public void Light()
    {
        if (IsLit) return;
        IsLit = true;
        particle?.SetActive(true);
        if (post is not null && lit is not null) post.sprite = lit;
        embers?.Emit(EmberBurst);
    }

    public void Reset()
    {
        IsLit = false;
        particle?.SetActive(false);
        if (post is not null && unlit is not null) post.sprite = unlit;
        embers?.Clear();
    }

    public Vector2 Position() => transform.position;

    /// <summary>True while the checkpoint's stage is laid out.</summary>
    public bool Alive() => gameObject.activeInHierarchy;
}
