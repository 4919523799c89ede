/*
 * Checks that the language choice in the settings window switches between Chinese and English,
 * changes texts already on screen and stores the new code. The third press returns to English, so
 * that a shop opened afterwards is checked as well.
 */
using Runtime.Core;
using Runtime.Storage;
using Runtime.UI;
using Shell.Localization;

namespace Zallo.Tests.Landing;

public sealed class LanguageRowTests
{
    private static string TextOf(GameObject root, string name) => LandingRun.Find(root.transform, name)!.GetComponent<Text>()!.text;

    [Fact]
    public void The_settings_language_row_turns_every_text_of_the_landing_at_once_and_is_kept()
    {
        using var run = new LandingRun(LandingRun.Veteran(500));
        run.Press("SettingsButton");
        run.H.StepSeconds(0.4);
        var settings = GameObject.Find("Settings")!;
        Assert.Equal("设置", TextOf(settings, "Title"));
        var language = LandingRun.Find(settings.transform, "Language")!;
        // The window and the choice are looked up once and reused after each press, so the texts
        // have to change in place; a rebuilt window would leave these references behind.
        var choice = LandingRun.Find(language.transform, "Choice")!;
        Assert.Equal("中文", TextOf(choice, "Label"));

        run.Press(choice);
        run.H.Step();

        Assert.Equal("en", SettingsStore.GetString("lang"));
        Assert.Equal("Settings", TextOf(settings, "Title"));
        Assert.Equal("English", TextOf(choice, "Label"));
        Assert.Equal("Language", language.transform.Find("Label")!.GetComponent<Text>()!.text);
        Assert.Equal("Play", TextOf(GameObject.Find("PlayButton")!, "Label"));

        run.Press(choice);
        run.H.Step();
        Assert.Equal("zh", Language.Current);
        Assert.Equal("设置", TextOf(settings, "Title"));

        run.Press(choice);
        run.Press("CloseSettings");
        run.H.StepSeconds(0.4);
        run.OpenShop(Zallo.Scenes.LandingScene.RecipesTabName);
        Assert.Equal("Hot Dog", run.RecipeEntry(0).text!.text);
        Assert.Empty(run.Errors);
    }
}
