/*
 * Covers the way from vector drawings to atlas pages: the fingerprint of a recipe, the packing of
 * rectangles, the baking of sprites into pages, and the loading of the index that describes them.
 * The baking tests compare the pages with a fresh rasterisation of the same recipe. The loading
 * tests write JSON to a temporary file and check which entries survive.
 */
using System.Numerics;
using Runtime.Rendering;

namespace Runtime.Tests.Rendering;

public sealed class SpriteBakeTests
{
    /// <summary>
    /// Builds a new recipe on each call, so two equal fingerprints show that the content counts and
    /// not the object.
    /// </summary>
    private static VectorRecipe Badge(float radius = 20f, Color? fill = null) =>
        new VectorRecipe(64, 48).Circle(new Vector2(32, 24), radius, fill ?? Color.red, Color.black, 2f).Rect(4, 4, 10, 6, Color.green);

    [Fact]
    public void The_fingerprint_follows_every_number_and_colour_of_the_drawing()
    {
        var hash = RecipeHash.Of(Badge());
        Assert.Equal(hash, RecipeHash.Of(Badge()));
        Assert.Matches("^[0-9a-f]{16}$", hash);
        Assert.NotEqual(hash, RecipeHash.Of(Badge(radius: 20.5f)));
        Assert.NotEqual(hash, RecipeHash.Of(Badge(fill: Color.blue)));
        Assert.NotEqual(hash, RecipeHash.Of(Badge().Line(Vector2.Zero, Vector2.One, 1f, Color.white)));
        // The shapes are the same as in Badge and only the canvas height differs, 49 against 48,
        // so the size must enter the fingerprint as well.
        Assert.NotEqual(hash, RecipeHash.Of(new VectorRecipe(64, 49).Circle(new Vector2(32, 24), 20f, Color.red, Color.black, 2f).Rect(4, 4, 10, 6, Color.green)));
    }

    [Fact]
    public void Packed_pictures_stay_on_their_pages_apart_from_each_other()
    {
        (int, int)[] sizes = [(600, 400), (1200, 900), (30, 30), (1100, 1100), (700, 700), (5, 90), (1280, 720), (1280, 720)];

        // Placements come back in the order of the input, whatever order the packer works in:
        // placements[i] belongs to sizes[i].
        var (placements, pageSizes) = AtlasPacker.Pack(sizes);

        for (var i = 0; i < sizes.Length; i++)
        {
            var (page, x, y) = placements[i];
            // The gutter is also kept free along the page border, not just between pictures.
            Assert.InRange(x, AtlasPacker.Gutter, pageSizes[page].Width - sizes[i].Item1 - AtlasPacker.Gutter);
            Assert.InRange(y, AtlasPacker.Gutter, pageSizes[page].Height - sizes[i].Item2 - AtlasPacker.Gutter);
            Assert.InRange(pageSizes[page].Width, 1, AtlasPacker.PageSize);
            Assert.InRange(pageSizes[page].Height, 1, AtlasPacker.PageSize);
            for (var j = 0; j < i; j++)
            {
                if (placements[j].Page != page) continue;
                // Two pictures are apart if a gap of at least one gutter lies between them in any
                // of the four directions. One such direction is enough.
                var apart = x >= placements[j].X + sizes[j].Item1 + AtlasPacker.Gutter || placements[j].X >= x + sizes[i].Item1 + AtlasPacker.Gutter
                            || y >= placements[j].Y + sizes[j].Item2 + AtlasPacker.Gutter || placements[j].Y >= y + sizes[i].Item2 + AtlasPacker.Gutter;
                Assert.True(apart, $"Pictures {j} and {i} overlap or touch.");
            }
        }
        // A picture as wide as the page leaves no room for the two border gutters, so it is
        // refused rather than clipped.
        Assert.Throws<ArgumentException>(() => AtlasPacker.Pack([(AtlasPacker.PageSize, 10)]));
    }

    [Fact]
    public void A_page_is_only_as_large_as_what_it_holds()
    {
        var (_, pageSizes) = AtlasPacker.Pack([(100, 50), (40, 80)]);

        // The two lie side by side: the widths add up with three gutters, left, between and right,
        // while the height is the taller picture's 80 plus two.
        Assert.Equal([(100 + 40 + 3 * AtlasPacker.Gutter, 80 + 2 * AtlasPacker.Gutter)], pageSizes);
    }

