namespace Vorn;

/// <summary>What the sword bot is doing.</summary>
public enum BotPhase
{
    /// <summary>At the menu: press "Start".</summary>
    Menu,
    /// <summary>Waiting for the controls to come back after a fade.</summary>
    WaitControl,
    /// <summary>Hands off until the hero and sword stand still.</summary>
    Settle,
    /// <summary>Skipping a stage already climbed: "Transfer", then the video.</summary>
    Transfer,
    /// <summary>Waiting for the frame on which routes start, so physics steps fall as when the route was found.</summary>
    Align,
    /// <summary>Playing the stage's route.</summary>
    Route,
    /// <summary>Walking on to the dragon after a route, or noticing that it fell short.</summary>
    Approach,
    /// <summary>The dragon's sequence runs.</summary>
    Encounter,
    Done,
}
