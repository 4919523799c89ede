using Runtime.Rendering;
using Vorn.Art;

namespace Vorn;

/// <summary>
/// The props standing on a stage's floor: mine frames with their lanterns and crystal clusters.
/// They are children of the stage, so they scroll with the world, and pictures only (no
/// colliders), so they change nothing the hero touches. Each wanted place is used only where
/// the prop's whole foot rests on the floor line, clear of walls, ramps, pits and checkpoints.
/// </summary>
public static class StageProps
{
    /// <summary>Where a stage would like its frames and crystals (stage x of the foot's middle).</summary>
    private static readonly float[] FrameSpots = [7f, 25f];
    private static readonly float[] CrystalSpots = [13f, 20f, 28f];

    private const float FrameFoot = 3f;
    private const float CrystalFoot = 1.4f;
    private const float CrystalScale = 0.7f;

    /// <summary>Room kept free around a checkpoint for its post and the hero standing there.</summary>
    private const float CheckPointRoom = 1.2f;

    public static void Dress(Transform stage, StageBlueprint blueprint, StageLook look)
    {
        if (look.MineFrame is { } frame)
            foreach (var x in FrameSpots)
                if (RestsOnFloor(blueprint, x, FrameFoot)) Place(stage, "MineFrame", frame, x, 1f, VornSorting.Decor - 5);
        if (look.Crystals is { } crystals)
            foreach (var x in CrystalSpots)
                if (RestsOnFloor(blueprint, x, CrystalFoot)) Place(stage, "Crystals", crystals, x, CrystalScale, VornSorting.Decor - 4);
    }

    /// <summary>True when a foot <paramref name="width"/> wide centred at <paramref name="x"/> lies on floor at height 0 and nothing else stands there.</summary>
    public static bool RestsOnFloor(StageBlueprint blueprint, float x, float width)
    {
        var left = x - width * 0.5f;
        var right = x + width * 0.5f;
        if (left < 0f || right > StageMgr.StageWidth) return false;
        var floored = blueprint.Blocks.Any(block => MathF.Abs(block.Top) < 0.01f && block.X <= left && block.X + block.Width >= right);
        var blocked = blueprint.Blocks.Any(block => block.Top > 0.01f && block.X < right && block.X + block.Width > left)
            || blueprint.Ramps.Any(ramp => MathF.Min(ramp.X0, ramp.X1) < right && MathF.Max(ramp.X0, ramp.X1) > left)
            || blueprint.CheckPoints.Any(point => MathF.Abs(point.X - x) < width * 0.5f + CheckPointRoom);
        return floored && !blocked;
    }

    private static void Place(Transform stage, string name, Sprite sprite, float x, float scale, int order) =>
        StageBuilder.Decal(stage, name, sprite, new Vector2(x, 0f), new Vector2(scale), order);
}
