using System.Numerics;
using Raylib_cs;
using Runtime.Input;
using Runtime.Rendering;

namespace App.Desktop;

/// <summary>
/// The window's mouse, keyboard and touch screen as the engine reads them once per frame: the
/// press and release edges Raylib saw since the last frame (also a key pressed and let go within
/// it, from Raylib's queue of pressed keys), then what is held now, go to the input state, whose
/// edge queue hands every press and release to a frame in order. Window points are mapped to
/// design pixels through the current <see cref="Letterbox"/>. Whether the window has the focus
/// (minimised counts as not) goes to the state too, once the window has had the focus: under a
/// virtual display without a window manager it may never get it, and that is no reason to pause.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private static readonly Dictionary<KeyboardKey, KeyCode> CodeOfKey = KeyMap.All.ToDictionary(pair => pair.Key, pair => pair.Code);
    private int? finger;
    private bool focusSeen;

    /// <summary>Where the design area sits in the window now; the host updates it before each frame.</summary>
    public Letterbox Letterbox { get; set; } = new(Runtime.Core.Screen.DesignWidth, Runtime.Core.Screen.DesignHeight);

    public void Poll(InputState state)
    {
        PollFocus(state);
        state.SetMousePosition(Letterbox.WindowToDesign(Raylib.GetMousePosition()));
        state.SetMouseScroll(Raylib.GetMouseWheelMoveV());
        PollButtons(state);
        PollKeys(state);
        PollTouch(state);
    }

    private void PollFocus(InputState state)
    {
        var focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        focusSeen |= focused;
        if (focusSeen) state.SetFocused(focused);
    }

    private static void PollButtons(InputState state)
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            if (Raylib.IsMouseButtonPressed(Buttons[i])) state.PressMouseButton(i);
            if (Raylib.IsMouseButtonReleased(Buttons[i])) state.ReleaseMouseButton(i);
            state.SetMouseButton(i, Raylib.IsMouseButtonDown(Buttons[i]));
        }
    }

    private static void PollKeys(InputState state)
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            if (CodeOfKey.TryGetValue(key, out var code)) state.PressKey(code);
        foreach (var (code, key) in KeyMap.All)
        {
            if (Raylib.IsKeyReleased(key)) state.ReleaseKey(code);
            state.SetKey(code, Raylib.IsKeyDown(key));
        }
    }

    /// <summary>The first finger: it begins when a touch point appears, follows it, and ends when it is gone.</summary>
    private void PollTouch(InputState state)
    {
        var down = Raylib.GetTouchPointCount() > 0;
        if (down)
        {
            var position = Letterbox.WindowToDesign(Raylib.GetTouchPosition(0));
            if (finger is { } id) state.MoveTouch(id, position);
            else
            {
                finger = Raylib.GetTouchPointId(0);
                state.BeginTouch(finger.Value, position);
            }
        }
        else if (finger is { } id)
        {
            state.EndTouch(id);
            finger = null;
        }
    }
}
