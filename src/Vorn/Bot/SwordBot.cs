using Runtime.AutoPlay;
using Runtime.Input;

namespace Vorn;

/// <summary>
/// The route player of "Main". It plays only through the controls a person has: it presses the
/// menu's "Start", holds keys along the route of the stage it has to climb, walks into the dragon,
/// and after each encounter skips the stages it has already climbed with "Transfer" and the video
/// offer. Each route starts from rest at the stage's first checkpoint on a frame where the
/// physics steps fall as they did when the route was found. A route that falls short is tried
/// again after "Reset", and after a second miss skipped with the offer. At the result popup it prints one <see cref="SwordReport"/> line and is done.
/// </summary>
public sealed class SwordBot : IAutoPlayer
{
    /// <summary>Frames of no movement at all before the hero counts as settled.</summary>
    public const int StillFrames = 45;

    /// <summary>Routes start on frames that are a multiple of this: six 60 Hz frames hold exactly five 50 Hz physics steps.</summary>
    public const int FramePhase = 6;

    /// <summary>How far into the next stage (or the dragon's room) a route must bring the hero.</summary>
    public const float Arrival = 0.5f;

    /// <summary>A hero that never comes to rest (propped on its sword) is taken as it is after this long.</summary>
    private const int SettleLimitFrames = 60 * 12;

    /// <summary>
    /// Routes are exact at the fixed frames they were found at, which a window with a bot steps in
    /// too; a route that misses twice all the same (its stage changed since) gives way to the skip offer.
    /// </summary>
    private const int AttemptsBeforeSkip = 2;

    private const int ResultPauseFrames = 60 * 8;
    private const int ClickHoldFrames = 2;
    private const int ClickWaitFrames = 12;
    private const int ApproachFrames = 60 * 20;
    private const int ShortFallFrames = 90;
    private static readonly InputAction[] Controls = [VornControls.WalkLeft, VornControls.WalkRight, VornControls.SwingLeft, VornControls.SwingRight];

    private readonly RouteBook book;
    private readonly TextWriter? report;
    private readonly int? trialStage;
    private readonly BotInput device;
    private bool padPlugged;
    private readonly FocusHands hands = new();
    private bool pressed;

    private Vector2 lastPosition;
    private float lastAngle;
    private int stillCount;
    private int stepIndex;
    private int stepFrame;
    private int phaseFrames;
    private int stage;
    private int clickFrames;
    private string? clickName;
    private Vector2 clickPoint;
    private bool transferOffered;
    private int attempts;
    private int seenLength;
    private bool keepPlaying;
    private bool reported;
    private int level = 1;

    /// <summary>The bot of a whole game, printing its line to <paramref name="report"/>.</summary>
    /// <param name="device">Whether it holds the controls' keys or their pad buttons.</param>
    public SwordBot(RouteBook book, TextWriter? report, BotInput device = BotInput.Mouse)
    {
        this.book = book;
        this.report = report;
        this.device = device;
    }

    /// <summary>The app's bot: a headless run ends at the result, a window run keeps demoing.</summary>
    public SwordBot() : this(RouteBook.Load(), Console.Out, LaunchSettings.BotInput) => keepPlaying = !LaunchSettings.Headless;

    private SwordBot(RouteBook book, int trialStage, BotInput device)
    {
        this.book = book;
        this.trialStage = trialStage;
        this.device = device;
    }

    /// <summary>A bot that plays just the route of <paramref name="stage"/> and stops when it ends (for the route search and tests).</summary>
    public static SwordBot Trial(RouteBook book, int stage, int level = 1, BotInput device = BotInput.Mouse) => new(book, stage, device) { level = level };

    public BotPhase Phase { get; private set; } = BotPhase.Menu;
    public bool IsFinished => Phase == BotPhase.Done;
    public int Encounters { get; private set; }
    public int Resets { get; private set; }
    public SwordReport? Result { get; private set; }

    /// <summary>In a trial: whether the route brought the hero into the next stage.</summary>
    public bool Arrived { get; private set; }

    /// <summary>In a trial: the furthest point the hero reached during the route.</summary>
    public Vector2 Furthest { get; private set; }

