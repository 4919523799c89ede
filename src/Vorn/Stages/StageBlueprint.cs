namespace Vorn;

/// <summary>What a solid piece of a stage is made of; it picks the piece's texture.</summary>
public enum Material
{
    /// <summary>Masonry, lit on its top row.</summary>
    Stone,

    /// <summary>Planks laid flat.</summary>
    Wood,

    /// <summary>A thin slab of rock jutting out or lying on top of a wall.</summary>
    Ledge,

    /// <summary>An upright mine beam: a post standing on the floor.</summary>
    Beam,
}

/// <summary>A solid box of level geometry in stage coordinates (x from the stage's left edge, y up from the floor line).</summary>
public readonly record struct Block(float X, float Y, float Width, float Height, Material Material = Material.Stone)
{
    public Vector2 Centre => new(X + Width * 0.5f, Y + Height * 0.5f);
    public float Top => Y + Height;
}

/// <summary>A ramp: a solid triangle from (X0, Y0) up or down to (X1, Y1), filled down to <see cref="Bottom"/>.</summary>
public readonly record struct Ramp(float X0, float Y0, float X1, float Y1, float Bottom);

/// <summary>
/// One hand-built stage segment, <see cref="StageMgr.StageWidth"/> units wide: its blocks, ramps
/// and checkpoints (stage coordinates; a checkpoint is where the hero's centre stands). Every
/// segment starts and ends on the floor line, so segments join in any number.
/// </summary>
public sealed record StageBlueprint(string Name, IReadOnlyList<Block> Blocks, IReadOnlyList<Ramp> Ramps, IReadOnlyList<Vector2> CheckPoints);
