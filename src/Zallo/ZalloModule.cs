/*
 * Describes the kitchen game to its host: one Register call hands over the scenes, art, text
 * source, chooser card, bot and per-frame systems, mostly through the registration object passed
 * in.
 */
using Runtime.Core;
using Runtime.Modules;
using Runtime.Platform;
using Runtime.Rendering;
using Shell.Art;
using Shell.Chooser;
using Shell.Screens;
using Zallo.Art;
using Zallo.Bot;
using Zallo.Landing;
using Zallo.Presentation;
using Zallo.Scenes;
using Zallo.Services;

namespace Zallo;

/// <summary>The kitchen game: its landing "LandingScene", its level scenes "Cart1" to "Cart3", the art sheets, its sprites and its bot.</summary>
public sealed class ZalloModule : IGameModule
{
    /// <summary>
    /// Register also passes this value to TextCharacters, so changing it changes that registration
    /// too.
    /// </summary>
    public string Name => "kitchen";

    public void Register(ModuleRegistration registration)
    {
        CartScene.Register(registration);
        LandingScene.Register(registration);
        ArtSheetScene.Register(registration, KitchenArt.Pages, KitchenArt.SheetStyle, KitchenArt.RegisterAll);
        registration.Assets(KitchenArt.RegisterAll);
        // Passed as a lambda, so the text table is loaded when the delegate is invoked, not while
        // this line runs.
        TextCharacters.Register(Name, () => Resources.LoadText(LocalizationManager.TableResource));
        registration.OpenWith(LandingScene.SceneName);
        registration.Card(new GameCard(SelectUI.ZalloCardName, LandingScene.SceneName, KitchenSprites.Card, ZalloCardArt.Card)
        {
            Title = new("Zallo 小吃车", "Zallo: Food Cart"),
            Line = new("忙碌的小吃车，顾客排起了长队！", "A busy food cart and a line of hungry guests!"),
            Caption = new("Zallo：经营你的小吃车", "Zallo: run your own food cart"),
        });
        CareerBot.Register(registration);
        // Both systems are given as factories that capture nothing; each invocation builds a new
        // instance.
        registration.System(FrameSlot.Completions, static () => new ServiceCompletions());
        registration.System(FrameSlot.RunMemory, static () => new ShownGoldMemory());
    }
}
