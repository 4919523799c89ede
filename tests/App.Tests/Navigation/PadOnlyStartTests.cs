/*
 * Starts the app at its default scene with a pad connected and walks its menus by moving the focus
 * and pressing. The constructor brings the app up; the tests wait for the Select scene and then
 * chain PressUntil calls. Each call starts on the screen the one before it reached, so their order
 * matters.
 */
using Runtime.AutoPlay;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Modules;
using Runtime.Platform;
using Runtime.UI;

namespace App.Tests.Navigation;

/// <summary>The app as it starts, played with pad presses alone: every screen's buttons are reached by the focus.</summary>
public sealed class PadOnlyStartTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly GameHarness h = new();
    private readonly FocusHands hands = new();

    public PadOnlyStartTests()
    {
        GameModules.RegisterAll(AppModules.All);
        SceneCatalog.OpenStartScene(h.Engine);
        h.Input.ConnectPad();
        h.Step();
    }

    public void Dispose()
    {
        h.Dispose();
        folder.Dispose();
        LaunchSettings.Reset();
    }

    private string Scene => h.Engine.Scenes.ActiveScene.name;

    private static GameObject? Shown(string name) =>
        GameObject.FindObjectsOfType<RectTransform>().Select(t => t.gameObject).FirstOrDefault(o => o.name == name && o.activeInHierarchy);

    /// <summary>Presses the button named <paramref name="name"/> with the pad until <paramref name="done"/> holds (first the OK of any tutorial popup in the way).</summary>
    private void PressUntil(string name, Func<bool> done, double seconds = 20)
    {
        // The goal is checked before pressing, so no press follows once it holds. Objects are
        // looked up afresh each time: while an OK is shown it is pressed first, then the named
        // button; when neither is shown, time just passes.
        var reached = h.StepUntil(() =>
        {
            if (done()) return true;
            if ((Shown("OK") ?? Shown(name)) is { } button) hands.Press(h.Input, button);
            return false;
        }, seconds);
        Assert.True(reached, $"pressing {name} on {Scene}: focus on {EventSystem.CurrentOrNull?.Focused?.name ?? "nothing"}");
    }

    [Fact]
    public void The_default_start_reaches_a_cart_with_the_pad_alone()
    {
        Assert.True(h.StepUntil(() => Scene == "Select", 20), $"stuck on {Scene}");
        PressUntil(Shell.Screens.SelectUI.ZalloCardName, () => Scene == Zallo.Scenes.LandingScene.SceneName);
        // Adding 0 appends the digit to the name, which picks the card numbered 0.
        PressUntil(Zallo.Scenes.LandingScene.CartCardName + 0, () => Shown(Zallo.Scenes.LandingScene.PlayCartName) is not null);
        PressUntil(Zallo.Scenes.LandingScene.PlayCartName, () => Scene.StartsWith("Cart", StringComparison.Ordinal));
    }

    [Fact]
    public void The_default_start_reaches_the_sword_games_menu_with_the_pad_alone()
    {
        Assert.True(h.StepUntil(() => Scene == "Select", 20), $"stuck on {Scene}");
        PressUntil(Shell.Screens.SelectUI.VornCardName, () => Scene == Vorn.MainScene.SceneName);
        // The scene can be active before its menu is shown, so the button gets its own wait of up
        // to 10 seconds.
        Assert.True(h.StepUntil(() => Shown("Start") is not null, 10));
    }
}
