namespace Runtime.Input;

/// <summary>The kind of device a player used last: what prompts and on-screen controls follow.</summary>
public enum InputDevice { Pointer, Keyboard, Gamepad }
