using Runtime.Input;
using Runtime.Rendering;
using Runtime.UI;

namespace Zallo.Session;

/// <summary>
/// Turns the player's pointer into three world-position events once per frame. The first touch
/// wins when there is one (began, moved, ended; a finger held still or a cancelled touch raises
/// nothing, and further fingers are ignored); otherwise the mouse's primary button: pressed this
/// frame, held (every frame, moved or not), released this frame. Screen points become world
/// points through <see cref="LevelCamera"/>. A pointer that the UI holds (a press on a button,
/// until the frame of its release) is not the kitchen's. Without a camera the input stays inert.
/// The keys' and pads' <see cref="StationCursor"/> raises the same events through the
/// <c>Pad*</c> calls, with world points, and may cancel a drag it began.
/// </summary>
public sealed class InputManager : Behaviour
{
    private const int PrimaryButton = 0;

    /// <summary>A touch or press began, at this world position.</summary>
    public event Action<Vector2>? OnInputStart;

    /// <summary>The touch moved, or the button is held.</summary>
    public event Action<Vector2>? OnInputDown;

    /// <summary>The touch or press ended.</summary>
    public event Action<Vector2>? OnInputEnd;

    /// <summary>A drag was called off: the carried item goes back where it came from.</summary>
    public event Action? OnInputCancel;

    public Camera? LevelCamera;

    public void PadStart(Vector2 worldPoint) => OnInputStart?.Invoke(worldPoint);

    public void PadHold(Vector2 worldPoint) => OnInputDown?.Invoke(worldPoint);

    public void PadEnd(Vector2 worldPoint) => OnInputEnd?.Invoke(worldPoint);

    public void PadCancel() => OnInputCancel?.Invoke();

    protected override void Start()
    {
        if (!LevelCamera.IsAlive()) Log.Error($"InputManager on {gameObject.name}: 未找到指定对象，无法初始化 (no level camera).");
    }

    protected override void Update()
    {
        if (!LevelCamera.IsAlive() || EventSystem.IsPointerHeldByUI) return;
        if (Input.touchCount > 0) ReadTouch(Input.GetTouch(0));
        else ReadMouse();
    }

    private void ReadTouch(Touch touch)
    {
        switch (touch.phase)
        {
            case TouchPhase.Began: Raise(OnInputStart, touch.position); break;
            case TouchPhase.Moved: Raise(OnInputDown, touch.position); break;
            case TouchPhase.Ended: Raise(OnInputEnd, touch.position); break;
        }
    }

    private void ReadMouse()
    {
        if (Input.GetMouseButtonDown(PrimaryButton)) Raise(OnInputStart, Input.mousePosition);
        else if (Input.GetMouseButton(PrimaryButton)) Raise(OnInputDown, Input.mousePosition);
        else if (Input.GetMouseButtonUp(PrimaryButton)) Raise(OnInputEnd, Input.mousePosition);
    }

    private void Raise(Action<Vector2>? inputEvent, Vector2 screenPoint)
    {
        if (inputEvent is null) return;
        inputEvent(LevelCamera!.ScreenToWorldPoint(screenPoint));
    }
}
