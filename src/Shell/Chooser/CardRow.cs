namespace Shell.Chooser;

/// <summary>
/// Where <see cref="Count"/> cards sit in a row centred on 0: <see cref="Spacing"/> apart, and
/// closer together, drawn smaller by <see cref="Scale"/>, when the row would not fit its width.
/// </summary>
public readonly record struct CardRow(int Count, float Spacing, float Scale)
{
    /// <summary>A row of <paramref name="count"/> cards at most <paramref name="spacing"/> apart within <paramref name="width"/>.</summary>
    public static CardRow Fit(int count, float spacing, float width)
    {
        var fitted = count <= 1 ? spacing : Math.Min(spacing, width / count);
        return new CardRow(count, fitted, fitted / spacing);
    }

    /// <summary>The centre of card <paramref name="index"/>.</summary>
    public float X(int index) => (index - (Count - 1) / 2f) * Spacing;
}
