using Runtime.UI;

namespace Vorn;

/// <summary>An on-screen button that reports being held: true when pressed (mouse or touch), false on release.</summary>
public sealed class HoldButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Action<bool>? pressed;

    public bool isHeld { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Set(true);

    public void OnPointerUp(PointerEventData eventData) => Set(false);

    // A control hidden while held (control taken away) must not stay pressed.
    protected override void OnDisable() => Set(false);

    private void Set(bool held)
    {
        if (isHeld == held) return;
        isHeld = held;
        pressed?.Invoke(held);
    }
}
