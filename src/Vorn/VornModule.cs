using Runtime.Modules;
using Shell.Art;
using Vorn.Art;

namespace Vorn;

/// <summary>The sword game: its scenes, sprites and bot.</summary>
public sealed class VornModule : IGameModule
{
    public string Name => "sword";

    public void Register(ModuleRegistration registration)
    {
        registration.Assets(VornArt.RegisterAll);
        ArtSheetScene.Register(registration, VornArt.Pages, VornArt.SheetStyle, VornArt.RegisterAll);
    }
}