    public void BeforeFrame(ScriptedInput input)
    {
        if (Phase == BotPhase.Done) return;
        if (device == BotInput.Pad && !padPlugged)
        {
            padPlugged = true;
            input.ConnectPad();
        }
        if (clickName is not null)
        {
            AdvanceClick(input);
            return;
        }
        if (trialStage is null && MainMgr.CompareState(MAIN_STATE.RESULT) && SwordView.PopupShown(MAIN_POPUP.RESULT))
        {
            AtResult();
            return;
        }
        reported = false;
        phaseFrames++;
        if (trialStage is null && MainMgr.Instance.IsAlive()) level = MainMgr.Instance.level;
        CountEncounters();
        switch (Phase)
        {
            case BotPhase.Menu: AtMenu(); break;
            case BotPhase.WaitControl: WaitForControl(input); break;
            case BotPhase.Settle: Settle(input); break;
            case BotPhase.Transfer: Transfer(); break;
            case BotPhase.Align: Align(input); break;
            case BotPhase.Route: PlayRoute(input); break;
            case BotPhase.Approach: Approach(input); break;
            case BotPhase.Encounter: AfterEncounter(input); break;
        }
    }

    private void AtMenu()
    {
        var atMenu = MainMgr.CompareState(MAIN_STATE.MENU) || MainMgr.CompareState(MAIN_STATE.NONE);
        if (SwordView.MenuShown && !SwordView.Fading && atMenu && phaseFrames > 30) Click("Start", BotPhase.WaitControl);
    }

    private void WaitForControl(ScriptedInput input)
    {
        ReleaseKeys(input);
        if (SwordView.ControlsShown && !SwordView.Fading) Enter(BotPhase.Settle);
    }

    private void Settle(ScriptedInput input)
    {
        ReleaseKeys(input);
        if (!SwordView.ControlsShown || SwordView.Fading)
        {
            stillCount = 0;
            return;
        }
        var position = SwordView.HeroPosition;
        var angle = SwordView.SwordAngle;
        stillCount = position == lastPosition && angle == lastAngle ? stillCount + 1 : 0;
        lastPosition = position;
        lastAngle = angle;
        if (stillCount < StillFrames && phaseFrames < SettleLimitFrames) return;
        stage = Math.Max(0, SwordView.SwordLength - 1);
        if (position.X >= StageStart(stage + 1)) Enter(BotPhase.Approach);
        else if (position.X < StageStart(stage) || attempts >= AttemptsBeforeSkip)
        {
            transferOffered = false;
            Enter(BotPhase.Transfer);
        }
        else Enter(BotPhase.Align);
    }

    /// <summary>"Transfer" opens the offer; its video button skips to the next checkpoint behind a fade.</summary>
    private void Transfer()
    {
        if (!transferOffered)
        {
            transferOffered = true;
            Click("Transfer", BotPhase.Transfer);
        }
        else if (SwordView.PopupShown(MAIN_POPUP.TRANSFER)) Click("TransferReward", BotPhase.WaitControl);
        else if (phaseFrames > 120) Enter(BotPhase.Settle);
    }

    private void Align(ScriptedInput input)
    {
        ReleaseKeys(input);
        if (Time.frameCount % FramePhase != 0) return;
        stepIndex = 0;
        stepFrame = 0;
        Furthest = SwordView.HeroPosition;
        Enter(BotPhase.Route);
        PlayRoute(input);
    }

    private void PlayRoute(ScriptedInput input)
    {
        var route = book.For(stage, level);
        if (route is null || stepIndex >= route.Steps.Count)
        {
            ReleaseKeys(input);
            Enter(BotPhase.Approach);
            return;
        }
        if (!SwordView.ControlsShown && trialStage is null)
        {
            // The route met the dragon before its end.
            ReleaseKeys(input);
            Enter(BotPhase.Encounter);
            return;
        }
        var step = route.Steps[stepIndex];
        Hold(input, step.HeldActions());
        TrackFurthest();
        if (++stepFrame < step.Frames) return;
        stepFrame = 0;
        stepIndex++;
    }

