using Runtime.Audio;
using Runtime.Rendering;
using Zallo.Session;
using Zallo.Stations;

namespace Zallo.Presentation;

/// <summary>
/// When another station refuses a dropped item, the item goes straight back (that is the rule);
/// this shows it: a copy of the item's pictures shakes "no" where it was let go and then flies home,
/// with the refusal sound unless the station has already voiced its own.
/// </summary>
public sealed class RefusedDrop : Behaviour
{
    public const float ShakeSeconds = 0.22f;
    public const float ReturnSeconds = 0.2f;

    public AudioSource? audioSource;
    public AudioClip? refusalClip;

    private LevelManager? subscribed;
    private readonly List<Ghost> ghosts = [];

    /// <summary>Copies of refused items still shaking or flying home.</summary>
    public int Showing => ghosts.Count;

    protected override void Start()
    {
        subscribed = LevelManager.Instance;
        if (subscribed is not null) subscribed.OnUnitRefuse += OnRefused;
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.OnUnitRefuse -= OnRefused;
        subscribed = null;
    }

    public void OnRefused(BaseUnit station, DraggableObject item)
    {
        var home = LevelManager.Instance?.ActiveUnit;
        // Let go over the station it came from (a tap): the item simply stays home.
        if (station == home) return;
        var copy = Copy(item);
        ghosts.Add(new Ghost(copy, copy.transform.position, home.IsAlive() ? home!.transform.position : copy.transform.position));
        if (!StationSaidNo(station) && audioSource.IsAlive() && refusalClip is not null) audioSource!.PlayOneShot(refusalClip);
    }

    protected override void Update()
    {
        for (var i = ghosts.Count - 1; i >= 0; i--)
        {
            var ghost = ghosts[i];
            ghost.age += Time.deltaTime;
            if (!ghost.root.IsAlive() || ghost.age >= ShakeSeconds + ReturnSeconds)
            {
                if (ghost.root.IsAlive()) Destroy(ghost.root);
                ghosts.RemoveAt(i);
                continue;
            }
            ghost.root.transform.position = ghost.age < ShakeSeconds ? Shaken(ghost) : Returning(ghost);
        }
    }

    private static Vector2 Shaken(Ghost ghost)
    {
        var t = ghost.age / ShakeSeconds;
        return ghost.from + new Vector2(MathF.Sin(t * 4f * MathF.PI) * 0.16f * (1f - t), 0f);
    }

    private static Vector2 Returning(Ghost ghost)
    {
        var t = (ghost.age - ShakeSeconds) / ReturnSeconds;
        var eased = 1f - (1f - t) * (1f - t);
        return Vector2.Lerp(ghost.from, ghost.home, eased);
    }

    private bool StationSaidNo(BaseUnit station) =>
        station.audioSource.IsAlive() && station.audioSource!.isPlaying && station.audioSource.clip == refusalClip;

    /// <summary>A root object with a copy of every picture of the item, where the item is now.</summary>
    private static GameObject Copy(DraggableObject item)
    {
        var root = new GameObject("RefusedItem");
        root.transform.position = item.transform.position;
        foreach (var picture in item.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!picture.enabled || picture.sprite is null) continue;
            var part = new GameObject(picture.gameObject.name);
            part.transform.SetParent(root.transform, worldPositionStays: false);
            part.transform.localPosition = picture.transform.position - item.transform.position;
            part.transform.localScale = picture.transform.lossyScale;
            var copy = part.AddComponent<SpriteRenderer>();
            copy.sprite = picture.sprite;
            copy.color = picture.color;
            copy.sortingOrder = picture.sortingOrder;
        }
        return root;
    }

    private sealed class Ghost(GameObject root, Vector2 from, Vector2 home)
    {
        public readonly GameObject root = root;
        public readonly Vector2 from = from;
        public readonly Vector2 home = home;
        public float age;
    }
}
