using Runtime.Modules;

namespace Shell;

/// <summary>The store-channel shell: its screens around the games, and their shared pieces.</summary>
public sealed class ShellModule : IGameModule
{
    public string Name => "shell";

    public void Register(ModuleRegistration registration)
    {
    }
}
