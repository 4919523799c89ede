using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Physics;
using static Runtime.Tests.Physics.PhysicsFixtures;

namespace Runtime.Tests.Physics;

/// <summary>
/// A static collider shown in play takes the fixtures made when its scene loaded, or kept from
/// when it was last switched off: no allocation in that frame, and the same physics as shapes built then.
/// </summary>
public class ColliderSpareTests
{
    private const int LedgeAppears = 10;

    /// <summary>A box falls; a ledge under it appears at frame <see cref="LedgeAppears"/> (<paramref name="how"/>); where the box rests after 2 s, and the bytes the appearance took.</summary>
    private static (Vector2 Position, float Rotation, long Bytes) DropOntoLedge(string how, Vector2? resizedWhileOff = null)
    {
        using var h = new GameHarness(FrameTime);
        GameObject? ledge = null;
        Rigidbody2D box = null!;
        h.Build(_ =>
        {
            box = DynamicBox("box", new Vector2(0.3f, 4f), new Vector2(0.5f, 0.5f));
            box.rotation = 10f;
            if (how == "built in play") return;
            ledge = StaticBox("ledge", new Vector2(0f, 1f), new Vector2(4f, 0.5f));
            ledge.SetActive(how == "switched off in play");
        });
        h.Step();
        if (how == "switched off in play") ledge!.SetActive(false);
        h.Step(LedgeAppears - 1);
        if (resizedWhileOff is { } size) ledge!.GetComponent<BoxCollider2D>()!.size = size;

        var before = GC.GetAllocatedBytesForCurrentThread();
        if (how == "built in play") ledge = StaticBox("ledge", new Vector2(0f, 1f), new Vector2(4f, 0.5f));
        else ledge!.SetActive(true);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        h.StepSeconds(2);
        return (box.position, box.rotation, bytes);
    }

    [Theory]
    [InlineData("made at load")]
    [InlineData("switched off in play")]
    public void A_ledge_shown_in_play_allocates_nothing_and_moves_things_as_one_built_then(string how)
    {
        var built = DropOntoLedge("built in play");
        var shown = DropOntoLedge(how);

        Assert.Equal(0, shown.Bytes);
        Assert.Equal(built.Position, shown.Position);
        Assert.Equal(built.Rotation, shown.Rotation);
        Assert.InRange(shown.Position.Y, 1.4f, 1.6f);
    }

    /// <summary>A box rests on a ledge stretched to twice its width in play (its shapes for that scale made ahead or not); where the box is 2 s later, and the bytes of the step that rebuilt the ledge.</summary>
    private static (Vector2 Position, float Rotation, long Bytes) StretchLedgeUnderBox(bool madeAhead)
    {
        using var h = new GameHarness(FrameTime);
        GameObject ledge = null!;
        Rigidbody2D box = null!;
        h.Build(_ =>
        {
            box = DynamicBox("box", new Vector2(1.2f, 2f), new Vector2(0.5f, 0.5f));
            ledge = StaticBox("ledge", new Vector2(0f, 1f), new Vector2(2f, 0.5f));
        });
        h.Step();
        if (madeAhead) ledge.GetComponent<BoxCollider2D>()!.MakeShapesAhead(new Vector2(2f, 1f));
        h.StepSeconds(0.5);
        ledge.transform.localScale = new Vector2(2f, 1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        PhysicsWorld.Current.SyncTransforms();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        h.StepSeconds(2);
        return (box.position, box.rotation, bytes);
    }

    [Fact]
    public void A_collider_scaled_to_a_size_made_ahead_allocates_nothing_and_moves_things_as_one_built_then()
    {
        var built = StretchLedgeUnderBox(madeAhead: false);
        var madeAhead = StretchLedgeUnderBox(madeAhead: true);

        Assert.True(built.Bytes > 0);
        Assert.Equal(0, madeAhead.Bytes);
        Assert.Equal(built.Position, madeAhead.Position);
        Assert.Equal(built.Rotation, madeAhead.Rotation);
        // The box rests on the stretched ledge (its top at 1.25).
        Assert.InRange(madeAhead.Position.Y, 1.4f, 1.6f);
    }

    [Fact]
    public void A_ledge_resized_while_switched_off_is_built_anew_at_its_new_size()
    {
        var shown = DropOntoLedge("made at load", resizedWhileOff: new Vector2(4f, 1.5f));

        // The ledge's top is now at 1.75: the box of half height 0.25 rests at 2.
        Assert.InRange(shown.Position.Y, 1.9f, 2.1f);
    }
}
