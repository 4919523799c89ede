/*
 * Plays the career bot through whole runs of landing and carts, frame by frame, and checks its
 * report lines, its purchases and the release of scenes it has left. In each frame the bot writes
 * its input first and the harness then steps, so the game reads that input in the same frame. Two
 * tests share a loop that also records the scenes visited; the memory test runs its own, because
 * it must catch the first cart's manager while that is alive.
 */
using System.Runtime.CompilerServices;
using Runtime.Core;
using Runtime.Scenes;
using Zallo.Bot;
using Zallo.Progress;
using Zallo.Scenes;
using Zallo.Session;
using Zallo.Tests.Landing;

namespace Zallo.Tests.Bot;

/// <summary>The career bot on the real landing and carts, headless: sessions one after another, the way back, and what it buys.</summary>
public sealed class CareerBotTests
{
    [Fact]
    public void From_a_fresh_save_it_plays_the_sessions_asked_for_comes_back_between_them_and_ends_with_its_career_line()
    {
        using var run = new LandingRun();
        var output = new StringWriter();
        var bot = new CareerBot(output, keepPlaying: false, sessionLimit: 2);
        var scenes = new List<string>();

        Assert.True(PlayUntilFinished(run, bot, scenes, 600));

        // Trimming each line's end drops the carriage return that WriteLine adds on Windows, so
        // the exact comparison below holds on either platform.
        var lines = output.ToString().TrimEnd().Split('\n').Select(l => l.TrimEnd()).ToList();
        Assert.Equal(3, lines.Count);
        Assert.All(lines.Take(2), line => Assert.StartsWith("session over: cart=1 ", line));
        var gold = bot.Reports[^1].Gold;
        Assert.Equal($"career: sessions=2 gold={gold} carts=1 recipes={bot.Tally.Recipes} upgrades={bot.Tally.Upgrades} boosters={bot.Tally.Boosters}", lines[2]);
        // The list ends on the cart, not the landing: the bot finishes once its last session is
        // over.
        Assert.Equal(["LandingScene", "Cart1", "LandingScene", "Cart1"], scenes);
        Assert.True(bot.Tally.Upgrades + bot.Tally.Recipes + bot.Tally.Boosters >= 1, "something worth buying after the first session");
        // Reading the gold back from the save file proves that it was stored, not just reported.
        Assert.Equal(gold, SaveStore.Open(PlayerData.SAVE_FILE_NAME).Load<int>(PlayerData.PLAYER_GOLD));
        Assert.Equal("", string.Join("\n", run.Errors));
    }

    [Fact]
    public void It_buys_the_next_cart_as_soon_as_the_gold_covers_it_and_plays_it()
    {
        var price = Catalogue.Shipped.Carts[1].costGold;
        using var run = new LandingRun(LandingRun.Veteran(price));
        var bot = new CareerBot(TextWriter.Null, keepPlaying: false, sessionLimit: 1);

        Assert.True(PlayUntilFinished(run, bot, [], 300));

        // Reports number carts from 1 while PlayerCarts counts from 0, so cart 2 here is
        // PlayerCarts[1] below.
        Assert.Equal(2, bot.Reports[0].Cart);
        Assert.Equal(2, bot.Tally.Carts);
        Assert.False(run.Data.PlayerCarts[1].isLocked);
        Assert.Equal(0, bot.Tally.Upgrades + bot.Tally.Recipes + bot.Tally.Boosters);
    }

    [Fact]
    public void A_landing_and_a_cart_left_behind_are_let_go_with_everything_they_held()
    {
        using var run = new LandingRun();
        var bot = new CareerBot(TextWriter.Null, keepPlaying: true, sessionLimit: 100);
        var firstLanding = WeakReferenceTo(run.Manager);
        WeakReference? firstCart = null;

        // Two finished sessions mean that both the first landing and the first cart have been
        // left; the cap of 36000 frames ends a stuck run.
        for (var i = 0; i < 60 * 600 && bot.Reports.Count < 2; i++)
        {
            bot.BeforeFrame(run.H.Input);
            run.H.Step();
            firstCart ??= WeakReferenceToTheCartsManager();
        }
        // The second collection frees what was only waiting for finalizers to run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(2, bot.Reports.Count);
        Assert.False(firstLanding.IsAlive, "the first landing's controller outlived its scene");
        Assert.NotNull(firstCart);
        Assert.False(firstCart.IsAlive, "the first cart's level manager outlived its scene");
    }

    /// <summary>Out of line, so that no hidden local of the test keeps the object alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WeakReferenceTo(object target) => new(target);

    /// <summary>
    /// Returns null until a cart scene is up, so the caller's ??= keeps asking and then holds on to
    /// the first manager found.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference? WeakReferenceToTheCartsManager() =>
        Behaviour.FindObjectOfType<LevelManager>() is { } manager ? new(manager) : null;

    private static bool PlayUntilFinished(LandingRun run, CareerBot bot, List<string> scenes, double maxSeconds)
    {
        var frames = (int)Math.Ceiling(maxSeconds / run.H.Host.FrameTime);
        for (var i = 0; i < frames && !bot.IsFinished; i++)
        {
            var scene = SceneManager.GetActiveScene().name;
            // Only a change of scene is added, so thousands of frames in one cart give one entry.
            if (scenes.Count == 0 || scenes[^1] != scene) scenes.Add(scene);
            bot.BeforeFrame(run.H.Input);
            run.H.Step();
        }
        return bot.IsFinished;
    }
}
