namespace Runtime.Modules;

/// <summary>
/// One part of the application that brings its own scenes: the shell or a game. The app host
/// hands its list of modules to <see cref="GameModules.RegisterAll"/> once at start; each module
/// then says, through the <see cref="ModuleRegistration"/> it is given, which scenes it builds,
/// which assets it loads before the first scene, what runs once at start and which automatic
/// player plays its scenes. The host itself knows no game and no scene by name.
/// </summary>
public interface IGameModule
{
    /// <summary>A short name for logs and errors ("kitchen", "shell").</summary>
    string Name { get; }

    /// <summary>Registers everything the module brings. Called once per process.</summary>
    void Register(ModuleRegistration registration);
}
