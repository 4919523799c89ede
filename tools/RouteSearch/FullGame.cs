using Runtime.Core;
using Runtime.Headless;
using Runtime.Modules;
using Runtime.Platform;
using Vorn;

namespace RouteSearch;

/// <summary>Plays a whole game with the bot in a headless harness, printing each change of the bot's phase.</summary>
internal static class FullGame
{
    public static int Play(RouteBook book, double seconds, TextWriter log, BotInput device = BotInput.Mouse, string scene = MainScene.SceneName)
    {
        using var data = new TempDataFolder();
        using var harness = new GameHarness();
        GameModules.Register(new VornModule());
        GameModules.LoadAssets();
        harness.Load(scene);
        var bot = new SwordBot(book, log, device);
        var last = (BotPhase)(-1);
        for (var frame = 0; frame < seconds * 60 && !bot.IsFinished; frame++)
        {
            bot.BeforeFrame(harness.Input);
            harness.Step();
            if (bot.Phase == last) continue;
            last = bot.Phase;
            log.WriteLine($"{Time.time,7:F2}s {bot.Phase,-12} hero {SwordView.HeroPosition} length {SwordView.SwordLength} encounters {bot.Encounters} resets {bot.Resets}");
        }
        return bot.IsFinished ? 0 : 1;
    }

    /// <summary>
    /// Whether the bot, playing a whole game of <paramref name="level"/> with <paramref name="book"/>,
    /// climbs <paramref name="stage"/> at its first try. A route found in a fresh game of its stage
    /// may not: the shapes of a game that got there climbing are made in another order, and two
    /// shapes struck in the same step push back in the order their contacts were made.
    /// </summary>
    public static bool Climbs(RouteBook book, int stage, int level, double seconds = 1800)
    {
        using var data = new TempDataFolder();
        using var harness = new GameHarness();
        GameModules.Register(new VornModule());
        GameModules.LoadAssets();
        harness.Load(level == 1 ? MainScene.SceneName : level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var bot = new SwordBot(book, TextWriter.Null);
        for (var frame = 0; frame < seconds * 60 && !bot.IsFinished && bot.Resets == 0 && bot.Encounters <= stage; frame++)
        {
            bot.BeforeFrame(harness.Input);
            harness.Step();
        }
        DataMgr.Forget();
        return bot.Resets == 0 && (bot.Encounters > stage || bot.IsFinished);
    }
}
