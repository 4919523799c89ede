using System.Numerics;
using Runtime.Core;
using Runtime.Input;
using Runtime.Platform;
using Runtime.Rendering;

namespace Runtime.UI;

/// <summary>
/// Routes the pointer to the UI at the start of every frame, before any Update. The pointer is
/// the first touch while one is on the screen, else the mouse (each of its buttons on its own).
/// <list type="bullet">
/// <item>A press goes to the topmost element under the pointer that catches it: a graphic with
/// <c>raycastTarget</c>, active and enabled, in a canvas, not under a canvas group that lets the
/// pointer through. Canvases are searched from the highest sorting order down, elements from the
/// last drawn back. An element that catches the press but has no handler simply blocks it.</item>
/// <item>The press goes to the nearest object at or above that element with a pointer-down
/// handler (or, lacking one, a click handler); its release goes to the same object, and a click
/// follows when the release lands on an element whose click handler is that same object.</item>
/// <item>From a press on the UI until the end of the frame of its release,
/// <see cref="IsPointerHeldByUI"/> is true: world input (dragging in the kitchen) ignores the
/// pointer then. <see cref="IsPointerOverUI"/> tells whether the pointer is over the UI now.</item>
/// </list>
/// Handlers run in component order; a failing handler is logged and routing goes on. Then the
/// keys' and pads' focus moves and presses (<see cref="FocusNavigator"/>).
/// </summary>
public sealed class EventSystem : IEngineSystem
{
    private const int TouchSlot = InputState.MouseButtons;

    private readonly PressState[] presses = new PressState[InputState.MouseButtons + 1];
    private readonly List<Selectable> selectables = [];
    private Canvas[] canvasOrder = new Canvas[8];
    private long[] canvasKeys = new long[8];
    private int canvasCount;
    private Vector2 pointer;
    private bool hoverKnown;
    private GameObject? hovered;
    private bool releasedFromUI;
    /// <summary>Room for a screen's usual elements that catch the pointer, so that a screen first shown in play does not grow it.</summary>
    private const int ExpectedHitAreas = 64;

    private readonly List<UiHitArea> hitAreas = new(ExpectedHitAreas);

    private struct PressState
    {
        public bool Active;
        /// <summary>Whether the press landed on the UI; it stays so even when that element goes before the release.</summary>
        public bool OnUI;
        public GameObject? Hit;
        public GameObject? Target;
        public PointerEventData Data;
    }

    public EventSystem()
    {
        for (var i = 0; i < presses.Length; i++) presses[i].Data = new PointerEventData();
        Navigator = new FocusNavigator(this);
    }

    internal FocusNavigator Navigator { get; }

    /// <summary>The object the keys' and pads' focus is on, or null.</summary>
    public GameObject? Focused => Navigator.Focused;

    /// <summary>Whether the focus ring shows (there is a focus, and the keys or a pad were used last).</summary>
    public bool FocusRingShown => Navigator.RingShown;

    /// <summary>
    /// While <paramref name="owner"/> is alive and active and <paramref name="when"/> holds, the
    /// directions and confirm belong to the game (the sword game's walking), not to the focus.
    /// </summary>
    public void SuspendNavigationWhile(Behaviour owner, Func<bool> when) => Navigator.SuspendWhile(owner, when);

    public static EventSystem? CurrentOrNull => Engine.CurrentOrNull?.GetSystem<EventSystem>();

    /// <summary>The event system of the current engine.</summary>
    public static EventSystem Current => Engine.Current.System<EventSystem>();

    /// <summary>Whether the pointer (first touch, else mouse) is over a UI element that catches it.</summary>
    public static bool IsPointerOverUI => CurrentOrNull?.HoveredObject is not null;

    /// <summary>True from a press that the UI caught until the end of the frame in which it was released.</summary>
    public static bool IsPointerHeldByUI => CurrentOrNull?.HeldByUI ?? false;

    /// <summary>The topmost UI element under the pointer this frame, or null.</summary>
    public GameObject? HoveredObject
    {
        get
        {
            if (!hoverKnown)
            {
                hovered = Raycast(pointer);
                hoverKnown = true;
            }
            return hovered;
        }
    }

    public bool HeldByUI
    {
        get
        {
            if (releasedFromUI) return true;
            for (var i = 0; i < presses.Length; i++)
                if (presses[i].Active && presses[i].OnUI) return true;
            return false;
        }
    }

    void IEngineSystem.BeginFrame()
    {
        releasedFromUI = false;
        hoverKnown = false;
        SortCanvases();
        var input = Engine.Current.Input;
        if (input.Touches.Count > 0 || presses[TouchSlot].Active)
        {
            RouteTouch(input);
            CancelReleasedMouseButtons(input);
        }
        else
        {
            RouteMouse(input);
        }
        Navigator.BeginFrame(input);
    }

