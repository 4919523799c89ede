namespace Runtime.Platform;

/// <summary>Which device an automatic player plays with (<c>--bot-input</c>).</summary>
public enum BotInput
{
    /// <summary>The pointer on the screen's buttons and the keyboard, as before pads were played.</summary>
    Mouse,

    /// <summary>A pad plugged into the first slot: its buttons, sticks and the focus it moves.</summary>
    Pad,
}
