using Shell.Bridge;
using Vorn.Tests.Fixtures;

namespace Vorn.Tests.Bot;

/// <summary>
/// The sword game's frames allocate nothing in a warmed game, from its first climb to the last
/// encounter: climbs, stage switches with the grown sword, the dragon's encounters, the skips with
/// "Transfer" and its video (counted apart from the bot's own reading and planning).
/// </summary>
public class FrameAllocationTests
{
    [Fact]
    public void A_warmed_game_allocates_nothing_a_frame_up_to_its_result()
    {
        // The shell's own bridge answers the game's host calls, as in the app (the tests' recording host writes down each).
        using var game = new SwordGame(withShell: true, draws: false);
        GameHost.Current = new BridgeHost();
        // A first game grows the physics' pools to what the game needs (Aether makes contacts as
        // more touch at once than ever before); the second, in a scene loaded afresh, is measured.
        game.PlayWholeGame();
        DataMgr.Forget();
        DataMgr.GameStage = 1;
        game.Harness.Load(MainScene.SceneName);
        game.Harness.Step(2);
        var climbs = 0;
        var measured = 0;
        var wasClimbing = false;
        long bytes = 0;
        var allocating = new List<(int Climb, BotPhase Phase, int Frame, long Bytes)>(16);
        game.PlayWholeGame(step: bot =>
        {
            var climbing = bot.Phase == BotPhase.Route;
            if (climbing && !wasClimbing) climbs++;
            wasClimbing = climbing;
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Harness.Step();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // From the first climb until the last encounter ends the game (the result's sequence and texts are made then).
            if (climbs == 0 || MainMgr.CompareState(MAIN_STATE.RESULT)) return;
            measured++;
            bytes += allocated;
            if (allocated > 0 && allocating.Count < allocating.Capacity) allocating.Add((climbs, bot.Phase, Time.frameCount, allocated));
        });

        Assert.True(MainMgr.CompareState(MAIN_STATE.RESULT) && game.Controller.sword.length == 5, "the game did not reach its result with the longest sword");
        Assert.True(climbs >= 5 && measured > 5 * 400, $"only {measured} frames in {climbs} climbs");
        Assert.True(bytes == 0, $"{bytes} bytes in {measured} frames; frames (climb, phase, number, bytes): {string.Join(", ", allocating)}");
    }
}
