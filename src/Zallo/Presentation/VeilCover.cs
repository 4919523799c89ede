using Runtime.Rendering;

namespace Zallo.Presentation;

/// <summary>
/// The geometry of a veil with windows in it: the rectangles that cover a screen except for a
/// set of holes, without overlapping each other (so a translucent veil is equally dark all over).
/// Holes that touch or overlap may be joined into their common bounding box first.
/// </summary>
public static class VeilCover
{
    /// <summary>Joins the holes that overlap (also after an earlier join) and clips them to <paramref name="screen"/>.</summary>
    public static void JoinOverlapping(List<Rect> holes, Rect screen)
    {
        for (var i = 0; i < holes.Count; i++) holes[i] = Clip(holes[i], screen);
        holes.RemoveAll(h => h.width <= 0f || h.height <= 0f);
        for (var joined = true; joined;)
        {
            joined = false;
            for (var i = 0; i < holes.Count && !joined; i++)
                for (var j = i + 1; j < holes.Count && !joined; j++)
                {
                    if (!Overlap(holes[i], holes[j])) continue;
                    holes[i] = Union(holes[i], holes[j]);
                    holes.RemoveAt(j);
                    joined = true;
                }
        }
    }

    /// <summary>
    /// Fills <paramref name="pieces"/> with rectangles covering <paramref name="screen"/> outside
    /// the holes (which may overlap): the screen is cut into vertical bands at the holes' sides,
    /// and each band is covered above, between and below the holes crossing it.
    /// </summary>
    public static void Cover(Rect screen, IReadOnlyList<Rect> holes, List<Rect> pieces)
    {
        pieces.Clear();
        var cuts = new List<float>(2 + 2 * holes.Count) { screen.xMin, screen.xMax };
        foreach (var hole in holes)
        {
            cuts.Add(hole.xMin);
            cuts.Add(hole.xMax);
        }
        cuts.Sort();
        var crossing = new List<Rect>(holes.Count);
        for (var c = 0; c + 1 < cuts.Count; c++)
        {
            float left = cuts[c], right = cuts[c + 1];
            if (right - left <= 0f) continue;
            crossing.Clear();
            foreach (var hole in holes)
                if (hole.xMin <= left && hole.xMax >= right) crossing.Add(hole);
            crossing.Sort((a, b) => a.yMin.CompareTo(b.yMin));
            var top = screen.yMin;
            foreach (var hole in crossing)
            {
                if (hole.yMin > top) pieces.Add(Rect.MinMaxRect(left, top, right, hole.yMin));
                top = Math.Max(top, hole.yMax);
            }
            if (screen.yMax > top) pieces.Add(Rect.MinMaxRect(left, top, right, screen.yMax));
        }
    }

    private static bool Overlap(Rect a, Rect b) => a.xMin <= b.xMax && b.xMin <= a.xMax && a.yMin <= b.yMax && b.yMin <= a.yMax;

    private static Rect Union(Rect a, Rect b) =>
        Rect.MinMaxRect(Math.Min(a.xMin, b.xMin), Math.Min(a.yMin, b.yMin), Math.Max(a.xMax, b.xMax), Math.Max(a.yMax, b.yMax));

    private static Rect Clip(Rect r, Rect screen) =>
        Rect.MinMaxRect(Math.Max(r.xMin, screen.xMin), Math.Max(r.yMin, screen.yMin), Math.Min(r.xMax, screen.xMax), Math.Min(r.yMax, screen.yMax));
}
