using Runtime.Core;
using Runtime.Headless;
using Runtime.Modules;
using Runtime.Platform;
using Vorn;

namespace RouteSearch;

/// <summary>Plays a whole game with the bot in a headless harness, printing each change of the bot's phase.</summary>
internal static class FullGame
{
    public static int Play(RouteBook book, double seconds, TextWriter log, BotInput device = BotInput.Mouse)
    {
        using var data = new TempDataFolder();
        using var harness = new GameHarness();
        GameModules.Register(new VornModule());
        GameModules.LoadAssets();
        harness.Load(MainScene.SceneName);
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
}
