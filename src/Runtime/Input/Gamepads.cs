using System.Numerics;

namespace Runtime.Input;

/// <summary>
/// The pads plugged in, by slot: their buttons through one edge queue (as the keys'), their raw
/// axes, and what the axes make of the derived buttons (triggers, stick directions). Unplugging
/// a pad lets go of everything it held, as releases in order, so nothing stays pressed.
/// </summary>
internal sealed class Gamepads
{
    public const int Slots = 4;

    /// <summary>A stick reads 0 inside this radius; beyond it the reading is rescaled to start from 0.</summary>
    public const float StickDeadZone = 0.25f;

    /// <summary>A trigger reads 0 below this.</summary>
    public const float TriggerDeadZone = 0.1f;

    /// <summary>An axis holds its derived button from here...</summary>
    private const float PressAt = 0.5f;

    /// <summary>...until it falls back below this, so a stick resting near half-way does not chatter.</summary>
    private const float ReleaseAt = 0.35f;

    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly SwitchEdges buttons;
    private readonly float[] axes = new float[Slots * AxisCount];
    private readonly bool[] connected = new bool[Slots];
    private readonly Action<InputEvent> changed;

    /// <param name="changed">Told of every change, as the input state's recordable events.</param>
    public Gamepads(Action<InputEvent> changed)
    {
        this.changed = changed;
        buttons = new SwitchEdges(Slots * ButtonCount, (index, on) => changed(new InputEvent(InputEventKind.PadEdge, index, On: on)));
    }

    public void BeginFrame() => buttons.BeginFrame();

    public bool IsConnected(int slot) => IsSlot(slot) && connected[slot];

    public int ConnectedCount
    {
        get
        {
            var count = 0;
            foreach (var isConnected in connected) if (isConnected) count++;
            return count;
        }
    }

    public void Connect(int slot)
    {
        if (IsSlot(slot) && !connected[slot]) SetConnected(slot, true);
    }

    public void Disconnect(int slot)
    {
        if (!IsConnected(slot)) return;
        for (var button = 1; button < ButtonCount; button++) buttons.Set(Index(slot, (GamepadButton)button), false);
        SetConnected(slot, false);
    }

