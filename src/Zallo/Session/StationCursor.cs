using Runtime.Input;
using Runtime.Rendering;
using Runtime.UI;
using Zallo.Stations;

namespace Zallo.Session;

/// <summary>
/// The kitchen played with the keys or a pad. A pointing hand stands over one station; the
/// directions (<see cref="UiActions"/>) move it to the next station that way on the screen,
/// Confirm (A, Return) picks up what the station gives and, carrying, puts it down on the station
/// under the hand; Back (B, Esc) while carrying puts the item back where it came from. It plays
/// through <see cref="InputManager"/>'s drag events at the stations' touch points, so a pad drag
/// is a mouse drag: the same stations take, the same refuse, the drop glows show. The hand
/// shows green over a station that would take the carried item and red over one that would not.
/// It has the directions only while the session is not over and some station is not covered by
/// the UI (not paused, no popup); otherwise the focus of the UI has them. The hand shows while the keys or a pad
/// were used last.
/// </summary>
public sealed class StationCursor : Behaviour
{
    /// <summary>Seconds the hand takes to glide to the next station (the carried item rides with it).</summary>
    private const float GlideSeconds = 0.06f;

    private static readonly Color Resting = Color.white;
    private static readonly Color Takes = new(0.62f, 1f, 0.62f);
    private static readonly Color Refuses = new(1f, 0.55f, 0.5f);

    public InputManager input = null!;
    public RectTransform? hand;

    private readonly List<BaseUnit> stations = [];
    private readonly List<BaseUnit> usable = [];
    private readonly List<Rect> screenRects = [];
    private Vector2 handAt;
    private bool carrying;
    private int reachableFrame = -1;
    private bool reachable;

    /// <summary>The level's cursor, while a level is loaded.</summary>
    public static StationCursor? Instance { get; private set; }

    /// <summary>The station the hand is over, or null before the first move.</summary>
    public BaseUnit? Current { get; private set; }

    /// <summary>Whether an item picked up with the hand is being carried.</summary>
    public bool Carrying => carrying && LevelManager.Instance is { IsInput: true };

    /// <summary>The screen point (design pixels, y down) the hand points at now (it may be gliding).</summary>
    public Vector2 HandPoint => handAt;

