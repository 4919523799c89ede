using System.Numerics;
using Runtime.Core;
using Runtime.Input;
using Runtime.Rendering;

namespace Runtime.UI;

/// <summary>
/// The focus of the keys and pads, for every screen, run by the <see cref="EventSystem"/> right
/// after it routes the pointer.
/// <list type="bullet">
/// <item>What can take the focus is what the pointer could press: every object with a click (or
/// press) handler whose centre the pointer would reach, not covered, usable, smaller than half
/// the screen (a full-screen "tap to go on" is no button). While a closable is open
/// (<see cref="CloseStack"/>: popups, dialogs, shops, host pages) only what lies inside it.</item>
/// <item>A direction (<see cref="UiActions"/>: arrows, d-pad, left stick) moves the focus to the
/// nearest target whose centre lies past the focus's edge that way, weighing sideways distance
/// double (none when it overlaps the focus's row or column); with no focus yet it goes to the
/// target nearest the screen's centre. <see cref="UiActions.Confirm"/> presses the focused
/// target as a click at its centre does (the same handlers, in the same order).</item>
/// <item>Shortcuts (<see cref="FocusShortcut"/>) press their button on their action.</item>
/// <item>A game can keep the directions and confirm for itself while it is played
/// (<see cref="EventSystem.SuspendNavigationWhile"/>); shortcuts still work then.</item>
/// </list>
/// The ring shows around the focus while the keys or a pad were used last.
/// </summary>
internal sealed class FocusNavigator
{
    /// <summary>Sideways distance counts this much more than distance in the direction of travel.</summary>
    private const float SidewaysWeight = 2f;

    private readonly EventSystem events;
    private readonly List<FocusShortcut> shortcuts = [];
    private readonly List<(Behaviour Owner, Func<bool> When)> suspensions = [];
    private readonly List<UiHitArea> areas = [];
    private readonly List<(GameObject Target, Rect Rect)> targets = [];
    private FocusRing? ring;

    public FocusNavigator(EventSystem events) => this.events = events;

    public GameObject? Focused { get; private set; }

    /// <summary>Whether the ring shows now (the focus is live and the keys or a pad were used last).</summary>
    public bool RingShown => ring is not null && ring.Shown;

    public void Add(FocusShortcut shortcut)
    {
        if (!shortcuts.Contains(shortcut)) shortcuts.Add(shortcut);
    }

    public void Remove(FocusShortcut shortcut) => shortcuts.Remove(shortcut);

    public void SuspendWhile(Behaviour owner, Func<bool> when)
    {
        suspensions.RemoveAll(entry => entry.Owner == owner);
        suspensions.Add((owner, when));
    }

    public bool Suspended
    {
        get
        {
            suspensions.RemoveAll(entry => !entry.Owner.IsAlive());
            foreach (var (owner, when) in suspensions)
                if (owner.isActiveAndEnabled && when()) return true;
            return false;
        }
    }

    public void BeginFrame(InputState input)
    {
        var direction = Direction(input);
        var confirm = UiActions.Confirm.DownIn(input);
        var shortcut = FirstShortcutDown(input);
        if (direction == Vector2.Zero && !confirm && shortcut is null) return;
        CollectTargets();
        if (shortcut is not null && Reachable(shortcut.gameObject) is { } shortcutRect)
        {
            events.PressAt(shortcut.gameObject, shortcutRect.center);
            return;
        }
        if (Suspended) return;
        var current = Focused is { } focused ? RectOf(focused) : null;
        if (current is null) Focused = null;
        if (direction != Vector2.Zero) Focused = current is { } from ? Nearest(from, direction) ?? Focused : Central();
        else if (confirm && current is { } rect) events.PressAt(Focused!, rect.center);
        else if (confirm) Focused = Central();
    }

    /// <summary>Keeps the ring on the focus, or hides it (after the frame's layout, before drawing).</summary>
    public void Animate(float unscaledDeltaTime)
    {
        var device = Engine.Current.Input.LastDevice;
        var show = Focused.IsAlive() && Focused!.activeInHierarchy && device != InputDevice.Pointer && !Suspended;
        if (!show && ring is null) return;
        ring ??= FocusRing.Create();
        if (show && Focused!.GetComponent<RectTransform>() is { } layout) ring.Follow(layout.ScreenRect, unscaledDeltaTime);
        else ring.Hide();
    }

