/*
 * Hooks the sword game into the host: Register hands over its scenes, art, table text, chooser
 * card and bot. Much of it goes over as delegates rather than finished objects.
 */
using Runtime.Modules;
using Runtime.Platform;
using Runtime.Rendering;
using Shell.Art;
using Shell.Chooser;
using Shell.Screens;
using Vorn.Art;

namespace Vorn;

/// <summary>The sword game: its scenes ("Main" with "Stage" on top, the level scenes "1" to "3"), its sprites and its bot.</summary>
public sealed class VornModule : IGameModule
{
    public string Name => "sword";

    public void Register(ModuleRegistration registration)
    {
        MainScene.Register(registration);
        registration.Assets(VornArt.RegisterAll);
        // Reads the table resource directly instead of through LocalizationManager.GetInstance, so
        // this delegate neither creates the manager nor triggers its first-start language choice.
        TextCharacters.Register(Name, () => Resources.LoadText(LocalizationManager.TableResource));
        ArtSheetScene.Register(registration, VornArt.Pages, VornArt.SheetStyle, VornArt.RegisterAll);
        registration.Card(new GameCard(SelectUI.VornCardName, MainScene.SceneName, VornSprites.Card, VornCardArt.Card)
        {
            Title = new("Vorn 剑之攀登", "Vorn: Sword Climb"),
            Line = new("挥动长剑，一路攀上龙的山崖。", "Swing your sword and climb to the dragon's cliff."),
            Caption = new("Vorn：挥剑登上山巅", "Vorn: climb with your sword"),
        });
        registration.AutoPlayer(MainScene.IsSwordScene, () => new SwordBot());
    }
}
