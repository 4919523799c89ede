namespace Vorn;

/// <summary>The dragon's room, in room units (x from its left edge, y up from the floor line).</summary>
public static class DragonRoomLayout
{
    public const float Width = 24f;
    public const float DragonX = 18f;
    public const float DragonHeight = 6f;

    /// <summary>Where the room's greeting line is spoken: its doorway.</summary>
    public static readonly Vector2 Entrance = new(2f, 1.5f);

    /// <summary>
    /// The dragon's sore spots, from its outstretched claw to its chest: the first still armed that
    /// the hero or the sword reaches starts the encounter. Five, one per encounter of a full game.
    /// Each is a band from the floor up, so the shortest sword reaches every one.
    /// </summary>
    public static readonly (float X, int EyeScale, string Line)[] Spots =
    [
        (10.5f, 2, "嗷！谁在挠我的爪子？"),
        (11.7f, 2, "你又来了，小铁匠的徒弟。"),
        (12.9f, 3, "这把剑……越来越像样了。"),
        (14.1f, 3, "别再戳我的鳞片了！"),
        (15.3f, 5, "好吧好吧，你赢了！"),
    ];

    public const float SpotWidth = 1.1f;
    public const float SpotHeight = 3f;
}