    void IEngineSystem.Animate(float deltaTime, float unscaledDeltaTime)
    {
        for (var i = 0; i < selectables.Count; i++) selectables[i].RefreshTint();
        Navigator.Animate(unscaledDeltaTime);
    }

    void IEngineSystem.SceneUnloaded(Scene scene) => Navigator.SceneUnloaded();

    void IEngineSystem.EndFrame()
    {
        for (var i = 0; i < presses.Length; i++)
        {
            if (!presses[i].Active) continue;
            if (!presses[i].Target.IsAlive()) presses[i].Target = null;
            if (!presses[i].Hit.IsAlive()) presses[i].Hit = null;
        }
    }

    // Routing -------------------------------------------------------------------------------

    private void RouteTouch(InputState input)
    {
        if (input.Touches.Count == 0)
        {
            Release(TouchSlot, pointer, cancelled: true);
            return;
        }
        var touch = input.Touches[0];
        pointer = touch.position;
        switch (touch.phase)
        {
            case TouchPhase.Began:
                if (presses[TouchSlot].Active) Release(TouchSlot, pointer, cancelled: true);
                Press(TouchSlot, pointer, PointerEventData.InputButton.Left, touch.fingerId, isTouch: true);
                break;
            case TouchPhase.Ended:
                Release(TouchSlot, pointer, cancelled: false);
                break;
            case TouchPhase.Canceled:
                Release(TouchSlot, pointer, cancelled: true);
                break;
        }
    }

    private void RouteMouse(InputState input)
    {
        pointer = input.MousePosition;
        for (var button = 0; button < InputState.MouseButtons; button++)
        {
            if (input.GetMouseButtonDown(button)) Press(button, pointer, (PointerEventData.InputButton)button, -1 - button, isTouch: false);
            else if (!input.GetMouseButton(button)) Release(button, pointer, cancelled: false);
        }
    }

    /// <summary>A mouse button let go while a touch had the pointer ends its press without a click (the pointer was the finger's).</summary>
    private void CancelReleasedMouseButtons(InputState input)
    {
        for (var button = 0; button < InputState.MouseButtons; button++)
            if (!input.GetMouseButton(button)) Release(button, input.MousePosition, cancelled: true);
    }

    private void Press(int slot, Vector2 position, PointerEventData.InputButton button, int pointerId, bool isTouch)
    {
        ref var press = ref presses[slot];
        var hit = HoveredObject;
        var downTarget = FindHandler<IPointerDownHandler>(hit);
        press.Active = true;
        press.OnUI = hit is not null;
        press.Hit = hit;
        press.Target = downTarget ?? FindHandler<IPointerClickHandler>(hit);
        var data = press.Data;
        data.button = button;
        data.pointerId = pointerId;
        data.isTouch = isTouch;
        data.position = position;
        data.pressPosition = position;
        data.pointerPress = press.Target;
        data.pointerCurrentRaycast = hit;
        if (downTarget is not null) Send<IPointerDownHandler>(downTarget, data, static (h, d) => h.OnPointerDown(d));
    }

    private void Release(int slot, Vector2 position, bool cancelled)
    {
        ref var press = ref presses[slot];
        if (!press.Active) return;
        press.Active = false;
        if (!press.OnUI) return;
        releasedFromUI = true;
        var data = press.Data;
        data.position = position;
        var target = press.Target;
        press.Target = null;
        press.Hit = null;
        if (!target.IsAlive() || !target!.activeInHierarchy) return;
        Send<IPointerUpHandler>(target, data, static (h, d) => h.OnPointerUp(d));
        if (cancelled) return;
        var hit = HoveredObject;
        data.pointerCurrentRaycast = hit;
        if (FindHandler<IPointerClickHandler>(hit) == target)
            Send<IPointerClickHandler>(target, data, static (h, d) => h.OnPointerClick(d));
    }

    /// <summary>The object a press on <paramref name="element"/> goes to (its pointer-down handler, else its click handler), or null.</summary>
    public static GameObject? PressTarget(GameObject? element) =>
        FindHandler<IPointerDownHandler>(element) ?? FindHandler<IPointerClickHandler>(element);