    private void Approach(ScriptedInput input)
    {
        TrackFurthest();
        var arrived = SwordView.HeroPosition.X >= StageStart(stage + 1) + Arrival;
        if (trialStage is not null)
        {
            ReleaseKeys(input);
            Arrived = arrived;
            Phase = BotPhase.Done;
            return;
        }
        if (!SwordView.ControlsShown)
        {
            ReleaseKeys(input);
            Enter(BotPhase.Encounter);
            return;
        }
        if (arrived)
        {
            Hold(input, [VornControls.WalkRight]);
            if (phaseFrames > ApproachFrames) Retry(input);
            return;
        }
        ReleaseKeys(input);
        if (phaseFrames > ShortFallFrames) Retry(input);
    }

    /// <summary>The route fell short: back to the checkpoint and try again (after a second miss, the skip offer takes the hero on).</summary>
    private void Retry(ScriptedInput input)
    {
        ReleaseKeys(input);
        Resets++;
        attempts++;
        Click("Reset", BotPhase.WaitControl);
    }

    private void AfterEncounter(ScriptedInput input)
    {
        ReleaseKeys(input);
        if (SwordView.ControlsShown && !SwordView.Fading && phaseFrames > 30) Enter(BotPhase.Settle);
    }

    /// <summary>The badge's number grows by one with every encounter but the last, which opens the result.</summary>
    private void CountEncounters()
    {
        var length = SwordView.SwordLength;
        if (length > seenLength && seenLength > 0)
        {
            Encounters += length - seenLength;
            attempts = 0;
        }
        if (length > 0) seenLength = length;
    }

    /// <summary>Reports the game once; a demo then shows the result a while and starts a new game.</summary>
    private void AtResult()
    {
        if (!reported)
        {
            reported = true;
            Result = new SwordReport(Encounters + 1, SwordView.SwordLength, (int)Time.time, Resets);
            report?.WriteLine(Result.Line);
            if (!keepPlaying)
            {
                Phase = BotPhase.Done;
                return;
            }
            Enter(BotPhase.Encounter);
        }
        if (++phaseFrames < ResultPauseFrames || SwordView.Fading) return;
        Encounters = 0;
        Resets = 0;
        Click("NewGame", BotPhase.Menu);
    }

    // Input -----------------------------------------------------------------------------------

    private void Click(string name, BotPhase next)
    {
        if (SwordView.ButtonPoint(name) is not { } point) return;
        clickName = name;
        clickPoint = point;
        clickFrames = 0;
        pressed = false;
        Enter(next);
    }

    /// <summary>A click on the button; with a pad, its shortcut or the focus moved onto it and A, then the same wait.</summary>
    private void AdvanceClick(ScriptedInput input)
    {
        if (device == BotInput.Pad && !pressed)
        {
            if (SwordView.Button(clickName!) is not { } button || hands.GaveUp)
            {
                hands.Reset();
                clickName = null;
            }
            else pressed = hands.Press(input, button.gameObject);
            return;
        }
        clickFrames++;
        if (device == BotInput.Mouse)
        {
            input.MovePointer(clickPoint);
            input.SetButton(0, clickFrames <= ClickHoldFrames);
        }
        if (clickFrames >= ClickHoldFrames + ClickWaitFrames) clickName = null;
    }

    /// <summary>Holds the first key (or, playing with a pad, the first pad button) bound to each of <paramref name="actions"/>, and lets go of the other controls'.</summary>
    private void Hold(ScriptedInput input, IEnumerable<InputAction> actions)
    {
        var held = actions.ToHashSet();
        foreach (var control in Controls)
        {
            if (device == BotInput.Pad) input.SetPadButton(control.PromptButton, held.Contains(control));
            else input.SetKey(control.PromptKey, held.Contains(control));
        }
    }

    private void ReleaseKeys(ScriptedInput input) => Hold(input, []);

    private void TrackFurthest()
    {
        var at = SwordView.HeroPosition;
        if (at.X > Furthest.X) Furthest = at;
    }

    private void Enter(BotPhase next)
    {
        Phase = next;
        phaseFrames = 0;
        stillCount = 0;
    }

    private static float StageStart(int stage) => stage * StageMgr.StageWidth;
}
