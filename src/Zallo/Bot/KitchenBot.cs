using Runtime.AutoPlay;
using Runtime.Input;
using Runtime.UI;
using Shell.UI;
using Zallo.Presentation;

namespace Zallo.Bot;

/// <summary>
/// The automatic player of the kitchen game (<c>--bot</c>). Before every frame it either goes on
/// with the gesture under way or, at the next decision point, looks at the kitchen
/// (<see cref="KitchenView"/>), picks one action (<see cref="KitchenPlanner"/>) and starts the
/// gesture for it on the scripted input: it plays only by pressing, dragging and releasing at
/// screen points, and never calls a station or the session. At the game over it prints one
/// <see cref="SessionReport"/> line; then a headless run is finished, while the demo mode
/// (<c>keepPlaying</c>) presses the game-over screen's restart button after a pause and plays on.
/// </summary>
public sealed class KitchenBot : IAutoPlayer
{
    /// <summary>The game-over screen's button the demo presses to play again (matched in its object's name).</summary>
    public const string RestartButtonName = "Restart";

    /// <summary>The game-over screen's button that goes back to the landing.</summary>
    public const string LeaveButtonName = "Leave";

    private readonly TextWriter report;
    private bool keepPlaying;
    private readonly BotPacing pacing;
    private readonly KitchenPlanner planner = new();
    private readonly KitchenRoster roster = new();
    private readonly BotInput device;
    private readonly FocusHands focus = new();
    private IHandGesture? gesture;
    private float lastTime = float.NaN;
    private float nextLookAt;
    private float restartAt = float.NaN;
    private bool reported;
    private bool warnedNoRestart;

    /// <param name="device">Whether its hand is the pointer or a pad (the kitchen's pointing hand and the UI's focus).</param>
    public KitchenBot(TextWriter report, bool keepPlaying, BotPacing? pacing = null, BotInput device = BotInput.Mouse)
    {
        this.report = report;
        this.keepPlaying = keepPlaying;
        this.pacing = pacing ?? BotPacing.Human;
        this.device = device;
    }

    public bool IsFinished { get; private set; }

    /// <summary>Whether the bot goes on after a game over (pressing <see cref="AfterGameButton"/>) rather than finishing.</summary>
    public bool KeepPlaying { get => keepPlaying; set => keepPlaying = value; }

    /// <summary>The game-over screen's button pressed to go on: play the cart again, or leave for the landing.</summary>
    public string AfterGameButton { get; set; } = RestartButtonName;

    /// <summary>The reports of the sessions played so far.</summary>
    public List<SessionReport> Reports { get; } = [];

    /// <summary>Raised with every action the bot starts (for logs and tests).</summary>
    public event Action<BotAction>? Acted;

    public void BeforeFrame(ScriptedInput input)
    {
        var now = Time.unscaledTime;
        var delta = float.IsNaN(lastTime) ? 0f : now - lastTime;
        lastTime = now;
        if (gesture is not null)
        {
            gesture.Advance(input, delta);
            if (gesture.IsDone)
            {
                gesture = null;
                nextLookAt = now + pacing.ThinkSeconds;
            }
            return;
        }
        if (IsFinished || now < nextLookAt) return;
        Decide(input, now);
    }

    private void Decide(ScriptedInput input, float now)
    {
        var view = KitchenView.Observe(roster);
        if (view is null)
        {
            nextLookAt = now + pacing.IdleSeconds;
            return;
        }
        if (view.GameOver is { } screen)
        {
            AtGameOver(screen, input, now);
            return;
        }
        reported = false;
        var action = planner.Choose(view, now);
        if (action is null)
        {
            nextLookAt = now + pacing.IdleSeconds;
            return;
        }
        Start(action, input);
    }

    private void Start(BotAction action, ScriptedInput input)
    {
        gesture = device == BotInput.Pad
            ? new PadGesture(action, focus)
            : new PointerGesture(action.From, action.To, action.IsClick ? pacing.PressSeconds : pacing.DragSeconds);
        gesture.Advance(input, 0f);
        Acted?.Invoke(action);
    }

    private void AtGameOver(GameOverUI screen, ScriptedInput input, float now)
    {
        if (!reported)
        {
            reported = true;
            var result = SessionReport.Read(screen);
            Reports.Add(result);
            planner.ForgetTheGone(now);
            report.WriteLine(result.Line);
            restartAt = now + pacing.GameOverPauseSeconds;
            if (!keepPlaying) IsFinished = true;
            return;
        }
        nextLookAt = now + pacing.IdleSeconds;
        if (now < restartAt) return;
        if (RestartButton(screen) is { } button && ScreenPoints.OfElement(button) is { } point)
        {
            restartAt = now + pacing.GameOverPauseSeconds;
            Start(BotAction.Press(AfterGameButton == RestartButtonName ? "play again" : "leave the cart", point), input);
        }
        else if (!warnedNoRestart)
        {
            warnedNoRestart = true;
            Log.Warning($"KitchenBot: the game-over screen has no visible button named {AfterGameButton}; the bot stays here.");
        }
    }

    private Component? RestartButton(GameOverUI screen)
    {
        var ui = ScreenPoints.ReadUi();
        foreach (var component in screen.GetComponentsInChildren<Component>())
        {
            if (component is not (AnimatedButtonComponent or Button)) continue;
            if (component.gameObject.name.Contains(AfterGameButton, StringComparison.OrdinalIgnoreCase) && ScreenPoints.IsPressable(component, ui))
                return component;
        }
        return null;
    }
}
