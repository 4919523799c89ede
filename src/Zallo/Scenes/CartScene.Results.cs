/*
 * Adds the last pieces to two screens that already stand: the two comfort switches to the settings
 * panel, and the stars, missed count and assist tag to the game-over panel. BuildReactions calls
 * both builders after BuildScreens, because they fetch the panel and the GameOverStats from those
 * screens without a null check. The switches act on the running level as well as on the stored
 * preference.
 */
using Runtime.Rendering;
using Runtime.UI;
using Shell.UI;
using Zallo.Art;
using Zallo.Presentation;

namespace Zallo.Scenes;

/// <summary>
/// The comfort switches of the settings screen (assist mode, colour-blind bars) and the
/// game-over screen's results (stars, missed orders, the assist tag), laid into the screens
/// that <see cref="BuildScreens"/> made.
/// </summary>
public sealed partial class CartScene
{
    private static readonly Vector2 StarSize = new(70f, 70f);

    /// <summary>
    /// Each change does two things, storing the preference and applying it at once to the session
    /// or the bars. The rows at -96 and -160 continue the 64 step of the switches above them.
    /// </summary>
    private static void BuildComfortSwitches(Level level, BarPalette palette)
    {
        var panel = level.Screens.SettingsUIScreen!.transform;
        var assist = SwitchRow(panel, "Assist", KitchenSprites.IconAssist, "SETTINGS_ASSIST", -96f, level.Sound, on =>
        {
            KitchenPreferences.AssistMode = on;
            level.Session.SetAssistMode(on);
        });
        // The row's label rises a little to make room for the note under it, both from the label's left edge.
        var row = assist.transform.parent!;
        if (row.Find("Label")?.gameObject.GetComponent<RectTransform>() is { } label) label.anchoredPosition += new Vector2(0f, 10f);
        SceneUi.TableLabel<LocalizedText>("Note", "SETTINGS_ASSIST_NOTE", row, SceneUi.Centre, new Vector2(-40f, -22f), new Vector2(260f, 24f), 18,
            KitchenPalette.InkSoft, TextAnchor.MiddleLeft);
        // Shown after the row is wired, yet silently: a notified change would store the preference
        // again, call the session and play the click while the scene is being built.
        ShowSwitch(assist, KitchenPreferences.AssistMode);
        var colours = SwitchRow(panel, "ColourBlind", KitchenSprites.IconColours, "SETTINGS_COLOUR_BLIND", -160f, level.Sound, on =>
        {
            KitchenPreferences.ColourBlindBars = on;
            palette.Apply(on);
        });
        ShowSwitch(colours, KitchenPreferences.ColourBlindBars);
    }

    /// <summary>Sets a switch of the settings screen to the stored value without running its change.</summary>
    private static void ShowSwitch(Slider slider, bool on)
    {
        slider.SetValueWithoutNotify(on ? 1f : 0f);
        // Setting the value silently also skips whatever redraws the switch, so its picture is
        // chosen here by hand.
        var image = slider.GetComponent<Image>();
        if (image is not null) image.sprite = Sprite(on ? KitchenSprites.ToggleOn : KitchenSprites.ToggleOff);
    }

    private void BuildResults(Level level, OrderOutcomes outcomes)
    {
        var gameOver = level.Screens.GameOverScreen!;
        var stats = gameOver.GetComponent<GameOverStats>()!;
        var panel = gameOver.transform.Find("Panel")!;
        stats.outcomes = outcomes;
        // The targets belong to this cart, which is why the method needs the look and is not
        // static.
        stats.starTargets = [.. SessionStars.ForCart(look.Index)];
        stats.earnedStar = Sprite(KitchenSprites.Star);
        stats.emptyStar = Sprite(KitchenSprites.StarEmpty);
        for (var i = 0; i < SessionStars.Most; i++)
        {
            var middle = i == 1;
            // The stars stand at x = -84, 0 and 84; the middle one is 10 higher and a fifth larger
            // (84 instead of 70). The spacing and the middle test assume three stars. All start
            // empty, and the stats get them in order from left to right.
            var star = SceneUi.Picture($"Star{i + 1}", panel, stats.emptyStar, SceneUi.Centre, new Vector2((i - 1) * 84f, middle ? 96f : 86f),
                middle ? StarSize * 1.2f : StarSize);
            stats.stars.Add(star);
        }

        // The missed row takes the gap at -78 that BuildGameOver leaves between served (-40) and
        // best (-116).
        SceneUi.TableLabel<LocalizedText>("MissedLabel", "GAMEOVER_MISSED", panel, SceneUi.Centre, new Vector2(-120f, -78f), new Vector2(220f, 44f), 26,
            KitchenPalette.InkSoft, TextAnchor.MiddleRight);
        stats.missedText = SceneUi.Label("Missed", panel, SceneUi.Centre, new Vector2(100f, -78f), new Vector2(160f, 44f), 30, KitchenPalette.TomatoDark,
            TextAnchor.MiddleLeft, FontStyle.Bold);

        var tag = SceneUi.Picture("AssistTag", panel, Sprite(KitchenSprites.ScorePanel), SceneUi.Centre, new Vector2(0f, -160f), new Vector2(170f, 40f));
        SceneUi.TableLabel<LocalizedText>("Label", "GAMEOVER_ASSIST", tag.transform, SceneUi.Centre, Vector2.Zero, new Vector2(160f, 36f), 22, KitchenPalette.GoDark,
            style: FontStyle.Bold);
        tag.gameObject.SetActive(false);
        stats.assistTag = tag.gameObject;
    }
}