    /// <summary>A press and release on <paramref name="target"/> at <paramref name="point"/>, as a click there sends them (the focus's confirm, shortcuts).</summary>
    internal void PressAt(GameObject target, Vector2 point)
    {
        var data = new PointerEventData
        {
            button = PointerEventData.InputButton.Left,
            pointerId = -1,
            position = point,
            pressPosition = point,
            pointerPress = target,
            pointerCurrentRaycast = target,
        };
        var downTarget = FindHandler<IPointerDownHandler>(target);
        if (downTarget is not null) Send<IPointerDownHandler>(downTarget, data, static (h, d) => h.OnPointerDown(d));
        var pressed = downTarget ?? FindHandler<IPointerClickHandler>(target);
        if (!pressed.IsAlive() || !pressed!.activeInHierarchy) return;
        Send<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d));
        if (FindHandler<IPointerClickHandler>(target) == pressed)
            Send<IPointerClickHandler>(pressed, data, static (h, d) => h.OnPointerClick(d));
    }

    private static GameObject? FindHandler<THandler>(GameObject? hit) where THandler : class
    {
        for (var t = hit?.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is THandler && IsLive(components[i])) return t.gameObject;
        }
        return null;
    }

    /// <summary>
    /// A scene was built: each of its components is tested once against the pointer handlers, as
    /// a press tests it (the runtime keeps the answer of each type test in a table that grows as
    /// new pairs come, which would otherwise happen at a button's first press in play).
    /// </summary>
    void IEngineSystem.SceneLoaded(Scene scene)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) TestHandlers(roots[i].transform);
    }

    private static void TestHandlers(Transform node)
    {
        var components = node.gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            IsHandler<IPointerDownHandler>(components[i]);
            IsHandler<IPointerUpHandler>(components[i]);
            IsHandler<IPointerClickHandler>(components[i]);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) TestHandlers(children[i]);
    }

    /// <summary>Not inlined: the test runs in the shared generic code that presses run, which is what fills the runtime's table.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static bool IsHandler<THandler>(Component component) where THandler : class => component is THandler;

    private static bool IsLive(Component component) =>
        !component.IsDestroyed && (component is not Behaviour behaviour || behaviour.isActiveAndEnabled);

    private static void Send<THandler>(GameObject target, PointerEventData data, Action<THandler, PointerEventData> call) where THandler : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not THandler handler || !IsLive(components[i])) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception exception)
            {
                Log.Error($"Pointer handler of {components[i]} failed: {exception}");
            }
        }
    }

    // Hit testing --------------------------------------------------------------------------

    /// <summary>The topmost UI element at a screen point that catches the pointer, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        CollectHitAreas(hitAreas);
        return UiHitAreas.FirstAt(hitAreas, screenPoint);
    }

    /// <summary>
    /// Where the UI catches the pointer right now, for many hit tests at one moment (an automatic
    /// player reading the screen): the UI is walked once instead of once per test. It answers as
    /// <see cref="Raycast"/> would for as long as the UI does not change.
    /// </summary>
    public UiHitAreas HitAreas()
    {
        var areas = new List<UiHitArea>();
        CollectHitAreas(areas);
        return new UiHitAreas(areas);
    }

    /// <summary>Every element that catches the pointer, with its laid-out rectangle, topmost first (the order a hit test takes).</summary>
    internal void CollectHitAreas(List<UiHitArea> areas)
    {
        areas.Clear();
        if (canvasCount == 0 && !hoverKnown) SortCanvases();
        for (var i = canvasCount - 1; i >= 0; i--)
        {
            var canvas = canvasOrder[i];
            if (canvas.isActiveAndEnabled) CollectHitAreas(canvas.gameObject, UILayout.ScreenRect, UILayout.CanvasToScreen, isRoot: true, areas);
        }
    }

    /// <summary>A node's children, last drawn first, and then the node itself; a group that lets the pointer through hides its whole subtree.</summary>
    private static void CollectHitAreas(GameObject node, in Rect parentRect, in Matrix3x2 parentToScreen, bool isRoot, List<UiHitArea> areas)
    {
        if (!node.activeSelf) return;
        var rect = parentRect;
        var toScreen = parentToScreen;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectTransform layout && !isRoot)
            {
                layout.LayOut(parentRect, parentToScreen);
                rect = layout.LaidOutRect;
                toScreen = layout.LaidOutToScreen;
            }
            else if (components[i] is CanvasGroup { enabled: true, blocksRaycasts: false })
            {
                return;
            }
        }
        var children = node.transform.ChildList;
        for (var i = children.Count - 1; i >= 0; i--) CollectHitAreas(children[i].gameObject, rect, toScreen, isRoot: false, areas);
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not Graphic { enabled: true, raycastTarget: true, IsDestroyed: false }) continue;
            areas.Add(new UiHitArea(node, rect, toScreen));
            return;
        }
    }

    private void SortCanvases()
    {
        canvasCount = 0;
        var layers = RenderSystem.CurrentOrNull?.Layers;
        if (layers is null) return;
        if (canvasOrder.Length < layers.Count)
        {
            canvasOrder = new Canvas[layers.Count * 2];
            canvasKeys = new long[layers.Count * 2];
        }
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i] is not Canvas canvas || !canvas.isRootCanvas) continue;
            canvasKeys[canvasCount] = ((long)canvas.sortingOrder << 32) + ((IDrawLayer)canvas).LayerSequence;
            canvasOrder[canvasCount++] = canvas;
        }
        Array.Sort(canvasKeys, canvasOrder, 0, canvasCount);
    }

    // Registration -------------------------------------------------------------------------

    internal void Add(Selectable selectable)
    {
        if (!selectables.Contains(selectable)) selectables.Add(selectable);
    }

    internal void Remove(Selectable selectable) => selectables.Remove(selectable);
}
