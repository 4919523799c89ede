using Runtime.Core;
using Runtime.Modules;
using Shell.Art;
using Zallo.Art;
using Zallo.Bot;
using Zallo.Landing;
using Zallo.Scenes;
using Zallo.Services;

namespace Zallo;

/// <summary>The kitchen game: its landing "LandingScene", its level scenes "Cart1" to "Cart3", the art sheets, its sprites and its bot.</summary>
public sealed class ZalloModule : IGameModule
{
    public string Name => "kitchen";

    public void Register(ModuleRegistration registration)
    {
        CartScene.Register(registration);
        LandingScene.Register(registration);
        ArtSheetScene.Register(registration, KitchenArt.Pages, KitchenArt.SheetStyle, KitchenArt.RegisterAll);
        registration.Assets(KitchenArt.RegisterAll);
        registration.OpenWith(LandingScene.SceneName);
        CareerBot.Register(registration);
        registration.System(FrameSlot.Completions, static () => new ServiceCompletions());
        registration.System(FrameSlot.RunMemory, static () => new ShownGoldMemory());
    }
}
