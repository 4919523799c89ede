namespace Runtime.Input;

/// <summary>The analogue axes of a pad: sticks from -1 to 1 (x right, y down, as the screen), triggers from 0 to 1.</summary>
public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }
