using Runtime.Modules;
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
        ArtSheetScene.Register(registration, VornArt.Pages, VornArt.SheetStyle, VornArt.RegisterAll);
        registration.Card(new GameCard(SelectUI.VornCardName, MainScene.SceneName, VornSprites.Card, VornCardArt.Card)
        {
            Title = "Vorn 剑之攀登",
            Line = "挥动长剑，一路攀上龙的山崖。\nSwing your sword and climb to the dragon's cliff.",
            Caption = "Vorn：挥剑登上山巅 · Climb with your sword",
        });
        registration.AutoPlayer(PlaysScene, () => new SwordBot());
    }

    /// <summary>The bot plays "Main", its level scene and the level scenes "1" to "3".</summary>
    private static bool PlaysScene(string scene)
    {
        if (scene == MainScene.SceneName || scene == MainMgr.StageSceneName) return true;
        return int.TryParse(scene, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var level) && level >= 1 && level <= StageSets.Count;
    }
}
