using Runtime.AutoPlay;
using Runtime.Input;
using Runtime.Modules;
using Runtime.Scenes;
using Zallo.Launch;
using Zallo.Scenes;

namespace Zallo.Bot;

/// <summary>
/// The kitchen's automatic player for a whole run (<c>--bot</c>), one instance across the landing
/// and the carts: in a cart it is the <see cref="KitchenBot"/>, on the landing the
/// <see cref="LandingPlayer"/>, which spends the gold and starts the next session. With
/// <c>--sessions N</c> every game over leaves for the landing until the N-th session's line, and
/// then it prints its <see cref="CareerTally"/> line and stops. Without a number of sessions a
/// headless run ends at the first game over, as the kitchen bot alone does, while the window's
/// demo plays on: through the landing once it has been there, else the same cart again.
/// </summary>
public sealed class CareerBot : IAutoPlayer
{
    private readonly TextWriter report;
    private readonly int? sessionLimit;
    private readonly bool keepPlaying;
    private readonly KitchenBot kitchen;
    private readonly LandingPlayer landing;
    private readonly CareerTally tally = new();
    private bool onCareer;
    private bool finished;

    public CareerBot(TextWriter report, bool keepPlaying, int? sessionLimit, BotPacing? pacing = null, BotInput device = BotInput.Mouse)
    {
        this.report = report;
        this.sessionLimit = sessionLimit;
        this.keepPlaying = keepPlaying;
        kitchen = new KitchenBot(report, keepPlaying, pacing, device);
        landing = new LandingPlayer(tally, pacing, device);
        if (sessionLimit is not null) StartCareer();
    }

    /// <summary>Makes one career bot the player of the landing and the carts.</summary>
    public static void Register(ModuleRegistration registration) =>
        registration.AutoPlayer(Plays, () => new CareerBot(Console.Out, keepPlaying: !LaunchSettings.Headless, LaunchSettings.Sessions, device: LaunchSettings.BotInput));

    /// <summary>The scenes it plays: the landing and the carts' levels.</summary>
    public static bool Plays(string sceneName) => sceneName == LandingScene.SceneName || KitchenLaunch.CartIndexOf(sceneName) >= 0;

    public bool IsFinished => finished || kitchen.IsFinished;

    public CareerTally Tally => tally;

    /// <summary>The sessions played so far.</summary>
    public IReadOnlyList<SessionReport> Reports => kitchen.Reports;

    public void BeforeFrame(ScriptedInput input)
    {
        if (finished) return;
        if (SceneManager.GetActiveScene().name == LandingScene.SceneName)
        {
            StartCareer();
            landing.BeforeFrame(input);
            return;
        }
        kitchen.BeforeFrame(input);
        if (sessionLimit is { } limit && kitchen.Reports.Count >= limit) Finish();
    }

    private void StartCareer()
    {
        if (onCareer || (sessionLimit is null && !keepPlaying)) return;
        onCareer = true;
        kitchen.KeepPlaying = true;
        kitchen.AfterGameButton = SceneRegistry.Contains(LandingScene.SceneName) ? KitchenBot.LeaveButtonName : KitchenBot.RestartButtonName;
    }

    private void Finish()
    {
        finished = true;
        report.WriteLine(tally.Line(kitchen.Reports.Count, kitchen.Reports[^1].Gold));
    }
}
