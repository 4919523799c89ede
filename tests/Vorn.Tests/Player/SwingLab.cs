/*
 * Walks a hero towards a wall, swings the sword for a while and writes position, rotation and the
 * ground and hit flags to the test output. It asserts nothing, so a row fails only when something
 * throws; the printed trace is the result.
 */
using Runtime.Headless;
using Xunit.Abstractions;

namespace Vorn.Tests.Player;

public class SwingLab(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1, 1.0f, "R", 1.0)]
    [InlineData(1, 1.0f, "L", 1.0)]
    [InlineData(2, 2.0f, "R", 1.0)]
    [InlineData(3, 3.0f, "R", 1.0)]
    public void Explore(int length, float wall, string swing, double seconds)
    {
        using var h = new GameHarness();
        PlayerController controller = null!;
        h.Build(_ =>
        {
            StageBuilder.AddBlock(new GameObject("Level").transform, new Block(-10f, -5f, 40f, 5f), null);
            StageBuilder.AddBlock(new GameObject("Level2").transform, new Block(4f, 0f, 2f, wall), null);
            controller = HeroBuilder.Build(new Vector2(2f, 0.5f), new Sprite[5], null, null);
        });
        h.Step();
        // The sword starts at length 1, so length 3 takes two calls.
        for (var i = 1; i < length; i++) controller.sword.Grow();
        controller.player.Init(new Vector2(2.5f, 0.55f));
        controller.useControl = true;
        h.StepSeconds(1.0);
        var c = controller.control;
        c.MoveRight = true;
        for (var f = 0; f < 240; f++)
        {
            if (f == 30) { if (swing == "R") c.SwordRight = true; else c.SwordLeft = true; }
            // With seconds at 1.0 the swing is released at frame 30 + 60 = 90, while the walk
            // button stays down for all 240 frames.
            if (f == 30 + (int)(seconds * 60)) { c.SwordRight = false; c.SwordLeft = false; }
            h.Step();
            // Prints every sixth frame, which gives 40 lines a row.
            if (f % 6 == 0)
                output.WriteLine($"{f,3} hero=({controller.player.transform.position.X:F2},{controller.player.transform.position.Y:F2}) rot={controller.sword.transform.rotation:F0} g={controller.player.isGrounded} hit={controller.sword.isHit}");
        }
    }
}
