/*
 * Builds the scene inside the harness, steps once, then places the hero with Init, turns control
 * on and lets half a second pass, so that a test starts with the hero at rest on the floor. Tests
 * reach the parts through Controller and its shortcuts, and must dispose the rig to dispose the
 * harness.
 */
using Runtime.Headless;

namespace Vorn.Tests.Player;

/// <summary>A hero and sword on a floor (with an optional wall), no interface: the controller's rules alone.</summary>
internal sealed class HeroRig : IDisposable
{
    public readonly GameHarness Harness = new();
    public readonly PlayerController Controller = null!;

    public HeroRig(float wallHeight = 0f)
    {
        // A lambda cannot assign a readonly field, so the controller leaves the build callback
        // through this local.
        PlayerController built = null!;
        Harness.Build(_ =>
        {
            var level = new GameObject("Level").transform;
            StageBuilder.AddBlock(level, new Block(-10f, -4f, 40f, 4f), null);
            if (wallHeight > 0f) StageBuilder.AddBlock(level, new Block(6f, 0f, 2f, wallHeight), null);
            built = HeroBuilder.Build(new Vector2(2.5f, 0.5f), new Sprite[5], null, null);
        });
        Controller = built;
        Harness.Step();
        Controller.player.Init(new Vector2(2.5f, 0.5f));
        Controller.useControl = true;
        Harness.StepSeconds(0.5);
    }

    public ControlUI Control => Controller.control;
    public PlayerActor Hero => Controller.player;
    public Sword Sword => Controller.sword;

    public void Dispose() => Harness.Dispose();
}