    /// <summary>The screen point of the station the hand is over (where it glides to), or null.</summary>
    public Vector2? CurrentPoint => Current is null ? null : StationPoint(Current);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        UiActions.Actions.Load();
        stations.AddRange(FindObjectsOfType<BaseUnit>(includeInactive: true));
        EventSystem.Current.SuspendNavigationWhile(this, WorldReachable);
        if (hand.IsAlive()) hand!.gameObject.SetActive(false);
    }

    protected override void OnDisable() => CloseStack.Current.ClearBackAction(this);

    protected override void Update()
    {
        var state = Engine.Current.Input;
        if (carrying && !Carrying) Dropped();
        // Playing with the pointer, the hand has nothing to do: no look at the UI every frame.
        if (state.LastDevice == InputDevice.Pointer && !Carrying && SpatialNavigation.StepDown(state) == Vector2.Zero && !UiActions.Confirm.DownIn(state))
        {
            ShowHand(false);
            return;
        }
        if (!WorldReachable())
        {
            ShowHand(false);
            return;
        }
        var step = SpatialNavigation.StepDown(state);
        var confirm = UiActions.Confirm.DownIn(state);
        // With no hand on a station and none asked for (the pointer plays), there is nothing to
        // place: the stations' screen rectangles are not worked out for no one.
        if (Current is null && !Carrying && step == Vector2.Zero && !confirm)
        {
            ShowHand(false);
            return;
        }
        Collect();
        if (Current is not null && !usable.Contains(Current)) Current = null;
        if (step != Vector2.Zero) Current = Current is null ? Central() : Next(step) ?? Current;
        if (confirm) Confirm();
        Glide();
        if (Carrying) input.PadHold(WorldPoint(handAt));
        ShowHand(Current is not null && state.LastDevice != InputDevice.Pointer);
    }

    private void Confirm()
    {
        if (Current is null)
        {
            Current = Central();
            return;
        }
        var point = StationPoint(Current);
        if (Carrying)
        {
            input.PadEnd(WorldPoint(point));
            Dropped();
            return;
        }
        input.PadStart(WorldPoint(point));
        if (LevelManager.Instance is not { IsInput: true }) return;
        carrying = true;
        CloseStack.Current.SetBackAction(this, PutBack);
    }

    /// <summary>Back while carrying: the item goes back to the station it came from, as a drag that nobody takes.</summary>
    private void PutBack()
    {
        if (Carrying) input.PadCancel();
        Dropped();
    }

    private void Dropped()
    {
        carrying = false;
        CloseStack.Current.ClearBackAction(this);
    }

    /// <summary>Whether any station's touch point is free of the UI now (computed once a frame).</summary>
    private bool WorldReachable()
    {
        if (reachableFrame == Time.frameCount) return reachable;
        reachableFrame = Time.frameCount;
        reachable = false;
        if (LevelManager.Instance is not { IsGameOver: false } || !input.IsAlive() || !input.LevelCamera.IsAlive() || EventSystem.CurrentOrNull is not { } events) return false;
        var ui = events.HitAreas();
        foreach (var station in stations)
        {
            if (!IsUsable(station)) continue;
            if (ui.Raycast(StationPoint(station)) is not null) continue;
            reachable = true;
            break;
        }
        return reachable;
    }

    private void Collect()
    {
        usable.Clear();
        screenRects.Clear();
        foreach (var station in stations)
        {
            if (!IsUsable(station)) continue;
            usable.Add(station);
            screenRects.Add(ScreenRect(station.TouchArea!.Value));
        }
    }

    private static bool IsUsable(BaseUnit station) => station.IsAlive() && station.isActiveAndEnabled && station.TouchArea is not null;

    private BaseUnit? Central()
    {
        var index = SpatialNavigation.NearestTo(new Vector2(Screen.width / 2f, Screen.height / 2f), screenRects);
        return index < 0 ? null : usable[index];
    }

    private BaseUnit? Next(Vector2 step)
    {
        var from = usable.IndexOf(Current!);
        var index = SpatialNavigation.Nearest(screenRects[from], screenRects, step, from);
        return index < 0 ? null : usable[index];
    }

    private void Glide()
    {
        if (Current is null) return;
        var goal = StationPoint(Current);
        var t = Math.Clamp(Time.unscaledDeltaTime / GlideSeconds, 0f, 1f);
        handAt = hand.IsAlive() && hand!.gameObject.activeSelf ? Vector2.Lerp(handAt, goal, t) : goal;
    }

    private void ShowHand(bool show)
    {
        if (!hand.IsAlive()) return;
        if (hand!.gameObject.activeSelf != show) hand.gameObject.SetActive(show);
        if (!show) return;
        hand.anchoredPosition = new Vector2(handAt.X - Screen.width / 2f, Screen.height / 2f - handAt.Y);
        if (hand.GetComponent<Image>() is { } picture) picture.color = Tint();
    }

    private Color Tint()
    {
        var session = LevelManager.Instance;
        if (!Carrying || Current is null || session?.InputObject is not { } item) return Resting;
        if (Current == session.ActiveUnit) return Resting;
        return session.WouldTake(Current, item) ? Takes : Refuses;
    }

    /// <summary>Where on the screen the hand points at a station: the middle of its touch shape.</summary>
    private Vector2 StationPoint(BaseUnit station) => input.LevelCamera!.WorldToScreenPoint(station.TouchArea!.Value.center);

    private Vector2 WorldPoint(Vector2 screenPoint) => input.LevelCamera!.ScreenToWorldPoint(screenPoint);

    private Rect ScreenRect(Rect world)
    {
        var camera = input.LevelCamera!;
        var a = camera.WorldToScreenPoint(world.min);
        var b = camera.WorldToScreenPoint(world.max);
        return Rect.MinMaxRect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }
}
