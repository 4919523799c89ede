namespace Vorn;

/// <summary>Set 3: the steepest climbs, with wider overhangs, deeper pits, a second shaft and decks to hook from below.</summary>
public static partial class StageSets
{
    private static IReadOnlyList<StageBlueprint> Third() =>
    [
        Lip(),
        Chasm(),
        Chimney(),
        Cliff(),
        Summit(),
    ];

    /// <summary>A wall, a ramp and a step up under a slab that juts back over it, a shaft at the foot of a post, and a deck to hook.</summary>
    private static StageBlueprint Lip() => new("Stage1_Lip",
        [
            BackWall(),
            Floor(0f, 17f),
            PitBottom(17f, 1.2f, 1.0f),
            Floor(18.2f, 30f),
            new Block(7f, 0f, 1.5f, 1.1f),
            new Block(12f, 0f, 1.5f, 1.0f),
            new Block(13.5f, 0f, 2f, 1.95f),
            Ledge(13.1f, 1.95f, 2.4f),
            Post(18.6f, 1.6f),
            Post(22.6f, 1.6f),
            Post(25.2f, 1.6f),
            Deck(22.2f, 1.6f, 3.4f),
        ],
        [new Ramp(10f, 0f, 12f, 1.0f, 0f), new Ramp(25.6f, 1.9f, 28.5f, 0f, 0f)],
        [FirstCheckPoint]);

    /// <summary>A wide pit, a wall under a broad overhang, and a shaft before a wooden step.</summary>
    private static StageBlueprint Chasm() => new("Stage2_Chasm",
        [
            Floor(0f, 7f),
            PitBottom(7f, 3.5f, 2.1f),
            Floor(10.5f, 20f),
            new Block(15f, 0f, 1.5f, 2.4f),
            Ledge(14.1f, 2.4f, 2.4f),
            PitBottom(20f, 1.6f, 1.8f),
            Floor(21.6f, 30f),
            new Block(24f, 0f, 3f, 1.6f, Material.Wood),
        ],
        [],
        [FirstCheckPoint]);

    /// <summary>A step and a tower under a slab that hangs over the step, a ramp down into a shaft, a wooden wall and a post.</summary>
    private static StageBlueprint Chimney() => new("Stage3_Chimney",
        [
            Floor(0f, 15f),
            new Block(7f, 0f, 2f, 1.8f),
            new Block(9f, 0f, 2.5f, 3.85f),
            Ledge(8.4f, 3.85f, 1.8f),
            PitBottom(15f, 1.8f, 2.4f),
            Floor(16.8f, 30f),
            new Block(19f, 0f, 2.5f, 2.9f, Material.Wood),
            Post(24.5f, 2.4f),
        ],
        [new Ramp(11.5f, 3.85f, 14f, 0f, 0f)],
        [FirstCheckPoint]);

    /// <summary>A ramp to a platform over a deep pit, a cliff under a broad overhang, and a high deck on two posts.</summary>
    private static StageBlueprint Cliff() => new("Stage4_Cliff",
        [
            Floor(0f, 11f),
            new Block(9f, 0f, 2f, 2.2f),
            PitBottom(11f, 3.5f, 3f),
            Floor(14.5f, 30f),
            new Block(17f, 0f, 2f, 4.65f),
            Ledge(16.2f, 4.65f, 2.8f),
            Post(24.6f, 2.6f),
            Post(26.8f, 2.6f),
            Deck(24.2f, 2.6f, 3f),
        ],
        [new Ramp(5.5f, 0f, 9f, 2.2f, 0f), new Ramp(19f, 4.65f, 22f, 0f, 0f)],
        [FirstCheckPoint]);

    /// <summary>The last climb: a step, a summit, a ramp down, a cliff under an overhanging slab and a plank bridge onto a post.</summary>
    private static StageBlueprint Summit() => new("Stage5_Summit",
        [
            Floor(0f, 30f),
            new Block(6.5f, 0f, 2.5f, 3.0f),
            new Block(9f, 0f, 3f, 6.2f),
            new Block(15f, 0f, 1.5f, 2.6f),
            new Block(19f, 0f, 2f, 4.85f),
            Ledge(18.4f, 4.85f, 2.6f),
            Post(24.1f, 4.1f),
            Deck(21f, 4.1f, 3.5f),
        ],
        [new Ramp(12f, 6.2f, 15f, 2.6f, 0f), new Ramp(24.5f, 4.4f, 28f, 0f, 0f)],
        [FirstCheckPoint]);
}
