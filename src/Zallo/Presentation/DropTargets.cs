using Runtime.Physics;
using Runtime.Rendering;
using Zallo.Session;
using Zallo.Stations;

namespace Zallo.Presentation;

/// <summary>
/// While the player carries an item, every station that would take it glows softly and every
/// other station dims, so the way to go reads at a glance. The stations are only asked
/// (<see cref="BaseUnit.WouldAccept"/>), every frame of the drag, since a board that finishes
/// preparing changes its answer. Locked stations (no touch shape) are left alone.
/// </summary>
public sealed class DropTargets : Behaviour
{
    public const string GlowChild = "DropGlow";

    /// <summary>How dark a station that would refuse the item gets.</summary>
    public float dimming = 0.55f;

    public Sprite? glowSprite;
    public Color glowColor = new(1f, 0.93f, 0.62f, 0.85f);
    public int glowSortingOrder;

    /// <summary>How much larger than the station's picture its glow is.</summary>
    public float glowGrowth = 1.3f;

    private readonly List<Target> targets = [];
    private float clock;

    /// <summary>Whether a drag is being shown.</summary>
    public bool Showing { get; private set; }

    /// <summary>Whether the station glows as a place the carried item may go.</summary>
    public bool IsLit(BaseUnit station) => targets.Exists(t => t.station == station && t.lit);

    /// <summary>Whether the station is dimmed as a place that would refuse the carried item.</summary>
    public bool IsDimmed(BaseUnit station) => targets.Exists(t => t.station == station && t.dimmed);

    protected override void Start()
    {
        foreach (var station in FindObjectsOfType<BaseUnit>(includeInactive: true)) targets.Add(MakeTarget(station));
    }

    protected override void LateUpdate()
    {
        var session = LevelManager.Instance;
        var carried = session is not null && session.IsInput && session.InputObject.IsAlive() ? session.InputObject : null;
        clock += Time.unscaledDeltaTime;
        if (carried is null)
        {
            if (Showing) foreach (var target in targets) Show(target, lit: false, dimmed: false);
            Showing = false;
            return;
        }
        Showing = true;
        var pulse = 0.75f + 0.25f * MathF.Sin(clock * 5f);
        foreach (var target in targets)
        {
            var usable = target.station.IsAlive() && target.station.isActiveAndEnabled && target.station.TouchArea is not null;
            var lit = usable && session!.WouldTake(target.station, carried!);
            Show(target, lit, dimmed: usable && !lit);
            if (lit && target.glow.IsAlive()) target.glow!.color = glowColor with { a = glowColor.a * pulse };
        }
    }

    private Target MakeTarget(BaseUnit station)
    {
        var picture = station.GetComponent<SpriteRenderer>();
        SpriteRenderer? glow = null;
        if (glowSprite is not null)
        {
            var glowObject = new GameObject(GlowChild);
            glowObject.transform.SetParent(station.transform, worldPositionStays: false);
            var size = picture?.sprite?.WorldSize ?? Vector2.One;
            glowObject.transform.localScale = size * glowGrowth / glowSprite.WorldSize;
            glow = glowObject.AddComponent<SpriteRenderer>();
            glow.sprite = glowSprite;
            glow.sortingOrder = glowSortingOrder;
            glow.enabled = false;
        }
        return new Target(station, picture, picture?.color ?? Color.white, glow);
    }

    private void Show(Target target, bool lit, bool dimmed)
    {
        if (target.lit == lit && target.dimmed == dimmed) return;
        target.lit = lit;
        target.dimmed = dimmed;
        if (target.glow.IsAlive()) target.glow!.enabled = lit;
        if (target.picture.IsAlive())
        {
            var rest = target.restColor;
            target.picture!.color = dimmed ? new Color(rest.r * dimming, rest.g * dimming, rest.b * dimming, rest.a) : rest;
        }
    }

    private sealed class Target(BaseUnit station, SpriteRenderer? picture, Color restColor, SpriteRenderer? glow)
    {
        public readonly BaseUnit station = station;
        public readonly SpriteRenderer? picture = picture;
        public readonly Color restColor = restColor;
        public readonly SpriteRenderer? glow = glow;
        public bool lit;
        public bool dimmed;
    }
}
