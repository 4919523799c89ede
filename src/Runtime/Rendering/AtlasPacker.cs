namespace Runtime.Rendering;

/// <summary>
/// Places pictures on pages of at most <see cref="PageSize"/> square in shelves: tallest first,
/// left to right, a new shelf when a row is full and a new page when a page is. Each page is only
/// as wide and as tall as what it holds, so a small sheet makes a small page (pages are uploaded
/// and held whole). A transparent gutter keeps each picture's mipmaps from taking colour from its neighbours.
/// </summary>
public static class AtlasPacker
{
    public const int PageSize = 1300;
    public const int Gutter = 6;

    /// <summary>Where one picture went: its page and its top-left corner there.</summary>
    public readonly record struct Placement(int Page, int X, int Y);

    /// <summary>The placement of each size, in the order given, and the size each page needs.</summary>
    /// <exception cref="ArgumentException">A picture larger than a page.</exception>
    public static (Placement[] Placements, (int Width, int Height)[] PageSizes) Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var pageSizes = new List<(int Width, int Height)>();
        var placements = new Placement[sizes.Count];
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToArray();
        int page = 0, x = Gutter, y = Gutter, shelfHeight = 0;
        foreach (var i in order)
        {
            var (width, height) = sizes[i];
            if (width + 2 * Gutter > PageSize || height + 2 * Gutter > PageSize)
                throw new ArgumentException($"A {width}x{height} picture does not fit on a {PageSize}x{PageSize} page.", nameof(sizes));
            if (x + width + Gutter > PageSize)
            {
                x = Gutter;
                y += shelfHeight + Gutter;
                shelfHeight = 0;
            }
            if (y + height + Gutter > PageSize)
            {
                page++;
                x = Gutter;
                y = Gutter;
                shelfHeight = 0;
            }
            placements[i] = new Placement(page, x, y);
            if (pageSizes.Count == page) pageSizes.Add((0, 0));
            pageSizes[page] = (Math.Max(pageSizes[page].Width, x + width + Gutter), Math.Max(pageSizes[page].Height, y + height + Gutter));
            x += width + Gutter;
            shelfHeight = Math.Max(shelfHeight, height);
        }
        return (placements, [.. pageSizes]);
    }
}
