using Runtime.Modules;

namespace Vorn;

/// <summary>The sword game: its scenes, sprites and bot.</summary>
public sealed class VornModule : IGameModule
{
    public string Name => "sword";

    public void Register(ModuleRegistration registration)
    {
    }
}
