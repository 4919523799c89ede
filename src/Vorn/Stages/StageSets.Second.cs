namespace Vorn;

/// <summary>Set 2: the first climbs over jutting rock ledges, plank decks on mine posts and a narrow shaft.</summary>
public static partial class StageSets
{
    private static IReadOnlyList<StageBlueprint> Second() =>
    [
        Shelf(),
        Overhang(),
        Shaft(),
        Ramps(),
        Scaffold(),
    ];

    /// <summary>A low wall, a ramp up to a shelf with a slab jutting over the drop, and a deck on two posts.</summary>
    private static StageBlueprint Shelf() => new("Stage1_Shelf",
        [
            BackWall(),
            Floor(0f, 30f),
            new Block(8f, 0f, 1.5f, 1.0f),
            new Block(14f, 0f, 2f, 1.2f),
            Ledge(15.6f, 1.2f, 1.9f),
            Post(20.6f, 1.5f),
            Post(23.2f, 1.5f),
            Deck(20.2f, 1.5f, 3.6f),
        ],
        [new Ramp(12f, 0f, 14f, 1.2f, 0f), new Ramp(23.8f, 1.8f, 27f, 0f, 0f)],
        [FirstCheckPoint]);

    /// <summary>A pit, then a wall whose capping slab hangs out over the hero, a ramp up to a wooden step and a post.</summary>
    private static StageBlueprint Overhang() => new("Stage2_Overhang",
        [
            Floor(0f, 8f),
            PitBottom(8f, 3f, 1.6f),
            Floor(11f, 30f),
            new Block(16f, 0f, 1.5f, 1.95f),
            Ledge(15.3f, 1.95f, 2.2f),
            new Block(22.5f, 0f, 3f, 1.6f, Material.Wood),
            Post(27.5f, 1.4f),
        ],
        [new Ramp(20.5f, 0f, 22.5f, 1.0f, 0f)],
        [FirstCheckPoint]);

    /// <summary>A narrow shaft to cross or climb out of, two steps, the second capped by a slab jutting over the drop, and a lone post.</summary>
    private static StageBlueprint Shaft() => new("Stage3_Shaft",
        [
            Floor(0f, 9f),
            PitBottom(9f, 2f, 2.2f),
            Floor(11f, 30f),
            new Block(15f, 0f, 2.5f, 2.2f),
            new Block(17.5f, 0f, 2.5f, 3.1f),
            Ledge(19.5f, 3.1f, 2.3f),
            Post(25f, 1.8f),
        ],
        [],
        [FirstCheckPoint]);

    /// <summary>A ramp up to a platform over a pit, a tall wall under an overhanging slab, a ramp down and a post.</summary>
    private static StageBlueprint Ramps() => new("Stage4_Ramps",
        [
            Floor(0f, 12f),
            new Block(10f, 0f, 2f, 2.0f),
            PitBottom(12f, 3f, 2.8f),
            Floor(15f, 30f),
            new Block(18f, 0f, 2f, 4.05f),
            Ledge(17.2f, 4.05f, 2.8f),
            Post(26.5f, 2.0f),
        ],
        [new Ramp(6f, 0f, 10f, 2.0f, 0f), new Ramp(20f, 4.05f, 24f, 0f, 0f)],
        [FirstCheckPoint]);

    /// <summary>A step, a tower capped by a slab that overhangs the step, and a plank bridge from a wall onto a post.</summary>
    private static StageBlueprint Scaffold() => new("Stage5_Scaffold",
        [
            Floor(0f, 30f),
            new Block(7f, 0f, 2.5f, 2.8f),
            new Block(9.5f, 0f, 3f, 5.45f),
            Ledge(8.9f, 5.45f, 1.8f),
            new Block(19f, 0f, 2f, 3.8f),
            Post(24.6f, 3.5f),
            Deck(21f, 3.5f, 4f),
        ],
        [new Ramp(12.5f, 5.45f, 16.5f, 0f, 0f), new Ramp(25f, 3.8f, 28f, 0f, 0f)],
        [FirstCheckPoint]);
}
