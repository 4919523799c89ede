using Runtime.Core;
using Runtime.Rendering;

namespace Runtime.UI;

/// <summary>
/// Base of UI controls that take presses (buttons, sliders). A control is usable when it is
/// <see cref="interactable"/>, active and enabled, and no canvas group above it forbids it. Its
/// <see cref="targetGraphic"/> (the graphic on the same object, unless set) is tinted by the state:
/// <see cref="pressedColor"/> while held down, <see cref="disabledColor"/> while not usable.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? target;

    public bool interactable { get; set; } = true;
    public bool useColorTint { get; set; } = true;
    public Color normalColor { get; set; } = Color.white;
    public Color pressedColor { get; set; } = new(0.784f, 0.784f, 0.784f);
    public Color disabledColor { get; set; } = new(0.784f, 0.784f, 0.784f, 0.5f);

    /// <summary>Whether a pointer is held down on this control.</summary>
    public bool isPressed { get; private set; }

    public Graphic? targetGraphic
    {
        get => target.IsAlive() ? target : target = GetComponent<Graphic>();
        set => target = value;
    }

    public bool IsInteractable() =>
        interactable && isActiveAndEnabled && CanvasGroup.AllowsInteraction(transform);

    public virtual void OnPointerDown(PointerEventData eventData) => isPressed = true;

    public virtual void OnPointerUp(PointerEventData eventData) => isPressed = false;

    /// <summary>Sets the target graphic's tint for the current state (the event system calls this every frame).</summary>
    internal void RefreshTint()
    {
        var graphic = targetGraphic;
        if (graphic is null) return;
        if (!useColorTint)
        {
            graphic.StateTint = Color.white;
            return;
        }
        graphic.StateTint = !IsInteractable() ? disabledColor : isPressed ? pressedColor : normalColor;
    }

    private protected override void OnEnableCore() => EventSystem.Current.Add(this);

    private protected override void OnDisableCore()
    {
        isPressed = false;
        EventSystem.CurrentOrNull?.Remove(this);
        var graphic = targetGraphic;
        if (graphic is not null) graphic.StateTint = Color.white;
    }

    private protected override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        isPressed = false;
    }
}
