/*
 * Checks the geometry of the stage blueprints straight from StageSets, without running a game.
 * Segments feeds each level and stage index to both theories, while Covers and FloorAt answer what
 * lies at a given X. Coordinates are local to a segment: X runs from 0 to StageMgr.StageWidth, a
 * block's X and Y are its left and lower edges, and the floor line is at height 0.
 */
namespace Vorn.Tests.Stages;

/// <summary>The hand-built stage sets join up, and their pieces rest on the world as they are drawn.</summary>
public class StageSetTests
{
    /// <summary>Every (level, stage) of the game: the table of the tests that go over all fifteen stages.</summary>
    public static TheoryData<int, int> Segments()
    {
        var data = new TheoryData<int, int>();
        for (var level = 1; level <= StageSets.Count; level++)
        for (var stage = 0; stage < StageSets.For(level).Count; stage++)
            data.Add(level, stage);
        return data;
    }

    /// <summary>
    /// Both ends count, so a block from 0 to 30 covers 0 and 30; the joins are tested exactly on
    /// those edges.
    /// </summary>
    private static bool Covers(Block block, float x) => block.X <= x && x <= block.X + block.Width;

    private static bool FloorAt(StageBlueprint segment, float x) =>
        segment.Blocks.Any(block => block.Material == Material.Stone && block.Top == 0f && Covers(block, x));

    [Theory]
    [MemberData(nameof(Segments))]
    public void A_segment_starts_and_ends_on_the_floor_line_with_its_checkpoint_standing_on_it(int level, int stage)
    {
        var segment = StageSets.For(level)[stage];
        Assert.True(FloorAt(segment, 0f) && FloorAt(segment, StageMgr.StageWidth), $"{segment.Name} does not join its neighbours on the floor line");
        var checkPoint = Assert.Single(segment.CheckPoints);
        Assert.Equal(StageSets.FirstCheckPoint, checkPoint);
        Assert.True(FloorAt(segment, checkPoint.X - 0.5f) && FloorAt(segment, checkPoint.X + 0.5f));
    }

    [Theory]
    [MemberData(nameof(Segments))]
    public void Ledges_cap_a_wall_flush_and_posts_stand_on_the_floor_under_their_decks(int level, int stage)
    {
        var segment = StageSets.For(level)[stage];
        // The material alternatives bind tighter than the and, so stone and wood alike must start
        // at height 0 to count as a wall.
        var walls = segment.Blocks.Where(block => block.Material is Material.Stone or Material.Wood && block.Y == 0f).ToList();
        foreach (var ledge in segment.Blocks.Where(block => block.Material == Material.Ledge))
            Assert.Contains(walls, wall => MathF.Abs(wall.Top - ledge.Top) < 1e-4f && wall.X < ledge.X + ledge.Width && ledge.X < wall.X + wall.Width);

        var posts = segment.Blocks.Where(block => block.Material == Material.Beam).ToList();
        Assert.All(posts, post => Assert.Equal(0f, post.Y));
        // Wood above the floor is a deck. At least one post must end exactly at its underside,
        // with both of the post's edges beneath it.
        foreach (var deck in segment.Blocks.Where(block => block.Material == Material.Wood && block.Y > 0f))
            Assert.Contains(posts, post => post.Top == deck.Y && Covers(deck, post.X) && Covers(deck, post.X + post.Width));
    }
}
