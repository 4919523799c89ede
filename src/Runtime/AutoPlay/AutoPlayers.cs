namespace Runtime.AutoPlay;

/// <summary>
/// The automatic players the modules register, each for the scenes it knows how to play, so that
/// the app can start them for <c>--bot</c> without knowing any game: <see cref="CreateRouter"/>
/// gives one player that hands each frame to the player of the active scene.
/// </summary>
public static class AutoPlayers
{
    private static readonly object Gate = new();
    private static readonly List<AutoPlayerRegistration> Registrations = [];

    /// <summary>Adds the player for the scenes <paramref name="playsScene"/> accepts; an earlier registration that accepts a scene keeps it.</summary>
    public static void Register(Func<string, bool> playsScene, Func<IAutoPlayer> create)
    {
        lock (Gate) Registrations.Add(new AutoPlayerRegistration(playsScene, create));
    }

    /// <summary>True when some registered player plays <paramref name="sceneName"/>.</summary>
    public static bool Plays(string sceneName)
    {
        lock (Gate) return Registrations.Any(registration => registration.PlaysScene(sceneName));
    }

    /// <summary>A player that follows the active scene, or null when no module registered one.</summary>
    public static SceneRoutedPlayer? CreateRouter()
    {
        lock (Gate) return Registrations.Count == 0 ? null : new SceneRoutedPlayer([.. Registrations]);
    }

    /// <summary>Forgets every registration (tests, benchmarks).</summary>
    public static void Clear()
    {
        lock (Gate) Registrations.Clear();
    }
}

/// <summary>One module's automatic player and the scenes it plays.</summary>
public sealed record AutoPlayerRegistration(Func<string, bool> PlaysScene, Func<IAutoPlayer> Create);
