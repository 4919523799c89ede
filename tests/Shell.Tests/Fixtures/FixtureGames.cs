using Runtime.Modules;
using Runtime.Rendering;
using Shell.Art;
using Shell.Chooser;
using Shell.Screens;

namespace Shell.Tests.Fixtures;

/// <summary>
/// Two games for the shell's tests to choose from: the kitchen's card opens a scene of its own,
/// the sword game's card a scene this build lacks (so the chooser says it is on its way).
/// </summary>
public sealed class FixtureGames : IGameModule
{
    public const string GameScene = "Fixture.Game";
    public const string MissingScene = "Fixture.Missing";

    public string Name => "fixture games";

    public void Register(ModuleRegistration registration)
    {
        registration.Scene(GameScene, _ => new GameObject("FixtureGame"));
        registration.Card(new GameCard(SelectUI.ZalloCardName, GameScene, ShellSprites.Panel, Picture) { Title = new("Fixture", "Fixture"), Caption = new("Fixture", "Fixture") });
        registration.Card(new GameCard(SelectUI.VornCardName, MissingScene, ShellSprites.Panel, Picture) { Title = new("Missing", "Missing"), Caption = new("Missing", "Missing") });
    }

    private static VectorRecipe Picture() => GameCardArt.Frame(ShellPalette.Go, ShellPalette.GoDark, ShellPalette.Cream);
}
