using Runtime.Headless;
using Runtime.Modules;
using Runtime.Scenes;
using Zallo.Scenes;

namespace Zallo.Bot;

/// <summary>
/// The kitchen's automatic player for a whole run (<c>--bot</c>), one instance across the landing
/// and the carts: in a cart it is the <see cref="KitchenBot"/>, on the landing the
/// <see cref="LandingPlayer"/>. Once it has been on the landing, or when a number of sessions is
/// set, every game over leaves for the landing, where it spends its gold and starts the next
/// session. With <c>--sessions N</c> it stops after the N-th session's line and prints its
/// <see cref="CareerTally"/> line. Started on a cart without a number of sessions it plays as the
/// kitchen bot alone: one session headless, a demo that plays again in the window.
/// </summary>
public sealed class CareerBot : IAutoPlayer
{
    private readonly TextWriter report;
    private readonly int? sessionLimit;
    private readonly KitchenBot kitchen;
    private readonly LandingPlayer landing;
    private readonly CareerTally tally = new();
    private bool onCareer;
    private bool finished;

    public CareerBot(TextWriter report, bool keepPlaying, int? sessionLimit, BotPacing? pacing = null)
    {
        this.report = report;
        this.sessionLimit = sessionLimit;
        kitchen = new KitchenBot(report, keepPlaying, pacing);
        landing = new LandingPlayer(tally, pacing);
        if (sessionLimit is not null) StartCareer();
    }

    /// <summary>Makes one career bot the player of the landing and the carts.</summary>
    public static void Register(ModuleRegistration registration) =>
        registration.AutoPlayer(Plays, () => new CareerBot(Console.Out, keepPlaying: !LaunchSettings.Headless, LaunchSettings.Sessions));

    /// <summary>The scenes it plays: the landing and the carts' levels.</summary>
    public static bool Plays(string sceneName) => sceneName == LandingScene.SceneName || KitchenLaunch.CartIndexOf(sceneName) >= 0;

    public bool IsFinished => finished || (!onCareer && kitchen.IsFinished);

    public KitchenBot Kitchen => kitchen;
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
        if (onCareer) return;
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
