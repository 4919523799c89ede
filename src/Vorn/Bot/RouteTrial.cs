using Runtime.Headless;
using Runtime.Modules;

namespace Vorn;

/// <summary>What one play of a stage's route came to.</summary>
public sealed record TrialOutcome(bool Arrived, Vector2 Furthest, Vector2 End, double GameSeconds);

/// <summary>
/// Plays one stage's route in a fresh headless game, the way the bot meets that stage in a full
/// game: the stage count and sword length of that encounter, "Start" at the menu, "Transfer" up
/// to the stage's first checkpoint, rest, and the route. Used by the route search and the tests.
/// </summary>
public static class RouteTrial
{
    /// <summary>Game seconds a trial may take beyond its route, for the menu, the fades and the skips.</summary>
    public const double SetupSeconds = 40;

    /// <param name="device">Whether the route's controls are held on the keyboard or on a pad.</param>
    public static TrialOutcome Run(StageRoute route, Action<GameHarness>? everyFrame = null, BotInput device = BotInput.Mouse)
    {
        using var data = new TempDataFolder();
        using var harness = new GameHarness();
        GameModules.Register(new VornModule());
        GameModules.LoadAssets();
        DataMgr.Forget();
        DataMgr.GameStage = route.Stage + 1;
        harness.Load(route.Level == 1 ? MainScene.SceneName : route.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        harness.Step(2);
        var controller = PlayerController.Instance;
        controller.sword.length = route.Length;
        controller.sword.Reset(false);
        StageMgr.Instance.Reset(false);
        var bot = SwordBot.Trial(new RouteBook([route]), route.Stage, route.Level, device);
        var frames = (int)((SetupSeconds + route.Frames / 60.0) * 60);
        for (var i = 0; i < frames && !bot.IsFinished; i++)
        {
            bot.BeforeFrame(harness.Input);
            harness.Step();
            everyFrame?.Invoke(harness);
        }
        var outcome = new TrialOutcome(bot.Arrived, bot.Furthest, SwordView.HeroPosition, Time.timeAsDouble);
        DataMgr.Forget();
        return outcome;
    }
}