    private static Vector2 Direction(InputState input)
    {
        if (UiActions.Up.DownIn(input)) return new Vector2(0f, -1f);
        if (UiActions.Down.DownIn(input)) return new Vector2(0f, 1f);
        if (UiActions.Left.DownIn(input)) return new Vector2(-1f, 0f);
        if (UiActions.Right.DownIn(input)) return new Vector2(1f, 0f);
        return Vector2.Zero;
    }

    private FocusShortcut? FirstShortcutDown(InputState input)
    {
        shortcuts.RemoveAll(shortcut => !shortcut.IsAlive());
        foreach (var shortcut in shortcuts)
            if (shortcut.isActiveAndEnabled && shortcut.action is { } action && action.DownIn(input)) return shortcut;
        return null;
    }

    private void CollectTargets()
    {
        targets.Clear();
        events.CollectHitAreas(areas);
        var trap = CloseStack.Current.Topmost as Component;
        var screenArea = Screen.DesignWidth * Screen.DesignHeight;
        foreach (var area in areas)
        {
            var target = EventSystem.PressTarget(area.Node);
            if (target is null || targets.Exists(entry => entry.Target == target)) continue;
            if (trap is not null && trap.IsAlive() && !target.transform.IsChildOf(trap.transform)) continue;
            if (target.GetComponent<Selectable>() is { } selectable && !selectable.IsInteractable()) continue;
            if (target.GetComponent<RectTransform>() is not { } layout) continue;
            var rect = layout.ScreenRect;
            if (rect.width * rect.height > screenArea / 2f) continue;
            if (EventSystem.PressTarget(UiHitAreas.FirstAt(areas, rect.center)) != target) continue;
            targets.Add((target, rect));
        }
    }

    private Rect? RectOf(GameObject target)
    {
        foreach (var entry in targets) if (entry.Target == target) return entry.Rect;
        return null;
    }

    private Rect? Reachable(GameObject target) => RectOf(target);

    private GameObject? Central()
    {
        var centre = new Vector2(Screen.DesignWidth / 2f, Screen.DesignHeight / 2f);
        GameObject? best = null;
        var bestDistance = float.MaxValue;
        foreach (var (target, rect) in targets)
        {
            var distance = Vector2.DistanceSquared(rect.center, centre);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = target;
        }
        return best;
    }

    private GameObject? Nearest(Rect from, Vector2 direction)
    {
        GameObject? best = null;
        var bestScore = float.MaxValue;
        foreach (var (target, rect) in targets)
        {
            if (target == Focused) continue;
            var along = Gap(from, rect, direction);
            if (along is null) continue;
            var sideways = Overlaps(from, rect, new Vector2(direction.Y, direction.X)) ? 0f
                : MathF.Abs(Vector2.Dot(rect.center - from.center, new Vector2(direction.Y, direction.X)));
            var score = along.Value + SidewaysWeight * sideways;
            if (score >= bestScore) continue;
            bestScore = score;
            best = target;
        }
        return best;
    }

    /// <summary>
    /// How far <paramref name="to"/> lies beyond <paramref name="from"/> in <paramref name="direction"/>
    /// (centre to centre), or null when its centre is not past <paramref name="from"/>'s edge that
    /// way (a button a little lower in the same row is not "down").
    /// </summary>
    private static float? Gap(Rect from, Rect to, Vector2 direction)
    {
        var along = Vector2.Dot(to.center - from.center, direction);
        var halfExtent = MathF.Abs(direction.X) * from.width / 2f + MathF.Abs(direction.Y) * from.height / 2f;
        return along > halfExtent ? along : null;
    }

    /// <summary>Whether the two rectangles share a span across <paramref name="axis"/> (a row for left and right, a column for up and down).</summary>
    private static bool Overlaps(Rect a, Rect b, Vector2 axis) =>
        axis.X != 0f ? a.xMin < b.xMax && b.xMin < a.xMax : a.yMin < b.yMax && b.yMin < a.yMax;
}
