using Runtime.Modules;
using Shell.Art;

namespace Vorn;

/// <summary>The sword game: its scenes ("Main" with "Stage" on top, the level scenes "1" to "3"), its sprites and its bot.</summary>
public sealed class VornModule : IGameModule
{
    public string Name => "sword";

    public void Register(ModuleRegistration registration)
    {
        MainScene.Register(registration);
        registration.Assets(Art.VornArt.RegisterAll);
        ArtSheetScene.Register(registration, Art.VornArt.Pages, Art.VornArt.SheetStyle, Art.VornArt.RegisterAll);
        registration.AutoPlayer(MainScene.IsSwordScene, () => new SwordBot());
    }
}
