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
/// (<see cref="CloseStack"/>: popups, dialogs, shops, host pages) only what lies inside it or
/// above it (a question asked over a shop).</item>
/// <item>A direction (<see cref="UiActions"/>: arrows, d-pad, left stick) moves the focus to the
/// next target that way (<see cref="SpatialNavigation"/>); with no focus yet it goes to the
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
    private readonly EventSystem events;
    private readonly List<FocusShortcut> shortcuts = [];
    private readonly List<(Behaviour Owner, Func<bool> When)> suspensions = [];
    private readonly List<UiHitArea> areas = [];
    private readonly List<GameObject> targets = [];
    private readonly List<Rect> targetRects = [];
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

    /// <summary>
    /// Lets go of what went with an unloaded scene: its suspensions, shortcuts, focus and the last
    /// targets (the pruning while playing runs only when a key or pad is used, so a scene left by
    /// the pointer alone would otherwise stay held here).
    /// </summary>
    public void SceneUnloaded()
    {
        suspensions.RemoveAll(entry => !entry.Owner.IsAlive());
        shortcuts.RemoveAll(shortcut => !shortcut.IsAlive());
        if (!Focused.IsAlive()) Focused = null;
        targets.Clear();
        targetRects.Clear();
        areas.Clear();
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
        var direction = SpatialNavigation.StepDown(input);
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
        targetRects.Clear();
        events.CollectHitAreas(areas);
        var trap = CloseStack.Current.Topmost as Component;
        if (!trap.IsAlive()) trap = null;
        var belowTrap = false;
        var screenArea = Screen.DesignWidth * Screen.DesignHeight;
        foreach (var area in areas)
        {
            var insideTrap = trap is not null && area.Node.transform.IsChildOf(trap.transform);
            belowTrap |= insideTrap;
            var target = EventSystem.PressTarget(area.Node);
            if (target is null || targets.Contains(target)) continue;
            if (belowTrap && !insideTrap) continue;
            if (target.GetComponent<Selectable>() is { } selectable && !selectable.IsInteractable()) continue;
            if (target.GetComponent<RectTransform>() is not { } layout) continue;
            var rect = layout.ScreenRect;
            if (rect.width * rect.height > screenArea / 2f) continue;
            if (EventSystem.PressTarget(UiHitAreas.FirstAt(areas, rect.center)) != target) continue;
            targets.Add(target);
            targetRects.Add(rect);
        }
    }

    private Rect? RectOf(GameObject target) => targets.IndexOf(target) is var index and >= 0 ? targetRects[index] : null;

    private Rect? Reachable(GameObject target) => RectOf(target);

    private GameObject? Central()
    {
        var index = SpatialNavigation.NearestTo(new Vector2(Screen.DesignWidth / 2f, Screen.DesignHeight / 2f), targetRects);
        return index < 0 ? null : targets[index];
    }

    private GameObject? Nearest(Rect from, Vector2 direction)
    {
        var index = SpatialNavigation.Nearest(from, targetRects, direction, Focused is { } focused ? targets.IndexOf(focused) : -1);
        return index < 0 ? null : targets[index];
    }
}
