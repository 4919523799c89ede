/*
 * Ties one key or pad button to the input state and to its stored text. The two factories fill one
 * of the two fields and leave the other at None, and the remaining members test the key first,
 * then the button. State queries go to the InputState passed in, so a binding holds no input of
 * its own. ToString and TryParse form a round trip that InputActionSet uses to save and load
 * bindings, while DisplayName is only for showing to the player.
 */
using System.Diagnostics.CodeAnalysis;

namespace Runtime.Input;

/// <summary>One key or one pad button an <see cref="InputAction"/> listens to. Written as "key:J" or "pad:LeftBumper".</summary>
public readonly record struct InputBinding
{
    private const string KeyPrefix = "key:";
    private const string PadPrefix = "pad:";

    /// <summary>
    /// Private so that callers go through Of, which can't set both a key and a button; a key would
    /// hide the button in every test below.
    /// </summary>
    private InputBinding(KeyCode key, GamepadButton button)
    {
        Key = key;
        Button = button;
    }

    public KeyCode Key { get; }
    public GamepadButton Button { get; }

    public bool IsKey => Key != KeyCode.None;
    public bool IsPad => Button != GamepadButton.None;

    public static InputBinding Of(KeyCode key) => new(key, GamepadButton.None);
    public static InputBinding Of(GamepadButton button) => new(KeyCode.None, button);

    /// <summary>
    /// A pad binding names no slot, so the button counts when any pad holds it.
    /// </summary>
    public bool Held(InputState state) => IsKey ? state.GetKey(Key) : state.GetPadButton(Button);
    public bool Down(InputState state) => IsKey ? state.GetKeyDown(Key) : state.GetPadButtonDown(Button);
    public bool Up(InputState state) => IsKey ? state.GetKeyUp(Key) : state.GetPadButtonUp(Button);

    /// <summary>How the binding is written for the player: the key's name or the pad button's short name ("LB", "RT", "D-pad ←").</summary>
    public string DisplayName => IsKey ? KeyName(Key) : IsPad ? ButtonName(Button) : "";

    /// <summary>
    /// Digit keys are named by their distance from Alpha0, so Alpha7 gives "7"; this needs the ten
    /// digit members to stay consecutive and in order. Unlisted keys show their enum name.
    /// </summary>
    public static string KeyName(KeyCode key) => key switch
    {
        KeyCode.LeftArrow => "←",
        KeyCode.RightArrow => "→",
        KeyCode.UpArrow => "↑",
        KeyCode.DownArrow => "↓",
        KeyCode.Return => "Enter",
        KeyCode.Escape => "Esc",
        KeyCode.LeftShift => "Shift",
        KeyCode.LeftControl => "Ctrl",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    public static string ButtonName(GamepadButton button) => button switch
    {
        GamepadButton.LeftBumper => "LB",
        GamepadButton.RightBumper => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.LeftStick => "L3",
        GamepadButton.RightStick => "R3",
        GamepadButton.DpadUp => "D-pad ↑",
        GamepadButton.DpadDown => "D-pad ↓",
        GamepadButton.DpadLeft => "D-pad ←",
        GamepadButton.DpadRight => "D-pad →",
        GamepadButton.LeftStickLeft => "L ←",
        GamepadButton.LeftStickRight => "L →",
        GamepadButton.LeftStickUp => "L ↑",
        GamepadButton.LeftStickDown => "L ↓",
        GamepadButton.RightStickLeft => "R ←",
        GamepadButton.RightStickRight => "R →",
        GamepadButton.RightStickUp => "R ↑",
        GamepadButton.RightStickDown => "R ↓",
        _ => button.ToString(),
    };

    /// <summary>
    /// Writes enum names, not display names, because TryParse must read them back: renaming a
    /// KeyCode or GamepadButton member makes stored entries with the old name fail to parse.
    /// </summary>
    public override string ToString() => IsKey ? KeyPrefix + Key : IsPad ? PadPrefix + Button : "";

    public static bool TryParse(string? text, [NotNullWhen(true)] out InputBinding? binding)
    {
        binding = null;
        if (text is null) return false;
        // Enum.TryParse also accepts numbers, even ones without a member, so IsDefined is needed
        // to refuse them; "key:None" is refused too. The prefix must match in case.
        if (text.StartsWith(KeyPrefix, StringComparison.Ordinal)
            && Enum.TryParse<KeyCode>(text[KeyPrefix.Length..], out var key) && key != KeyCode.None && Enum.IsDefined(key))
            binding = Of(key);
        else if (text.StartsWith(PadPrefix, StringComparison.Ordinal)
            && Enum.TryParse<GamepadButton>(text[PadPrefix.Length..], out var button) && button != GamepadButton.None && Enum.IsDefined(button))
            binding = Of(button);
        return binding is not null;
    }
}
