using Runtime.Core;
using Runtime.Input;

namespace Runtime.AutoPlay;

/// <summary>
/// The automatic player of a whole run: before each frame it finds the registration that plays
/// the active scene and lets that player write the frame's input. Each registration's player is
/// made the first time one of its scenes is active and kept for the rest of the run, so a player
/// that spans several scenes (a landing and its levels) keeps what it has learnt. While no
/// registered player plays the active scene, the frame gets no input from the bot.
/// </summary>
public sealed class SceneRoutedPlayer : IAutoPlayer
{
    private readonly IReadOnlyList<AutoPlayerRegistration> registrations;
    private readonly Dictionary<AutoPlayerRegistration, IAutoPlayer> players = [];
    private IAutoPlayer? current;

    internal SceneRoutedPlayer(IReadOnlyList<AutoPlayerRegistration> registrations) => this.registrations = registrations;

    /// <summary>The player of the scene that ran last, or null.</summary>
    public IAutoPlayer? Current => current;

    public bool IsFinished => current?.IsFinished == true;

    public void BeforeFrame(ScriptedInput input)
    {
        current = PlayerFor(ActiveSceneName());
        current?.BeforeFrame(input);
    }

    private IAutoPlayer? PlayerFor(string? sceneName)
    {
        if (sceneName is null) return null;
        if (RegistrationFor(sceneName) is not { } registration) return null;
        if (!players.TryGetValue(registration, out var player))
        {
            player = registration.Create();
            players.Add(registration, player);
        }
        return player;
    }

    /// <summary>The first registration that plays the scene (asked before every frame, so without a query).</summary>
    private AutoPlayerRegistration? RegistrationFor(string sceneName)
    {
        for (var i = 0; i < registrations.Count; i++)
            if (registrations[i].PlaysScene(sceneName)) return registrations[i];
        return null;
    }

    private static string? ActiveSceneName() =>
        Engine.CurrentOrNull?.Scenes.ActiveScene.name;
}
