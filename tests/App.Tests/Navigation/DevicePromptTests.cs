/*
 * Opens a scene of either game in a headless harness, feeds it pad or key presses, and checks the
 * sprites and texts in a freshly built draw list. Each test starts through Open, which must run
 * before any input because it registers the modules and loads the scene. The language, the launch
 * settings and the Confirm binding are static and outlive a test, so Dispose puts the binding and
 * the launch settings back.
 */
using Runtime.AutoPlay;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Input;
using Runtime.Modules;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.UI;
using Shell.Art;
using Shell.Localization;
using Zallo.Launch;

namespace App.Tests.Navigation;

/// <summary>The prompt lines of both games as drawn: pad glyphs after a pad press, key names after a key press, nothing for the pointer.</summary>
public sealed class DevicePromptTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in text order, so the data folder exists before the harness starts;
    /// Dispose takes them down in reverse.
    /// </summary>
    private readonly TempDataFolder folder = new();
    private readonly GameHarness h = new();

    public void Dispose()
    {
        // One test rebinds Confirm, which is shared static state. Without this reset a later test
        // would find the right trigger's glyph where it expects A's.
        UiActions.Confirm.ResetToDefaults();
        h.Dispose();
        folder.Dispose();
        LaunchSettings.Reset();
    }

    public static TheoryData<string> Languages() => [Language.Chinese, Language.English];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_kitchen_prompts_show_the_pads_glyphs_then_the_keys_names(string language)
    {
        Open(KitchenLaunch.CartSceneName(0), language);
        Assert.Empty(PadGlyphsDrawn());
        Assert.DoesNotContain(Words("PROMPT_Confirm"), TextsDrawn());

        h.Input.ConnectPad();
        h.Input.TapPadButton(GamepadButton.DpadRight);
        h.Step(2);
        // The list is sorted by horizontal position, so an extra, missing or swapped glyph fails
        // here, not just a wrong one.
        Assert.Equal([ShellSprites.PadDpad, Glyph(GamepadButton.A), Glyph(GamepadButton.B), Glyph(GamepadButton.Start)], PadGlyphsDrawn());
        AssertDrawn(Words("PROMPT_Up"), Words("PROMPT_Confirm"), Words("PROMPT_Back"), Words("PROMPT_Pause"));

        h.PressKey(KeyCode.RightArrow);
        h.Step();
        Assert.Empty(PadGlyphsDrawn());
        // Pause has no key, so its prompt leaves the line.
        AssertDrawn("↑ / ↓ / ← / →", Words("PROMPT_Up"), "Enter", Words("PROMPT_Confirm"), "Esc", Words("PROMPT_Back"));
        Assert.DoesNotContain(Words("PROMPT_Pause"), TextsDrawn());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_sword_games_prompts_show_the_pads_glyphs_then_the_keys_names(string language)
    {
        Open(Vorn.MainScene.SceneName, language);
        var hands = new FocusHands();
        // The predicate looks Start up again at each check and keeps pressing until Press returns
        // true, for at most 10 seconds of stepping.
        Assert.True(h.StepUntil(() => Shown("Start") is { } start && hands.Press(h.Input, start), 10), "the menu's Start was not pressed");
        Assert.True(h.StepUntil(() => Shown("GameView") is not null, 5), "the game did not start");
        h.Step(2);
        Assert.Equal(
            [ShellSprites.PadDpadAcross, Glyph(GamepadButton.LeftBumper), Glyph(GamepadButton.RightBumper),
                Glyph(GamepadButton.Y), Glyph(GamepadButton.X), Glyph(GamepadButton.Start)],
            PadGlyphsDrawn());
        AssertDrawn(Words("PROMPT_WalkLeft"), Words("PROMPT_SwingLeft"), Words("PROMPT_Reset"), Words("PROMPT_Skip"));

        h.PressKey(KeyCode.D);
        h.Step();
        Assert.Empty(PadGlyphsDrawn());
        AssertDrawn("A / D", Words("PROMPT_WalkLeft"), "J / L", Words("PROMPT_SwingLeft"), "R", "T");
    }

    [Fact]
    public void A_rebound_pad_button_shows_its_own_glyph()
    {
        Open(KitchenLaunch.CartSceneName(0), Language.English);
        h.Input.ConnectPad();
        h.Input.TapPadButton(GamepadButton.DpadRight);
        h.Step(2);
        Assert.Contains(Glyph(GamepadButton.A), PadGlyphsDrawn());

        // No button is pressed after the rebind: one step must be enough for the prompt to follow
        // the changed binding.
        UiActions.Confirm.Rebind(InputBinding.Of(GamepadButton.RightTrigger));
        h.Step();
        Assert.Equal([ShellSprites.PadDpad, Glyph(GamepadButton.RightTrigger), Glyph(GamepadButton.B), Glyph(GamepadButton.Start)], PadGlyphsDrawn());
    }

    private void Open(string scene, string language)
    {
        GameModules.RegisterAll(AppModules.All);
        Language.Set(language);
        // OpenStartScene is given no scene name, so the choice has to be in the settings before it
        // is called.
        LaunchSettings.StartScene = scene;
        LaunchSettings.StartSceneChosen = true;
        SceneCatalog.OpenStartScene(h.Engine);
        h.StepSeconds(1);
    }

    private static string Glyph(GamepadButton button) => ShellSprites.PadGlyph(button);

    private static string Words(string key) => ShellTexts.Get(key);

    /// <summary>
    /// Gives null when no such object is active; an object under an inactive parent does not count.
    /// </summary>
    private static GameObject? Shown(string name) =>
        GameObject.FindObjectsOfType<RectTransform>().Select(t => t.gameObject).FirstOrDefault(o => o.name == name && o.activeInHierarchy);

    /// <summary>The pad glyphs the frame draws, left to right.</summary>
    private static List<string> PadGlyphsDrawn() =>
        [.. Drawn().Where(c => c.Kind == DrawCommandKind.Sprite && c.Sprite?.name.StartsWith("Shell/Pad/", StringComparison.Ordinal) == true)
            .OrderBy(c => c.Transform.M31).Select(c => c.Sprite!.name)];

    /// <summary>
    /// Compares whole texts, not parts of them, so "R" is not satisfied by a longer word holding
    /// that letter.
    /// </summary>
    private static void AssertDrawn(params string[] texts)
    {
        var drawn = TextsDrawn();
        Assert.All(texts, text => Assert.Contains(text, drawn));
    }

    private static List<string> TextsDrawn() => [.. Drawn().Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text!)];

    /// <summary>
    /// Builds the list on demand to match the current state, and copies it so that a later Build
    /// cannot change a result already taken.
    /// </summary>
    private static DrawCommand[] Drawn()
    {
        var render = RenderSystem.Current;
        render.Build();
        return [.. render.DrawList.Commands];
    }
}
