namespace Vorn;

/// <summary>The dragon's room, in room units (x from its left edge, y up from the floor line).</summary>
public static class DragonRoomLayout
{
    public const float Width = 24f;
    public const float DragonX = 18f;
    public const float DragonHeight = 6f;

    /// <summary>
    /// Where the dragon stands: in front of its claws, under its chin. The skip and the cheat drop
    /// the hero six units above this point, so it lands facing the dragon inside every sore spot.
    /// </summary>
    public const float DragonFront = 15.8f;

    /// <summary>The solid part of the dragon the hero stands against: its chest and belly, from the front claw to the haunch.</summary>
    public const float BodyFrom = 16.9f;
    public const float BodyTo = 20.6f;
    public const float BodyHeight = 3f;

    /// <summary>Where the room's greeting line is spoken: its doorway.</summary>
    public static readonly Vector2 Entrance = new(2f, 1.5f);

    /// <summary>
    /// The dragon's sore spots, from its outstretched claw to its chest: the first still armed
    /// that the hero or the sword reaches starts the encounter. Five, one per encounter of a full
    /// game. Each reaches from its own left edge (<see cref="Spot.From"/>) back over the dragon's
    /// body to <see cref="SpotsEnd"/> and from the floor up, so the shortest sword reaches every
    /// one, and a hero dropped onto the dragon from above lands in all of them.
    /// </summary>
    public static readonly Spot[] Spots =
    [
        new(10.5f, 3f, 2, "嗷！谁在挠我的爪子？"),
        new(11.7f, 3.5f, 2, "你又来了，小铁匠的徒弟。"),
        new(12.9f, 4f, 3, "这把剑……越来越像样了。"),
        new(14.1f, 4.5f, 3, "别再戳我的鳞片了！"),
        new(15.3f, 5f, 5, "好吧好吧，你赢了！"),
    ];

    /// <summary>Where every spot ends on the right: just behind the dragon's feet.</summary>
    public const float SpotsEnd = DragonX + 1.5f;

    /// <summary>One sore spot: its left edge, its height, the dragon's picture and its line.</summary>
    public readonly record struct Spot(float From, float Height, int EyeScale, string Line)
    {
        public Vector2 Centre => new((From + SpotsEnd) * 0.5f, Height * 0.5f);
        public Vector2 Size => new(SpotsEnd - From, Height);
    }
}
