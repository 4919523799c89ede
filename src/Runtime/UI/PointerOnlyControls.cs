using Runtime.Core;
using Runtime.Input;

namespace Runtime.UI;

/// <summary>
/// On-screen controls that only the pointer needs: they fade out while the player uses the keys or
/// a pad and come back with the next touch or click. Faded out they still take the pointer, so a
/// finger on a hidden button works at once. Runs on the unscaled clock.
/// </summary>
public sealed class PointerOnlyControls : Behaviour
{
    private const float FadeSeconds = 0.2f;

    private CanvasGroup group = null!;

    /// <summary>Whether the controls are (or are becoming) visible.</summary>
    public bool Showing => Input.Input.lastDevice == InputDevice.Pointer;

    protected override void Awake()
    {
        group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        group.alpha = Showing ? 1f : 0f;
    }

    protected override void Update()
    {
        var step = Time.unscaledDeltaTime / FadeSeconds;
        group.alpha = Showing ? group.alpha + step : group.alpha - step;
    }
}
