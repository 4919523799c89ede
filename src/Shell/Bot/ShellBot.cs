using Runtime.AutoPlay;
using Runtime.Input;
using Runtime.Modules;
using Runtime.UI;
using Shell.Scenes;
using Shell.Screens;

namespace Shell.Bot;

/// <summary>
/// The automatic player of the shell's screens: it waits out the health notice and the start-up
/// video like a player who reads them, then, on the chooser, looks at the screen for the
/// kitchen game's card and presses it through the pointer, as a player's click would (or, playing
/// with a pad, moves the focus onto it and presses A).
/// </summary>
public sealed class ShellBot : IAutoPlayer
{
    /// <summary>How long the bot looks at the chooser before it chooses.</summary>
    public const double ChooserLookSeconds = 1.0;

    private readonly string cardName;
    private readonly BotInput device;
    private readonly FocusHands hands = new();
    private double chooserSeconds;
    private int pressFrame = -1;

    public ShellBot(string cardName = SelectUI.ZalloCardName, BotInput device = BotInput.Mouse)
    {
        this.cardName = cardName;
        this.device = device;
    }

    /// <summary>The scenes this bot plays.</summary>
    public static readonly string[] PlayedScenes = [Health.SceneName, SplashScene.SceneName, SelectUI.SceneName];

    public static void Register(ModuleRegistration registration) =>
        registration.AutoPlayer(scene => Array.IndexOf(PlayedScenes, scene) >= 0, () => new ShellBot(device: LaunchSettings.BotInput));

    public bool IsFinished => false;

    public void BeforeFrame(ScriptedInput input)
    {
        var engine = Engine.CurrentOrNull;
        if (engine is null || engine.Scenes.ActiveScene.name != SelectUI.SceneName)
        {
            if (device == BotInput.Mouse) input.SetButton(0, false);
            chooserSeconds = 0;
            pressFrame = -1;
            return;
        }
        chooserSeconds += engine.Clock.unscaledDeltaTime;
        if (pressFrame >= 0)
        {
            // Release on the frame after the press: a click.
            if (device == BotInput.Mouse) input.SetButton(0, false);
            if (++pressFrame > 30) pressFrame = -1;
            return;
        }
        if (chooserSeconds < ChooserLookSeconds || CardOnScreen() is not { } point) return;
        if (device == BotInput.Pad)
        {
            if (hands.Press(input, GameObject.Find(cardName)!)) pressFrame = 0;
            return;
        }
        input.MovePointer(point);
        input.SetButton(0, true);
        pressFrame = 0;
    }

    /// <summary>The middle of the card as drawn on the screen, when it is shown.</summary>
    private Vector2? CardOnScreen()
    {
        var card = GameObject.Find(cardName);
        var layout = card?.GetComponent<RectTransform>();
        if (layout is null || !card!.activeInHierarchy) return null;
        return layout.ScreenRect.center;
    }
}