    /// <summary>Makes a recorded change again: an edge as it was queued, a plug, a raw axis (its derived edges are recorded apart).</summary>
    public void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.PadEdge when input.Index >= 0 && input.Index < Slots * ButtonCount: buttons.Add(input.Index, input.On); break;
            case InputEventKind.PadConnect when IsSlot(input.Index): SetConnected(input.Index, input.On); break;
            case InputEventKind.PadAxis when input.Index >= 0 && input.Index < Slots * AxisCount && float.IsFinite(input.Position.X):
                StoreAxis(input.Index, input.Position.X);
                break;
        }
    }

    private void SetConnected(int slot, bool on)
    {
        if (!on) Array.Clear(axes, slot * AxisCount, AxisCount);
        connected[slot] = on;
        changed(new InputEvent(InputEventKind.PadConnect, slot, On: on));
    }

    private void StoreAxis(int index, float value)
    {
        if (axes[index] == value) return;
        axes[index] = value;
        changed(new InputEvent(InputEventKind.PadAxis, index, new Vector2(value, 0f)));
    }

    public void Set(int slot, GamepadButton button, bool held)
    {
        if (!Accepts(slot, button)) return;
        if (TriggerAxis(button) is { } axis) StoreAxis(slot * AxisCount + (int)axis, held ? 1f : 0f);
        buttons.Set(Index(slot, button), held);
    }

    public void Press(int slot, GamepadButton button)
    {
        if (Accepts(slot, button)) buttons.Press(Index(slot, button));
    }

    public void Release(int slot, GamepadButton button)
    {
        if (Accepts(slot, button)) buttons.Release(Index(slot, button));
    }

    /// <summary>A raw axis reading; the triggers and stick directions it drives are pressed or released with it.</summary>
    public void SetAxis(int slot, GamepadAxis axis, float value)
    {
        if (!IsConnected(slot) || !float.IsFinite(value)) return;
        var low = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? 0f : -1f;
        value = Math.Clamp(value, low, 1f);
        StoreAxis(slot * AxisCount + (int)axis, value);
        switch (axis)
        {
            case GamepadAxis.LeftX: Derive(slot, value, GamepadButton.LeftStickLeft, GamepadButton.LeftStickRight); break;
            case GamepadAxis.LeftY: Derive(slot, value, GamepadButton.LeftStickUp, GamepadButton.LeftStickDown); break;
            case GamepadAxis.RightX: Derive(slot, value, GamepadButton.RightStickLeft, GamepadButton.RightStickRight); break;
            case GamepadAxis.RightY: Derive(slot, value, GamepadButton.RightStickUp, GamepadButton.RightStickDown); break;
            case GamepadAxis.LeftTrigger: Derive(slot, value, GamepadButton.LeftTrigger); break;
            case GamepadAxis.RightTrigger: Derive(slot, value, GamepadButton.RightTrigger); break;
        }
    }

    public bool Held(GamepadButton button) => Any(button, static (edges, index) => edges.Held(index));
    public bool Down(GamepadButton button) => buttons.AnyEdge && Any(button, static (edges, index) => edges.Down(index));
    public bool Up(GamepadButton button) => buttons.AnyEdge && Any(button, static (edges, index) => edges.Up(index));

    /// <summary>Whether any pad button went down or up this frame.</summary>
    public bool AnyEdge => buttons.AnyEdge;

    public bool AnyDown
    {
        get
        {
            if (!buttons.AnyEdge) return false;
            for (var slot = 0; slot < Slots; slot++)
                for (var button = 1; button < ButtonCount; button++)
                    if (buttons.Down(Index(slot, (GamepadButton)button))) return true;
            return false;
        }
    }

    /// <summary>A trigger past its dead zone (0 to 1), the largest over the pads plugged in.</summary>
    public float Trigger(GamepadAxis axis)
    {
        var best = 0f;
        for (var slot = 0; slot < Slots; slot++)
        {
            if (!connected[slot]) continue;
            var raw = axes[slot * AxisCount + (int)axis];
            var value = raw < TriggerDeadZone ? 0f : (raw - TriggerDeadZone) / (1f - TriggerDeadZone);
            best = Math.Max(best, value);
        }
        return best;
    }

    /// <summary>A stick past its round dead zone (length 0 to 1, y down); of several pads, the one pushed furthest.</summary>
    public Vector2 Stick(bool left)
    {
        var best = Vector2.Zero;
        var x = left ? GamepadAxis.LeftX : GamepadAxis.RightX;
        var y = left ? GamepadAxis.LeftY : GamepadAxis.RightY;
        for (var slot = 0; slot < Slots; slot++)
        {
            if (!connected[slot]) continue;
            var raw = new Vector2(axes[slot * AxisCount + (int)x], axes[slot * AxisCount + (int)y]);
            var length = raw.Length();
            if (length <= StickDeadZone) continue;
            var scaled = raw / length * Math.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
            if (scaled.LengthSquared() > best.LengthSquared()) best = scaled;
        }
        return best;
    }

    private void Derive(int slot, float value, GamepadButton negative, GamepadButton positive)
    {
        Derive(slot, -value, negative);
        Derive(slot, value, positive);
    }

    private void Derive(int slot, float value, GamepadButton button)
    {
        var index = Index(slot, button);
        var held = buttons.Held(index) ? value >= ReleaseAt : value >= PressAt;
        buttons.Set(index, held);
    }

    /// <summary>Over every slot: an unplugged pad's last releases still count in the frame they reach.</summary>
    private bool Any(GamepadButton button, Func<SwitchEdges, int, bool> test)
    {
        if (!IsButton(button)) return false;
        for (var slot = 0; slot < Slots; slot++)
            if (test(buttons, Index(slot, button))) return true;
        return false;
    }

    private static GamepadAxis? TriggerAxis(GamepadButton button) => button switch
    {
        GamepadButton.LeftTrigger => GamepadAxis.LeftTrigger,
        GamepadButton.RightTrigger => GamepadAxis.RightTrigger,
        _ => null,
    };

    private bool Accepts(int slot, GamepadButton button) => IsConnected(slot) && IsButton(button);

    private static bool IsSlot(int slot) => slot is >= 0 and < Slots;

    private static bool IsButton(GamepadButton button) => (int)button > 0 && (int)button < ButtonCount;

    private static int Index(int slot, GamepadButton button) => slot * ButtonCount + (int)button;
}
