/*
 * Runs scenes headless and collects the texts that TextFit finds too wide, too tall, broken inside
 * a word or lacking a glyph. The main theory opens one scene in one language, samples its drawn
 * frames, then pairs labels with texts they could hold, so that closed popups and shops are
 * measured too. KeyOf works back from a drawn text to its table key, while TextOf goes from a key
 * to its text. The findings gather as Problem records in one list that must end empty. Language
 * and launch settings are static, so they are set before the scene opens.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Modules;
using Runtime.Platform;
using Runtime.UI;
using Shell.Localization;
using Shell.UI;
using Zallo.Presentation;
using Zallo.Services;

namespace App.Tests.Rendering;

/// <summary>Every text of every scene the app is made of fits its box in both languages and is in the glyph atlases baked for the scene, and every table has both languages for every key.</summary>
public sealed class TextFitTests : IDisposable
{
    /// <summary>
    /// LaunchSettings is static, so a start scene chosen by one case would otherwise still be set
    /// when the next test runs.
    /// </summary>
    public void Dispose() => LaunchSettings.Reset();

    /// <summary>
    /// One row for each pair of scene and language, so a failing row names both and a scene new to
    /// AppScenes is covered without a change here.
    /// </summary>
    public static TheoryData<string, string> ScenesInBothLanguages()
    {
        var data = new TheoryData<string, string>();
        foreach (var scene in SceneLintTests.AppScenes())
            foreach (var language in new[] { Language.Chinese, Language.English })
                data.Add(scene, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesInBothLanguages))]
    public void Every_text_of_the_scene_fits_its_box_and_is_baked(string sceneName, string language)
    {
        using var folder = new TempDataFolder();
        using var h = new GameHarness();
        GameModules.RegisterAll(AppModules.All);
        Language.Set(language);
        // OpenStartScene receives only the engine; the scene to open reaches it through these two
        // static settings, so both must be written before the call.
        LaunchSettings.StartScene = sceneName;
        LaunchSettings.StartSceneChosen = true;
        SceneCatalog.OpenStartScene(h.Engine);

        var fit = new TextFit(checkBake: true);
        var problems = new List<TextFit.Problem>();
        // One frame is sampled after each simulated second, eight in all, so that texts which
        // appear only after a delay or an animation are measured too. A text shown for less than a
        // second can fall between two samples.
        for (var second = 0; second < 8; second++)
        {
            h.StepSeconds(1);
            problems.AddRange(fit.OfFrame(sceneName, KeyOf));
        }
        // From here on labels are measured without being drawn. AddRange runs each lazy sequence
        // to its end at once, so all of them see the scene as the eighth second left it.
        problems.AddRange(fit.OfKeyedLabels(sceneName, TextOf));
        problems.AddRange(TutorialPopups(fit, sceneName));
        problems.AddRange(DialogMessages(fit, sceneName));
        problems.AddRange(ShopEntries(fit, sceneName));
        problems.AddRange(CardWords(fit, sceneName));
        // Kept last because it signs in, posts scores, opens views and unlocks achievements, which
        // would change what the checks above see.
        problems.AddRange(GamesViews(h, fit, sceneName));

        // Problem is a record and compares by value, so a label that misfits in all eight samples
        // is reported once.
        var distinct = problems.Distinct().ToList();
        Assert.True(distinct.Count == 0, string.Join("\n", distinct));
    }

    [Fact]
    public void A_long_English_text_fails_with_its_scene_its_key_and_its_width()
    {
        using var folder = new TempDataFolder();
        using var h = new GameHarness();
        Language.Set(Language.English);
        // Three labels 100 units apart share one 28 unit font size and differ in text, box width
        // and wrapping, so each leads to a different outcome: too wide, fitting, too tall.
        h.Build(_ =>
        {
            var table = new GameObject("Localization").AddComponent<LocalizationManager>();
            table.EnglishText["FIXTURE_LONG"] = "A deliberately long English label";
            table.EnglishText["FIXTURE_SHORT"] = "Short";
            var canvas = SceneUi.Canvas("Canvas", 0).transform;
            // Wrapping is switched off so that the text stays on one line and fails on width;
            // wrapped, it would be judged by its height instead.
            SceneUi.TableLabel<LocalizedText>("Long", "FIXTURE_LONG", canvas, SceneUi.Centre, new Vector2(0f, 100f), new Vector2(200f, 40f), 28, Runtime.Rendering.Color.black)
                .wrap = false;
            SceneUi.TableLabel<LocalizedText>("Short", "FIXTURE_SHORT", canvas, SceneUi.Centre, new Vector2(0f, -100f), new Vector2(200f, 40f), 28, Runtime.Rendering.Color.black);
            // The same text may wrap here. Two lines fail once their heights together pass 40.5
            // px, the box plus the half pixel that TextFit tolerates.
            SceneUi.TableLabel<LocalizedText>("Wrapped", "FIXTURE_LONG", canvas, SceneUi.Centre, new Vector2(0f, 0f), new Vector2(300f, 40f), 28, Runtime.Rendering.Color.black);
        }, "FitFixture");
        h.Step(2);

        // The bake check stays off, so this fixture, which is no scene of the app, is judged by
        // its measures and font glyphs alone.
        var problems = new TextFit().OfFrame("FitFixture", KeyOf).ToList();

        // The long label on one line in a 200 px box is too wide; wrapped in a 300 px box its two lines are too tall for 40 px; the short one fits.
        Assert.Equal(2, problems.Count);
        Assert.All(problems, p => Assert.StartsWith("FitFixture [en] key FIXTURE_LONG: \"A deliberately long English label\" measures ", p.ToString()));
        // Problems come in the order of the draw list, so these indexes rely on the one-line label
        // being drawn before the wrapped one.
        Assert.Matches(@"^measures \d+(\.\d)? px wide in a box 200 px wide$", problems[0].What);
        Assert.Matches(@"^measures \d+(\.\d)? px tall in 2 lines in a box 40 px tall$", problems[1].What);
    }

    [Fact]
    public void Every_key_of_every_table_has_both_languages()
    {
        var chinese = new Dictionary<string, string>(StringComparer.Ordinal);
        var english = new Dictionary<string, string>(StringComparer.Ordinal);
        // The tables are loaded straight from the resources into fresh dictionaries, so the test
        // needs neither a scene nor a LocalizationManager instance.
        LocalizationManager.LoadTable(Resources.LoadText(LocalizationManager.TableResource), chinese);
        LocalizationManager.LoadTable(Resources.LoadText(LocalizationManager.EnglishTableResource), english);
        Assert.NotEmpty(chinese);
        // Comparing the sorted keys catches a key missing from either side, and the failure shows
        // where the two sequences part.
        Assert.Equal(chinese.Keys.Order(StringComparer.Ordinal), english.Keys.Order(StringComparer.Ordinal));
        Assert.All(chinese.Concat(english), entry => Assert.False(string.IsNullOrWhiteSpace(entry.Value), entry.Key));

        Assert.All(ShellTexts.All, entry => Assert.False(string.IsNullOrWhiteSpace(entry.Value.Zh) || string.IsNullOrWhiteSpace(entry.Value.En), entry.Key));

        var sword = Vorn.LocalizationManager.GetInstance;
        Assert.NotEmpty(sword.dic1);
        Assert.Equal(sword.dic1.Keys.Order(StringComparer.Ordinal), sword.dic2.Keys.Order(StringComparer.Ordinal));
        Assert.All(sword.dic1.Concat(sword.dic2), entry => Assert.False(string.IsNullOrWhiteSpace(entry.Value.TrimEnd('\r')), entry.Key));
    }

    /// <summary>The key a shown text comes from, in any table and either language; "(none)" for a text no table holds (numbers, names).</summary>
    private static string KeyOf(string text)
    {
        // The tables are searched in a fixed order and the first match wins, so a text that
        // several keys share is reported under the first of them. The result only labels a
        // problem; it has no part in deciding whether the text fits.
        foreach (var (key, (zh, en)) in ShellTexts.All)
            if (text == zh || text == en || Fills(zh, text) || Fills(en, text)) return key;
        // Without an instance, as in a scene that has no kitchen table, this search is skipped and
        // the next table is tried.
        if (LocalizationManager.Instance is { } kitchen)
            foreach (var table in new[] { kitchen.LocalizedText, kitchen.EnglishText })
                foreach (var (key, value) in table)
                    if (value == text) return key;
        var sword = Vorn.LocalizationManager.GetInstance;
        foreach (var table in new[] { sword.dic1, sword.dic2 })
            foreach (var (key, value) in table)
                if (value.Replace("@@", "\n", StringComparison.Ordinal) == text) return key;
        return "(none)";
    }

    /// <summary>Whether <paramref name="text"/> is <paramref name="pattern"/> with its "{0}" filled in.</summary>
    private static bool Fills(string pattern, string text)
    {
        // Only the parts around the first "{0}" are compared. For "Level {0}!" the marker is at 6,
        // so "Level 12!" matches by starting with "Level " and ending with "!", the rest after
        // position 9. A pattern without the marker gives -1 and never matches here; KeyOf has
        // already compared it whole.
        var at = pattern.IndexOf("{0}", StringComparison.Ordinal);
        return at >= 0 && text.StartsWith(pattern[..at], StringComparison.Ordinal) && text.EndsWith(pattern[(at + 3)..], StringComparison.Ordinal);
    }

    /// <summary>The text a keyed label shows for its key in the language in use.</summary>
    private static string? TextOf(Behaviour keyed, string key) => keyed switch
    {
        LocalizedText => LocalizationManager.Instance?.GetText(key),
        ShellLabel label => label.argument is { } argument ? ShellTexts.Get(key).Replace("{0}", argument, StringComparison.Ordinal) : ShellTexts.Get(key),
        Vorn.LocalizationText => Vorn.LocalizationText.Shown(key),
        _ => null,
    };

    /// <summary>Each tutorial step's instruction and title in the popup that shows them.</summary>
    private static IEnumerable<TextFit.Problem> TutorialPopups(TextFit fit, string scene)
    {
        // A scene without the kitchen's table yields no problems instead of failing, since there
        // is no text to look up.
        if (LocalizationManager.Instance is not { } table) yield break;
        foreach (var step in GameObject.FindObjectsOfType<Zallo.Tutorial.PopupAction>(includeInactive: true))
        {
            foreach (var (label, key) in new[] { (step.popupText, step.tutorialInstructions), (step.popupTitle, step.tutorialTitle) })
            {
                // A step may leave out its title or instruction; a missing label or an empty key
                // means there is nothing to measure.
                if (label is null || key.Length == 0) continue;
                var text = table.GetText(key);
                if (fit.Misfit(TextFit.AsDrawn(label, text)) is { } what) yield return new TextFit.Problem(scene, Language.Current, key, text, what);
            }
        }
    }

    /// <summary>Every recipe, booster and cart name (and booster description) in the shop entries that show them, before any shop has been opened.</summary>
    private static IEnumerable<TextFit.Problem> ShopEntries(TextFit fit, string scene)
    {
        if (LocalizationManager.Instance is not { } table) yield break;
        var catalogue = Zallo.Progress.Catalogue.Shipped;
        // Each entry's label is paired with every name its shop sells, because the entries are not
        // filled until a shop opens. Three buttons and five recipes would give fifteen pairs, so
        // any name is proved to fit in any button.
        var shown = new List<(Runtime.UI.Text? Label, string Key)>();
        foreach (var store in GameObject.FindObjectsOfType<Zallo.Landing.RecipeStoreUI>(includeInactive: true))
            foreach (var entry in store.recipesButtons)
                shown.AddRange(catalogue.Recipes.Select(recipe => (entry.text, recipe.Name)));
        foreach (var store in GameObject.FindObjectsOfType<Zallo.Landing.BoosterStoreUI>(includeInactive: true))
            foreach (var entry in store.boosterButtons)
                shown.AddRange(catalogue.Boosters.SelectMany(booster => new[] { (entry.text, booster.Name), (entry.flavourText, booster.flavourText) }));
        // Carts share one name label, and their keys come from the store itself rather than from
        // the catalogue.
        foreach (var store in GameObject.FindObjectsOfType<Zallo.Landing.CartStoreUI>(includeInactive: true))
            shown.AddRange(store.cartNameKeys.Select(key => (store.cartNameText, key)));
        // Distinct drops repeated pairs of label and key, so the same text is not measured twice
        // in the same box.
        foreach (var (label, key) in shown.Distinct())
            if (label is not null && fit.Misfit(TextFit.AsDrawn(label, table.GetText(key))) is { } what)
                yield return new TextFit.Problem(scene, Language.Current, key, table.GetText(key), what);
    }

    /// <summary>
    /// Over the kitchen's landing, the games service's views and the achievement notice: the
    /// longest leaderboard (four-digit plates), every achievement still to earn and then earned,
    /// and every achievement's name on the notice.
    /// </summary>
    private static List<TextFit.Problem> GamesViews(GameHarness h, TextFit fit, string scene)
    {
        // Builds a list instead of yielding, so that the views open, step and get measured in this
        // order whatever the caller does with the result.
        var problems = new List<TextFit.Problem>();
        if (scene != Zallo.Launch.KitchenLaunch.LandingSceneName || LocalizationManager.Instance is null) return problems;
        GameServices.PlayerSignIn();
        // Scores run down from 9999, so the plates differ and stay at four digits as long as
        // ScoresKept is at most 9000: the last score is then 9999 - 8999 = 1000.
        for (var i = 0; i < LocalGamesService.ScoresKept; i++) GameServices.UpdateLeaderboards(9999 - i);
        GameServices.OpenLeaderboards();
        // OfFrame sees only what is drawn, so the engine is stepped after each view opens and
        // before it is measured.
        h.Step();
        problems.AddRange(fit.OfFrame(scene, KeyOf));
        GameServices.OpenAchievements();
        h.Step();
        problems.AddRange(fit.OfFrame(scene, KeyOf));
        foreach (var achievement in KitchenAchievements.All) GameServices.UnlockAchievement(achievement.Id);
        // Opened again after the unlocks, so that this pass measures the earned state where the
        // one before measured the unearned.
        GameServices.OpenAchievements();
        h.Step(2);
        problems.AddRange(fit.OfFrame(scene, KeyOf));
        var toast = GameObject.FindObjectOfType<AchievementToast>();
        Assert.NotNull(toast);
        // Each name is measured in the notice's one name label, which spares waiting for every
        // notice to be shown in turn. The caption is added once, with the text it holds now.
        foreach (var (label, key, text) in KitchenAchievements.All.Select(a => (toast.NameLabel, a.NameKey, a.Name))
                     .Append((toast.CaptionLabel, AchievementToast.CaptionKey, toast.CaptionLabel.text)))
            if (fit.Misfit(TextFit.AsDrawn(label, text)) is { } what) problems.Add(new TextFit.Problem(scene, Language.Current, key, text, what));
        LocalGamesView.Current?.Close();
        return problems;
    }

    /// <summary>The words the game modules' cards bring (the host's more-games page), shown or not.</summary>
    private static IEnumerable<TextFit.Problem> CardWords(TextFit fit, string scene)
    {
        // Card words belong to no table, so the problem's key is "(card) " with the Chinese
        // wording, which names the same card in both language runs, while the text measured is the
        // one in use.
        foreach (var card in GameObject.FindObjectsOfType<BilingualLabel>(includeInactive: true))
            if (card.GetComponent<Runtime.UI.Text>() is { } label && fit.Misfit(TextFit.AsDrawn(label, card.words.InUse)) is { } what)
                yield return new TextFit.Problem(scene, Language.Current, "(card) " + card.words.Zh, card.words.InUse, what);
    }

    /// <summary>Every message the kitchen's dialog shows, in its message box.</summary>
    private static IEnumerable<TextFit.Problem> DialogMessages(TextFit fit, string scene)
    {
        if (LocalizationManager.Instance is not { } table) yield break;
        // These four are measured just as the table gives them; the messages with slots are filled
        // and added below.
        string[] keys = [Zallo.Landing.StoreUI.ConfirmKey, Zallo.Landing.StoreUI.DoneKey, Zallo.Landing.StoreUI.FailKey, Zallo.Landing.GameManager.SignedOutKey];
        var messages = keys.Select(key => (Key: key, Text: table.GetText(key))).ToList();
        // The questions that name an item and its price, with every name the shops sell and a four-digit price.
        var catalogue = Zallo.Progress.Catalogue.Shipped;
        var names = catalogue.Recipes.Select(r => r.Name).Concat(catalogue.Boosters.Select(b => b.Name)).Concat(["CART_SNACK", "CART_NOODLE", "CART_SEAFOOD", "UNIT_COOKERS", "UNIT_BOARDS", "UNIT_TABLES", "UNIT_PLATES"]);
        // A name from the catalogue is itself a table key, so it is translated first and then
        // filled into the translated question. The box is thus tested with whole sentences in the
        // language in use.
        messages.AddRange(names.Select(name => (Zallo.Landing.StoreUI.ConfirmItemKey, TextFormat.Fill(table.GetText(Zallo.Landing.StoreUI.ConfirmItemKey), table.GetText(name), 9999))));
        messages.Add((Zallo.Landing.StoreUI.MissingGoldKey, TextFormat.Fill(table.GetText(Zallo.Landing.StoreUI.MissingGoldKey), 9999)));
        foreach (var dialog in GameObject.FindObjectsOfType<FeedbackUIComponent>(includeInactive: true))
        {
            // A dialog without a label is passed over; every other one is tested with the full
            // list, whichever message it would show in play.
            if (dialog.feedbackText is not { } label) continue;
            foreach (var (key, text) in messages)
                if (fit.Misfit(TextFit.AsDrawn(label, text)) is { } what) yield return new TextFit.Problem(scene, Language.Current, key, text, what);
        }
    }
}
