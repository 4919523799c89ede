using Vorn.Tests.Fixtures;

namespace Vorn.Tests.Bot;

/// <summary>The sword game's frames allocate nothing while a stage is climbed (counted apart from the bot's own reading and planning).</summary>
public class FrameAllocationTests
{
    [Fact]
    public void Climbing_the_stages_allocates_nothing_a_frame()
    {
        using var game = new SwordGame(draws: false);
        // A first game grows the physics' pools to what the game needs (Aether makes contacts as
        // more touch at once than ever before); the second, in a scene loaded afresh, is measured.
        game.PlayWholeGame();
        DataMgr.Forget();
        DataMgr.GameStage = 1;
        game.Harness.Load(MainScene.SceneName);
        game.Harness.Step(2);
        var climbs = 0;
        var climbed = 0;
        var wasClimbing = false;
        long bytes = 0;
        var allocating = new List<(int Climb, int Frame, long Bytes)>(16);
        game.PlayWholeGame(step: bot =>
        {
            var climbing = bot.Phase == BotPhase.Route;
            if (climbing && !wasClimbing) climbs++;
            wasClimbing = climbing;
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Harness.Step();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // The first climb shows the key prompts for the first time.
            if (!climbing || climbs < 2) return;
            climbed++;
            bytes += allocated;
            if (allocated > 0 && allocating.Count < allocating.Capacity) allocating.Add((climbs, Time.frameCount, allocated));
        });

        Assert.True(climbs >= 5 && climbed > 4 * 200, $"only {climbed} frames in {climbs} climbs");
        Assert.True(bytes == 0, $"{bytes} bytes in {climbed} frames of climbing; frames (climb, number, bytes): {string.Join(", ", allocating)}");
    }
}
