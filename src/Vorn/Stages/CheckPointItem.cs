using Runtime.Physics;

namespace Vorn;

/// <summary>A place the hero returns to; its mark shows once the hero has touched it in this run.</summary>
public sealed class CheckPointItem : Behaviour
{
    public const string PlayerTag = "Player";

    public bool isStart;
    public GameObject? particle;

    protected override void Start()
    {
        Reset();
        if (isStart && PlayerController.Instance.IsAlive()) PlayerController.Instance.checkPoint_Start = this;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        particle?.SetActive(true);
        if (PlayerController.Instance.IsAlive()) PlayerController.Instance.SetCheckPoint(this);
    }

    public void Reset() => particle?.SetActive(false);

    public Vector2 Position() => transform.position;

    /// <summary>True while the checkpoint's stage is laid out.</summary>
    public bool Alive() => gameObject.activeInHierarchy;
}
