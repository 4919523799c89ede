using System.Numerics;
using Runtime.Core;
using Runtime.Input;
using Runtime.UI;

namespace Runtime.AutoPlay;

/// <summary>
/// Presses an on-screen button the way a pad player does: with its pad shortcut when it has one
/// (<see cref="FocusShortcut"/>), else by tapping the d-pad toward it until the focus is on it,
/// then A. Automatic players and tests call <see cref="Press"/> once a
/// frame; it taps at a human pace and gives up when the focus stops getting closer.
/// </summary>
public sealed class FocusHands
{
    /// <summary>Frames between two taps, so the screen answers each one before the next.</summary>
    public const int TapFrames = 4;

    /// <summary>Taps toward a target before it counts as out of the focus's reach.</summary>
    private const int TapLimit = 40;

    private GameObject? target;
    private int frames;
    private int taps;
    private readonly DpadSteering steering = new();

    /// <summary>True when a pad is plugged in for these hands (plug it in once with <see cref="ScriptedInput.ConnectPad"/>).</summary>
    public bool Plugged { get; private set; }

    /// <summary>
    /// Works toward pressing <paramref name="button"/> (or the button it is part of): false while
    /// on the way (or when it cannot be reached), true on the frame A is tapped with the focus on it.
    /// </summary>
    public bool Press(ScriptedInput input, GameObject button)
    {
        if (!Plugged)
        {
            input.ConnectPad();
            Plugged = true;
        }
        if (button != target)
        {
            target = button;
            frames = 0;
            taps = 0;
            steering.Reset();
        }
        if (++frames % TapFrames != 0 || taps >= TapLimit) return false;
        taps++;
        if (button.GetComponent<FocusShortcut>()?.action?.PromptButton is { } shortcut && shortcut != GamepadButton.None)
        {
            input.TapPadButton(shortcut);
            target = null;
            return true;
        }
        var focused = EventSystem.CurrentOrNull?.Focused;
        if (focused is not null && focused == (EventSystem.PressTarget(button) ?? button))
        {
            input.TapPadButton(GamepadButton.A);
            target = null;
            return true;
        }
        input.TapPadButton(focused is null ? GamepadButton.DpadDown : steering.Toward(focused, Centre(focused), Centre(button)));
        return false;
    }

    /// <summary>Whether the last button asked for could not be reached.</summary>
    public bool GaveUp => target is not null && taps >= TapLimit;

    /// <summary>Forgets the button on the way, so the next <see cref="Press"/> starts afresh.</summary>
    public void Reset() => target = null;

    private static Vector2 Centre(GameObject element) => element.GetComponent<RectTransform>()?.ScreenRect.center ?? Vector2.Zero;
}
