namespace Runtime.Rendering;

/// <summary>
/// The characters the modules' texts can show: each module registers where they come from (its
/// text tables, in every language), and the window gets every font size a scene uses ready with
/// those of the scene's module and of the modules whose texts show over every scene (the shell's
/// notices and popups) when the scene loads, so no glyph is rendered during play. Digits and the
/// signs of number fields are always included.
/// </summary>
public static class TextCharacters
{
    /// <summary>What number fields show besides the table texts: scores, gold, clocks, counters.</summary>
    public const string NumberSigns = "0123456789+-−×x:.,/%";

    private static readonly object Gate = new();
    private static readonly List<(string? Module, Func<string?> Source)> Sources = [];

    /// <summary>
    /// Adds a source of characters of <paramref name="module"/>'s texts, or (null) of texts that
    /// show over every scene; read when a scene loads, possibly more than once.
    /// </summary>
    public static void Register(string? module, Func<string?> source)
    {
        lock (Gate) Sources.Add((module, source));
    }

    /// <summary>Every character above the control range that the sources of <paramref name="module"/> and those of every scene can show, each once, in code point order.</summary>
    public static IReadOnlyList<int> For(string? module)
    {
        Func<string?>[] sources;
        lock (Gate) sources = [.. Sources.Where(s => s.Module is null || s.Module == module).Select(s => s.Source)];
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
