using Runtime.Modules;
using Shell.Art;

namespace Shell;

/// <summary>The store-channel shell: its screens around the games, and their shared pieces.</summary>
public sealed class ShellModule : IGameModule
{
    public string Name => "shell";

    public void Register(ModuleRegistration registration)
    {
        registration.Assets(ShellArt.RegisterAll);
        ArtSheetScene.Register(registration, ShellArt.Pages, ShellArt.SheetStyle, ShellArt.RegisterAll);
    }
}
