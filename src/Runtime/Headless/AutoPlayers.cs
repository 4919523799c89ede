namespace Runtime.Headless;

/// <summary>
/// Where a game makes its automatic player known (from its scene registration), so that the
/// app can start it for <c>--bot</c> without knowing the game.
/// </summary>
public static class AutoPlayers
{
    private static Func<IAutoPlayer>? factory;

    /// <summary>Makes <paramref name="create"/> the automatic player of this application (the last registration wins).</summary>
    public static void Register(Func<IAutoPlayer> create) => factory = create;

    public static bool IsRegistered => factory is not null;

    /// <summary>A new automatic player, or null when no game registered one.</summary>
    public static IAutoPlayer? Create() => factory?.Invoke();

    /// <summary>Forgets the registration (tests).</summary>
    public static void Clear() => factory = null;
}
