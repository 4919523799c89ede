namespace Zallo.Bot;

/// <summary>How fast the automatic player's hand moves, in seconds of frame time: a quick but human player.</summary>
public sealed record BotPacing
{
    public static readonly BotPacing Human = new();

    /// <summary>From press to release of a drag between two stations.</summary>
    public float DragSeconds { get; init; } = 0.3f;

    /// <summary>From press to release of a button press.</summary>
    public float PressSeconds { get; init; } = 0.05f;

    /// <summary>The pause after each action before the next look at the kitchen.</summary>
    public float ThinkSeconds { get; init; } = 0.08f;

    /// <summary>The pause before looking again when there was nothing to do.</summary>
    public float IdleSeconds { get; init; } = 0.1f;

    /// <summary>How long the game-over screen stays before the demo presses restart.</summary>
    public float GameOverPauseSeconds { get; init; } = 4f;
}
