using System.Numerics;

namespace Runtime.Input;

/// <summary>
/// The input of the current frame. A backend reports what is held now (pointer, buttons, keys,
/// touches); the state derives the presses and releases against the previous frame. Positions
/// are screen points: design pixels (1280×720), origin at the top left, y down.
/// </summary>
public sealed class InputState
{
    public const int MouseButtons = 3;
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    private readonly bool[] buttonHeld = new bool[MouseButtons];
    private readonly bool[] buttonDown = new bool[MouseButtons];
    private readonly bool[] buttonUp = new bool[MouseButtons];
    private readonly bool[] keyHeld = new bool[KeyCount];
    private readonly bool[] keyDown = new bool[KeyCount];
    private readonly bool[] keyUp = new bool[KeyCount];
    private readonly List<Touch> touches = [];

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseScroll { get; private set; }
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>Called by the engine before the backend reports the new frame.</summary>
    public void BeginFrame()
    {
        Array.Clear(buttonDown);
        Array.Clear(buttonUp);
        Array.Clear(keyDown);
        Array.Clear(keyUp);
        MouseScroll = Vector2.Zero;
    }

    public void SetMousePosition(Vector2 position) => MousePosition = position;

    public void SetMouseScroll(Vector2 scroll) => MouseScroll = scroll;

    public void SetMouseButton(int button, bool held)
    {
        if (button is < 0 or >= MouseButtons || buttonHeld[button] == held) return;
        buttonHeld[button] = held;
        if (held) buttonDown[button] = true;
        else buttonUp[button] = true;
    }

    public void SetKey(KeyCode key, bool held)
    {
        var index = (int)key;
        if (index <= 0 || index >= KeyCount || keyHeld[index] == held) return;
        keyHeld[index] = held;
        if (held) keyDown[index] = true;
        else keyUp[index] = true;
    }

    /// <summary>Replaces the touches of this frame.</summary>
    public void SetTouches(ReadOnlySpan<Touch> current)
    {
        touches.Clear();
        foreach (var touch in current) touches.Add(touch);
    }

    public void ClearTouches() => touches.Clear();

    public bool GetMouseButton(int button) => button is >= 0 and < MouseButtons && buttonHeld[button];
    public bool GetMouseButtonDown(int button) => button is >= 0 and < MouseButtons && buttonDown[button];
    public bool GetMouseButtonUp(int button) => button is >= 0 and < MouseButtons && buttonUp[button];
    public bool GetKey(KeyCode key) => keyHeld[(int)key];
    public bool GetKeyDown(KeyCode key) => keyDown[(int)key];
    public bool GetKeyUp(KeyCode key) => keyUp[(int)key];

    public bool AnyKeyDown
    {
        get
        {
            foreach (var down in keyDown) if (down) return true;
            foreach (var down in buttonDown) if (down) return true;
            return false;
        }
    }
}
