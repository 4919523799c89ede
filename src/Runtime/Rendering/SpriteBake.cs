namespace Runtime.Rendering;

/// <summary>
/// Turns vector sprites into pictures: each drawing rasterised at <see cref="ScaleFor"/>, all of
/// them in parallel across the cores, then laid out on atlas pages with an index. The build's
/// baker and the app's on-the-fly drawing of edited art use the same scale, so a picture from
/// either one serves the other.
/// </summary>
public static class SpriteBake
{
    /// <summary>
    /// Picture pixels per canvas pixel. The drawings' canvases are made in design pixels, the size
    /// they are shown at in the 1280×720 design area, so one picture pixel per canvas pixel is the
    /// largest size they are drawn at there; a larger window magnifies them a little.
    /// </summary>
    public const float TargetScale = 1f;

    /// <summary>The scale a drawing is baked at: <see cref="TargetScale"/>, less for a drawing that would not fit on a page.</summary>
    public static float ScaleFor(VectorRecipe recipe)
    {
        var room = AtlasPacker.PageSize - 2 * AtlasPacker.Gutter;
        return MathF.Min(TargetScale, room / MathF.Max(recipe.Size.X, recipe.Size.Y));
    }

    /// <summary>
    /// The page group of a registered sprite: its module and its sheet (the first two parts of its
    /// name, "Zallo/Level"), as "module:sheet". A cart loads its module's sheets, and of another
    /// module's only the sheets of the pictures it shows (a shell panel, not the shell's splash video).
    /// </summary>
    public static string GroupOf(string? module, string spriteName)
    {
        var parts = spriteName.Split('/');
        return $"{module}:{string.Join('/', parts.Take(Math.Min(2, parts.Length - 1)))}";
    }

    /// <summary>The module part of a page group made by <see cref="GroupOf"/> ("" for none).</summary>
    public static string ModuleOfGroup(string group) => group.Split(':')[0];

    /// <summary>Each sprite's drawing rasterised at its bake scale, in the order given, in parallel.</summary>
    public static RasterImage[] Rasterize(IReadOnlyList<Sprite> sprites)
    {
        var images = new RasterImage[sprites.Count];
        Parallel.For(0, sprites.Count, i =>
        {
            var recipe = sprites[i].Recipe ?? throw new ArgumentException($"Sprite \"{sprites[i].name}\" has no drawing.", nameof(sprites));
            images[i] = RecipeRasterizer.Rasterize(recipe, ScaleFor(recipe));
        });
        return images;
    }

    /// <summary>
    /// Bakes the vector sprites into atlas pages named <paramref name="pageName"/>(page number) and
    /// their index. Sprites of one group (the module that registered them) share pages and no
    /// page holds two groups, so a run loads the pages of the modules it shows and no others.
    /// </summary>
    public static (BakedSpriteIndex Index, RasterImage[] Pages) Bake(IReadOnlyList<Sprite> sprites, Func<int, string> pageName, Func<Sprite, string>? groupOf = null)
    {
        groupOf ??= _ => "";
        var images = Rasterize(sprites);
        var pages = new List<RasterImage>();
        var entries = new BakedSprite[sprites.Count];
        foreach (var group in Enumerable.Range(0, sprites.Count).GroupBy(i => groupOf(sprites[i])).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var members = group.ToArray();
            var (placements, pageSizes) = AtlasPacker.Pack([.. members.Select(i => (images[i].Width, images[i].Height))]);
            var firstPage = pages.Count;
            pages.AddRange(pageSizes.Select(size => new RasterImage(size.Width, size.Height, new byte[size.Width * size.Height * 4])));
            for (var m = 0; m < members.Length; m++)
            {
                var i = members[m];
                var (page, x, y) = placements[m];
                Blit(images[i], pages[firstPage + page], x, y);
                var sprite = sprites[i];
                entries[i] = new BakedSprite(sprite.name, firstPage + page, x, y, images[i].Width, images[i].Height, sprite.pivot.X, sprite.pivot.Y,
                    ScaleFor(sprite.Recipe!), RecipeHash.Of(sprite.Recipe!)) { Group = group.Key };
            }
        }
        var index = new BakedSpriteIndex { Pages = [.. pages.Select((page, p) => new BakedPage(pageName(p), page.Width, page.Height))], Sprites = entries };
        return (index, [.. pages]);
    }

    private static void Blit(RasterImage image, RasterImage page, int x, int y)
    {
        var row = image.Width * 4;
        for (var line = 0; line < image.Height; line++)
            Array.Copy(image.Pixels, line * row, page.Pixels, ((y + line) * page.Width + x) * 4, row);
    }
}
