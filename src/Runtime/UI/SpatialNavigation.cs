using System.Numerics;
using Runtime.Rendering;

namespace Runtime.UI;

/// <summary>
/// Which of a set of screen rectangles a step in a direction (up, down, left, right) goes to:
/// the nearest whose centre lies past the starting rectangle's edge that way and no more
/// than twice as far sideways as ahead, sideways distance counting double (none when the two share a row or
/// column). The UI's focus and the kitchen's
/// station cursor both move by it.
/// </summary>
public static class SpatialNavigation
{
    private const float SidewaysWeight = 2f;

    /// <summary>The index in <paramref name="candidates"/> of the step's goal, or -1 when nothing lies that way (<paramref name="skip"/> is the start's own index, if it is among them).</summary>
    public static int Nearest(Rect from, IReadOnlyList<Rect> candidates, Vector2 direction, int skip = -1)
    {
        var best = -1;
        var bestScore = float.MaxValue;
        var across = new Vector2(direction.Y, direction.X);
        for (var i = 0; i < candidates.Count; i++)
        {
            if (i == skip) continue;
            var to = candidates[i];
            var along = Vector2.Dot(to.center - from.center, direction);
            var halfExtent = MathF.Abs(direction.X) * from.width / 2f + MathF.Abs(direction.Y) * from.height / 2f;
            if (along <= halfExtent) continue;
            var sideways = SharesSpan(from, to, across) ? 0f : MathF.Abs(Vector2.Dot(to.center - from.center, across));
            if (sideways > 2f * along) continue;
            var score = along + SidewaysWeight * sideways;
            if (score >= bestScore) continue;
            bestScore = score;
            best = i;
        }
        return best;
    }

    /// <summary>The index of the rectangle whose centre is nearest <paramref name="point"/>, or -1 for none.</summary>
    public static int NearestTo(Vector2 point, IReadOnlyList<Rect> candidates)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var distance = Vector2.DistanceSquared(candidates[i].center, point);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = i;
        }
        return best;
    }

    /// <summary>The direction of one of the four moves the <see cref="UiActions"/> went down for this frame, or zero.</summary>
    public static Vector2 StepDown(Input.InputState input)
    {
        if (UiActions.Up.DownIn(input)) return new Vector2(0f, -1f);
        if (UiActions.Down.DownIn(input)) return new Vector2(0f, 1f);
        if (UiActions.Left.DownIn(input)) return new Vector2(-1f, 0f);
        if (UiActions.Right.DownIn(input)) return new Vector2(1f, 0f);
        return Vector2.Zero;
    }

    /// <summary>Whether the two rectangles overlap along <paramref name="axis"/>, the axis across the move (a shared column for up and down, a shared row for left and right).</summary>
    private static bool SharesSpan(Rect a, Rect b, Vector2 axis) =>
        axis.X != 0f ? a.xMin < b.xMax && b.xMin < a.xMax : a.yMin < b.yMax && b.yMin < a.yMax;
}
