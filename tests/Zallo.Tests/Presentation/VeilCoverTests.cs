/*
 * Verifies the geometry that splits a dimmed screen into rectangles around its windows.
 * JoinOverlapping edits the window list in place, merging and clipping, and Cover then fills a
 * list with the pieces. The result is checked by sampling points instead of comparing rectangles,
 * so any valid way of splitting passes.
 */
using System.Numerics;
using Runtime.Rendering;
using Zallo.Presentation;

namespace Zallo.Tests.Presentation;

/// <summary>The veil's pieces cover the screen exactly once outside its windows.</summary>
public sealed class VeilCoverTests
{
    private static readonly Rect Screen = new(0f, 0f, 100f, 60f);

    /// <summary>
    /// The flag says whether the windows go through JoinOverlapping first. Rows include no window,
    /// windows sharing columns but not rows, and windows hanging over the screen's edges.
    /// </summary>
    public static TheoryData<Rect[], bool> Windows => new()
    {
        { Array.Empty<Rect>(), true },
        { new[] { new Rect(10f, 10f, 20f, 20f) }, true },
        { new[] { new Rect(10f, 10f, 20f, 20f), new Rect(60f, 30f, 30f, 20f) }, true },
        { new[] { new Rect(10f, 10f, 20f, 20f), new Rect(20f, 40f, 30f, 10f) }, true },
        { new[] { new Rect(-5f, -5f, 20f, 20f), new Rect(90f, 50f, 30f, 30f) }, true },
        // A moving window crossing fixed ones, not joined.
        { new[] { new Rect(10f, 10f, 20f, 20f), new Rect(25f, 5f, 10f, 40f), new Rect(15f, 20f, 40f, 5f) }, false },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_point_of_the_screen_is_covered_once_outside_the_windows_and_never_inside(Rect[] windows, bool joined)
    {
        var holes = windows.ToList();
        if (joined) VeilCover.JoinOverlapping(holes, Screen);
        var pieces = new List<Rect>();
        VeilCover.Cover(Screen, holes, pieces);

        // Samples sit at half units while the edges in the data are whole numbers, so no point
        // falls on a border. That gives 100 by 60 points, one for each unit cell.
        for (var x = 0.5f; x < Screen.width; x += 1f)
            for (var y = 0.5f; y < Screen.height; y += 1f)
            {
                var point = new Vector2(x, y);
                var covers = pieces.Count(p => p.Contains(point));
                // A count of 0 outside the windows would be a gap, and 2 would be a doubly
                // darkened overlap.
                Assert.Equal(holes.Any(h => h.Contains(point)) ? 0 : 1, covers);
            }
    }

    [Fact]
    public void Overlapping_windows_join_into_their_common_box_and_are_clipped_to_the_screen()
    {
        var holes = new List<Rect> { new(10f, 10f, 20f, 20f), new(25f, 25f, 20f, 20f), new(80f, 50f, 40f, 40f) };

        VeilCover.JoinOverlapping(holes, Screen);

        // The first two span 10 to 30 and 25 to 45 on both axes, so their common box is 10 to 45.
        // The third would reach 120 by 90 and is cut at 100 by 60.
        Assert.Equal([Rect.MinMaxRect(10f, 10f, 45f, 45f), Rect.MinMaxRect(80f, 50f, 100f, 60f)], holes);
    }
}
