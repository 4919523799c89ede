namespace Vorn;

/// <summary>
/// The hand-built stage segments. Each set has five segments, each harder than the last, segment
/// k climbable with the sword of length k + 1 that the hero has when it first appears. Set 1 is
/// the game as designed, walls and pits of masonry; sets 2 and 3 (StageSets.Second.cs,
/// StageSets.Third.cs) are climbs of their own over rock ledges that jut out over the hero,
/// plank decks on mine posts, ramps and narrow shafts, set 3 the steepest.
/// Coordinates are stage units: x from the segment's left edge, y up from the floor line.
/// Every segment has its one checkpoint at <see cref="FirstCheckPoint"/> on the floor line.
/// </summary>
public static partial class StageSets
{
    public const int Count = 3;
    public const float Depth = 4f;

    /// <summary>Where the hero's centre stands at a segment's first checkpoint.</summary>
    public static readonly Vector2 FirstCheckPoint = new(3.5f, 0.5f);

    /// <summary>The start of every run: the first checkpoint of segment 0.</summary>
    public static readonly Vector2 StartPoint = FirstCheckPoint;

    /// <summary>How thick a rock ledge is: its slab drawn at the picture's own proportions.</summary>
    public const float LedgeThickness = 0.45f;

    /// <summary>How wide a mine post is.</summary>
    public const float PostWidth = 0.4f;

    /// <summary>How thick a plank deck is.</summary>
    public const float DeckThickness = 0.3f;

    private static readonly IReadOnlyList<StageBlueprint>[] Sets = [First(), Second(), Third()];

    /// <summary>The segments of level <paramref name="level"/> (1 to 3).</summary>
    public static IReadOnlyList<StageBlueprint> For(int level) => Sets[Math.Clamp(level, 1, Count) - 1];

    private static IReadOnlyList<StageBlueprint> First() =>
    [
        Smithy(1f),
        Pit(1f),
        Steps(1f),
        Gallery(1f),
        Tower(1f),
    ];

    private static Block Floor(float from, float to) => new(from, -Depth, to - from, Depth);

    /// <summary>A pit from <paramref name="from"/> <paramref name="width"/> wide, its bottom <paramref name="depth"/> below the floor line.</summary>
    private static Block PitBottom(float from, float width, float depth) => new(from, -Depth, width, Depth - depth);

    /// <summary>The wall every first segment starts against, behind the forge.</summary>
    private static Block BackWall() => new(-1f, 0f, 1f, 14f);

    /// <summary>
    /// A rock slab from <paramref name="from"/>, <paramref name="width"/> wide, its top at
    /// <paramref name="top"/>: laid flush over the top of the wall it caps and jutting out past
    /// its side, so its rough underside hangs over open space and never over a gap.
    /// </summary>
    private static Block Ledge(float from, float top, float width) => new(from, top - LedgeThickness, width, LedgeThickness, Material.Ledge);

    /// <summary>A mine post standing on the floor line at <paramref name="from"/>.</summary>
    private static Block Post(float from, float height) => new(from, 0f, PostWidth, height, Material.Beam);

    /// <summary>A plank deck from <paramref name="from"/>, <paramref name="width"/> wide, lying on posts of <paramref name="height"/>.</summary>
    private static Block Deck(float from, float height, float width) => new(from, height, width, DeckThickness, Material.Wood);

    /// <summary>The forge and two low walls: learn to lever over one unit.</summary>
    private static StageBlueprint Smithy(float hard) => new("Stage1_Smithy",
        [
            BackWall(),
            Floor(0f, 30f),
            new Block(9f, 0f, 1.5f, 0.9f * hard),
            new Block(15f, 0f, 3f, 0.8f * hard, Material.Wood),
            new Block(18f, 0f, 3f, 1.6f * hard),
        ],
        [new Ramp(21f, 1.6f * hard, 25f, 0f, 0f)],
        [FirstCheckPoint]);

    /// <summary>A pit to climb out of and a taller wall.</summary>
    private static StageBlueprint Pit(float hard) => new("Stage2_Pit",
        [
            Floor(0f, 9f),
            new Block(9f, -Depth, 2.5f * hard, Depth - 1.5f * hard),
            Floor(9f + 2.5f * hard, 30f),
            new Block(17f, 0f, 1.5f, 1.8f * hard),
            new Block(23f, 0f, 3f, 1.2f * hard, Material.Wood),
        ],
        [],
        [FirstCheckPoint]);

    /// <summary>A staircase of ledges up to a high shelf and a drop.</summary>
    private static StageBlueprint Steps(float hard) => new("Stage3_Steps",
        [
            Floor(0f, 30f),
            new Block(8f, 0f, 2.5f, 1.4f * hard),
            new Block(10.5f, 0f, 2.5f, 2.8f * hard),
            new Block(13f, 0f, 4f, 2.8f * hard, Material.Wood),
            new Block(21f, 0f, 1.5f, 2.4f * hard),
        ],
        [new Ramp(17f, 2.8f * hard, 19f, 0f, 0f)],
        [FirstCheckPoint]);

    /// <summary>A tall wall, a deep pit and a wooden gallery.</summary>
    private static StageBlueprint Gallery(float hard) => new("Stage4_Gallery",
        [
            Floor(0f, 12f),
            new Block(8f, 0f, 2f, MathF.Min(3.8f * hard, 4.2f)),
            new Block(12f, -Depth, 3f * hard, Depth - 3f * hard),
            Floor(12f + 3f * hard, 30f),
            new Block(20f, 0f, 4f, 3.2f * hard, Material.Wood),
        ],
        [new Ramp(24f, 3.2f * hard, 27f, 0f, 0f)],
        [FirstCheckPoint]);

    /// <summary>The last climb: a tower of two tall steps.</summary>
    private static StageBlueprint Tower(float hard) => new("Stage5_Tower",
        [
            Floor(0f, 30f),
            new Block(8f, 0f, 2.5f, 2.8f * hard),
            new Block(10.5f, 0f, 3f, 5.4f * hard),
            new Block(18f, 0f, 2f, 4.8f * hard),
        ],
        [new Ramp(13.5f, 5.4f * hard, 17f, 0f, 0f)],
        [FirstCheckPoint]);
}
