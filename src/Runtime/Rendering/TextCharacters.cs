namespace Runtime.Rendering;

/// <summary>
/// The characters the modules' texts can show: each module registers where they come from (its
/// text tables, in every language), and the window gets every font size a scene uses ready with
/// all of them when the scene loads, so no glyph is rendered during play. Digits and the signs
/// of number fields are always included.
/// </summary>
public static class TextCharacters
{
    /// <summary>What number fields show besides the table texts: scores, gold, clocks, counters.</summary>
    public const string NumberSigns = "0123456789+-−×x:.,/%";

    private static readonly object Gate = new();
    private static readonly List<Func<string?>> Sources = [];

    /// <summary>Adds a source of characters (read when a scene loads, possibly more than once).</summary>
    public static void Register(Func<string?> source)
    {
        lock (Gate) Sources.Add(source);
    }

    /// <summary>Every character above the control range that some source can show, each once, in code point order.</summary>
    public static IReadOnlyList<int> All()
    {
        Func<string?>[] sources;
        lock (Gate) sources = [.. Sources];
        var found = new SortedSet<int>();
        Add(found, NumberSigns);
        foreach (var source in sources) Add(found, source());
        return [.. found];
    }

    private static void Add(SortedSet<int> found, string? text)
    {
        if (text is null) return;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32) found.Add(rune.Value);
    }
}