    [Fact]
    public void Each_baked_picture_on_its_page_is_the_drawing_rasterised_at_its_scale()
    {
        Sprite[] sprites = [Sprite.FromRecipe("a", Badge()), Sprite.FromRecipe("b", Badge(12f, Color.yellow), new Vector2(0.5f, 1f))];

        var (index, pages) = SpriteBake.Bake(sprites, page => $"p{page}.png");

        Assert.Equal(["p0.png"], index.Pages.Select(p => p.File));
        foreach (var sprite in sprites)
        {
            var entry = index.Find(sprite.name)!;
            Assert.Equal((RecipeHash.Of(sprite.Recipe!), sprite.pivot.Y), (entry.Hash, entry.PivotY));
            // The bake picks the scale and records it in the entry, so the comparison has to
            // rasterise with that value.
            var alone = RecipeRasterizer.Rasterize(sprite.Recipe!, entry.Scale);
            Assert.Equal((alone.Width, alone.Height), (entry.Width, entry.Height));
            // Samples every fifth pixel in both directions and compares without tolerance, so any
            // resampling or shift on the page shows up.
            for (var y = 0; y < alone.Height; y += 5)
                for (var x = 0; x < alone.Width; x += 5)
                    Assert.Equal(alone.PixelAt(x, y), pages[entry.Page].PixelAt(entry.X + x, entry.Y + y));
        }
    }

    [Fact]
    public void Sprites_of_different_sheets_never_share_a_page()
    {
        Sprite[] sprites = [Sprite.FromRecipe("Kitchen/Food/Bun", Badge()), Sprite.FromRecipe("Kitchen/Food/Egg", Badge(9f)),
            Sprite.FromRecipe("Kitchen/Level/Street", new VectorRecipe(300, 200).Rect(0, 0, 300, 200, Color.gray)), Sprite.FromRecipe("Shell/Food/Bun", Badge())];
        // A group joins the module and the folder part of the name, as in "kitchen:Kitchen/Food".
        // Pages are filled per group.
        string Group(Sprite s) => SpriteBake.GroupOf(s.name.StartsWith("Shell") ? "shell" : "kitchen", s.name);

        var (index, _) = SpriteBake.Bake(sprites, page => $"p{page}.png", Group);

        Assert.Equal(["kitchen:Kitchen/Food", "kitchen:Kitchen/Food", "kitchen:Kitchen/Level", "shell:Shell/Food"], sprites.Select(s => index.Find(s.name)!.Group));
        Assert.Equal(3, index.Pages.Count);
        Assert.Equal(index.Find("Kitchen/Food/Bun")!.Page, index.Find("Kitchen/Food/Egg")!.Page);
        // Bun and Egg share a page, so four sprites spread over three distinct ones.
        Assert.Equal(3, sprites.Select(s => index.Find(s.name)!.Page).Distinct().Count());
        Assert.Equal("kitchen", SpriteBake.ModuleOfGroup(index.Find("Kitchen/Level/Street")!.Group));
    }

    /// <summary>
    /// The first text does not parse and gives no index at all. In the second, "a" would reach x =
    /// 110 on a page 100 wide and "b" names page 3 of a single page; both are dropped and "c"
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"pages":[{"file":"p0.png","width":100,"height":100}],"sprites":[{"name":"a","page":0,"x":90,"y":0,"width":20,"height":20,"pivotX":0.5,"pivotY":0.5,"scale":1,"hash":"00"},{"name":"b","page":3,"x":0,"y":0,"width":2,"height":2,"pivotX":0.5,"pivotY":0.5,"scale":1,"hash":"00"},{"name":"c","page":0,"x":0,"y":0,"width":20,"height":20,"pivotX":0.5,"pivotY":0.5,"scale":1,"hash":"00"}]}""")]
    public void A_damaged_index_loses_only_what_cannot_be_trusted(string json)
    {
        var path = Path.Combine(Path.GetTempPath(), "zv-atlas-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, json);
        try
        {
            var index = BakedSpriteIndex.Load(path);
            // Only the second text contains "pages", so the expression expects ["c"] there and
            // null for the broken one.
            Assert.Equal(json.StartsWith('{') && json.Contains("pages") ? ["c"] : (string[]?)null, index?.Sprites.Select(s => s.Name).ToArray());
        }
        finally
        {
            File.Delete(path);
        }
        // The file has been deleted by now: a missing index also gives null instead of an
        // exception.
        Assert.Null(BakedSpriteIndex.Load(path));
    }

    [Fact]
    public void Scene_lists_keep_only_pages_that_exist_and_page_numbers_stay_put()
    {
        const string json = """{"pages":[{"file":"p0.png","width":100,"height":100},{"file":null,"width":0,"height":0},{"file":"p2.png","width":50,"height":50}],"sprites":[{"name":"c","page":2,"x":0,"y":0,"width":20,"height":20,"pivotX":0.5,"pivotY":0.5,"scale":1,"hash":"00"}],"scenes":{"Cart1":[2,1,7,0,2]}}""";
        var path = Path.Combine(Path.GetTempPath(), "zv-atlas-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, json);
        try
        {
            var index = BakedSpriteIndex.Load(path)!;

            // From [2, 1, 7, 0, 2], page 1 goes because it has no file, 7 because it is out of
            // range, and the second 2 as a repeat. The order of the rest is kept.
            Assert.Equal([2, 0], index.PagesOf("Cart1"));
            Assert.Empty(index.PagesOf("Cart9"));
            // Page 1 is unusable but still holds its place in the list. Closing the gap would make
            // this entry point at the wrong page.
            Assert.Equal(2, index.Find("c")!.Page);
            Assert.Equal("p2.png", index.Pages[index.Find("c")!.Page].File);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
