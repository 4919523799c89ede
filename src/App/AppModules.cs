using Runtime.Modules;

namespace App;

/// <summary>The modules this application is made of, in order: the first that offers an opening scene opens the app.</summary>
public static class AppModules
{
    public static IReadOnlyList<IGameModule> All { get; } =
    [
        new Shell.ShellModule(),
        new Zallo.ZalloModule(),
        new Vorn.VornModule(),
    ];
}
