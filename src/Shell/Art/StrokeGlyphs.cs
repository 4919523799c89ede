/*
 * Turns text into line strokes added to a caller's vector recipe. A fixed table, filled once and
 * only read afterwards, maps characters to pen paths; Has lets a caller test a character against
 * it before drawing. Word lays the text out in equal-width cells, then scales and shifts each
 * character's points into its cell.
 */
using Runtime.Rendering;

namespace Shell.Art;

/// <summary>
/// A small rounded stroke lettering for drawings that carry words (the age badges' numbers, the
/// games' title marks): each glyph is a few polylines on a unit box (x right, y down).
/// </summary>
public static class StrokeGlyphs
{
    /// <summary>
    /// Each inner array is drawn without lifting the pen, so 'T' needs two. A closed shape repeats
    /// its first point at the end, as '0' does with (0.5, 0). Lookup is case-sensitive and the
    /// letters here are all capitals.
    /// </summary>
    private static readonly Dictionary<char, Vector2[][]> Glyphs = new()
    {
        ['0'] = [[new(0.5f, 0), new(0.9f, 0.2f), new(0.9f, 0.8f), new(0.5f, 1), new(0.1f, 0.8f), new(0.1f, 0.2f), new(0.5f, 0)]],
        ['1'] = [[new(0.25f, 0.2f), new(0.55f, 0), new(0.55f, 1)], [new(0.25f, 1), new(0.85f, 1)]],
        ['2'] = [[new(0.12f, 0.22f), new(0.4f, 0), new(0.75f, 0.02f), new(0.88f, 0.25f), new(0.8f, 0.45f), new(0.12f, 1), new(0.9f, 1)]],
        ['6'] = [[new(0.8f, 0.08f), new(0.5f, 0), new(0.15f, 0.25f), new(0.1f, 0.7f), new(0.3f, 1), new(0.7f, 1), new(0.9f, 0.78f), new(0.85f, 0.5f), new(0.5f, 0.42f), new(0.15f, 0.6f)]],
        ['8'] = [[new(0.5f, 0.46f), new(0.18f, 0.3f), new(0.2f, 0.08f), new(0.5f, 0), new(0.8f, 0.08f), new(0.82f, 0.3f), new(0.5f, 0.46f),
            new(0.12f, 0.64f), new(0.2f, 0.92f), new(0.5f, 1), new(0.8f, 0.92f), new(0.88f, 0.64f), new(0.5f, 0.46f)]],
        ['+'] = [[new(0.5f, 0.25f), new(0.5f, 0.75f)], [new(0.25f, 0.5f), new(0.75f, 0.5f)]],
        ['A'] = [[new(0.05f, 1), new(0.5f, 0), new(0.95f, 1)], [new(0.25f, 0.62f), new(0.75f, 0.62f)]],
        ['B'] = [[new(0.15f, 0.5f), new(0.15f, 0), new(0.6f, 0), new(0.82f, 0.12f), new(0.82f, 0.36f), new(0.6f, 0.48f), new(0.15f, 0.5f),
            new(0.15f, 1), new(0.65f, 1), new(0.88f, 0.86f), new(0.88f, 0.62f), new(0.65f, 0.5f), new(0.15f, 0.5f)]],
        ['L'] = [[new(0.15f, 0), new(0.15f, 1), new(0.85f, 1)]],
        ['N'] = [[new(0.12f, 1), new(0.12f, 0), new(0.88f, 1), new(0.88f, 0)]],
        ['O'] = [[new(0.5f, 0), new(0.88f, 0.18f), new(0.95f, 0.5f), new(0.88f, 0.82f), new(0.5f, 1), new(0.12f, 0.82f), new(0.05f, 0.5f), new(0.12f, 0.18f), new(0.5f, 0)]],
        ['R'] = [[new(0.15f, 1), new(0.15f, 0), new(0.6f, 0), new(0.85f, 0.15f), new(0.85f, 0.35f), new(0.6f, 0.5f), new(0.15f, 0.5f)], [new(0.5f, 0.5f), new(0.9f, 1)]],
        ['T'] = [[new(0.05f, 0), new(0.95f, 0)], [new(0.5f, 0), new(0.5f, 1)]],
        ['V'] = [[new(0.05f, 0), new(0.5f, 1), new(0.95f, 0)]],
        ['X'] = [[new(0.1f, 0), new(0.9f, 1)], [new(0.9f, 0), new(0.1f, 1)]],
        ['Y'] = [[new(0.08f, 0), new(0.5f, 0.5f), new(0.92f, 0)], [new(0.5f, 0.5f), new(0.5f, 1)]],
        ['Z'] = [[new(0.1f, 0), new(0.9f, 0), new(0.1f, 1), new(0.9f, 1)]],
        ['&'] = [[new(0.9f, 1), new(0.3f, 0.35f), new(0.3f, 0.1f), new(0.5f, 0), new(0.68f, 0.12f), new(0.6f, 0.35f), new(0.15f, 0.65f), new(0.2f, 0.92f),
            new(0.45f, 1), new(0.7f, 0.88f), new(0.88f, 0.62f)]],
    };

    /// <summary>Whether <paramref name="c"/> has a glyph (a space always has room).</summary>
    public static bool Has(char c) => c == ' ' || Glyphs.ContainsKey(c);

    /// <summary>
    /// Draws <paramref name="text"/> centred on <paramref name="center"/> with glyphs
    /// <paramref name="height"/> tall: an ink outline stroke under a coloured stroke.
    /// </summary>
    public static VectorRecipe Word(this VectorRecipe recipe, string text, Vector2 center, float height, float thickness, Color color, Color? outline = null)
    {
        // A cell is 0.78 of the height and a glyph 0.66, leaving a gap of 0.12. Half of it, the
        // 0.06 below, goes before the first glyph so the word stays centred: 12 characters at
        // height 28 span 262.08, so with centre x 320 the first glyph starts at 190.64.
        var advance = height * 0.78f;
        var left = center.X - advance * text.Length / 2f + height * 0.06f;
        var top = center.Y - height / 2f;
        // The whole word is outlined before any of it is coloured, so a neighbour's wider outline
        // cannot cover a coloured stroke. Thickness 5 gives an outline of 8.5, showing 1.75 on
        // each side.
        foreach (var pass in outline is { } ink ? new[] { (ink, thickness * 1.7f), (color, thickness) } : [(color, thickness)])
        {
            for (var i = 0; i < text.Length; i++)
            {
                // A space or unknown character draws nothing but still takes up its cell, because
                // the position comes from the index.
                if (!Glyphs.TryGetValue(text[i], out var strokes)) continue;
                var origin = new Vector2(left + i * advance, top);
                foreach (var stroke in strokes)
                    recipe.Polyline(pass.Item2, pass.Item1, [.. stroke.Select(p => origin + new Vector2(p.X * height * 0.66f, p.Y * height))]);
            }
        }
        return recipe;
    }
}
