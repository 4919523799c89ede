using Runtime.Headless;
using Zallo.Bot;

namespace Zallo.Tests.Bot;

/// <summary>Lets a bot play on a harness the way the app's hosts do: the bot writes the input, then the frame runs.</summary>
public static class BotRun
{
    /// <summary>Plays frames until the condition holds or the time is up; returns whether it held.</summary>
    public static bool PlayUntil(GameHarness h, KitchenBot bot, Func<bool> done, double maxSeconds)
    {
        var frames = (int)Math.Ceiling(maxSeconds / h.Host.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (done()) return true;
            bot.BeforeFrame(h.Input);
            h.Step();
        }
        return done();
    }

    public static void Play(GameHarness h, KitchenBot bot, double seconds) => PlayUntil(h, bot, () => false, seconds);
}
