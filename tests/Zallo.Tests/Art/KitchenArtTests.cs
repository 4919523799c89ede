using System.Numerics;
using System.Reflection;
using Runtime.Platform;
using Runtime.Rendering;
using Zallo.Art;
using Zallo.Progress;

namespace Zallo.Tests.Art;

public sealed class KitchenArtTests
{
    public KitchenArtTests() => KitchenArt.RegisterAll();

    public static TheoryData<string> CatalogueSpriteNames()
    {
        var catalogue = Catalogue.Load(Resources.LoadText(Catalogue.ResourceName));
        var names = new TheoryData<string>();
        foreach (var ingredient in catalogue.Ingredients)
        {
            names.Add(ingredient.rawSprite.Name);
            names.Add(ingredient.preppedSprite.Name);
        }
        foreach (var recipe in catalogue.Recipes) names.Add(recipe.Icon.Name);
        foreach (var cart in catalogue.Carts) names.Add(cart.icon.Name);
        foreach (var booster in catalogue.Boosters) names.Add(booster.Icon.Name);
        return names;
    }

    public static TheoryData<string> KitchenSpriteNames()
    {
        var names = new TheoryData<string>();
        foreach (var field in typeof(KitchenSprites).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.IsLiteral && field.FieldType == typeof(string)) names.Add((string)field.GetRawConstantValue()!);
            else if (field.FieldType == typeof(string[]) && field.Name == nameof(KitchenSprites.Customers))
                foreach (var name in (string[])field.GetValue(null)!) names.Add(name);
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(CatalogueSpriteNames))]
    public void Every_picture_the_catalogue_names_is_a_registered_drawing(string name)
    {
        Assert.StartsWith("Zallo/", name);
        var sprite = SpriteLibrary.Load(name);
        Assert.NotNull(sprite);
        Assert.NotNull(sprite.Recipe);
    }

    [Theory]
    [MemberData(nameof(KitchenSpriteNames))]
    public void Every_name_for_scene_builders_is_a_registered_drawing(string name)
    {
        var sprite = SpriteLibrary.Load(name);
        Assert.NotNull(sprite);
        Assert.NotNull(sprite.Recipe);
        Assert.Equal(KitchenArt.PixelsPerUnit, sprite.pixelsPerUnit);
    }

    [Fact]
    public void Every_drawing_paints_something_inside_its_canvas()
    {
        var blank = KitchenArt.All
            .Where(art => OpaqueFraction(RecipeRasterizer.Rasterize(art.Draw(), 0.25f)) < 0.02f)
            .Select(art => art.Name)
            .ToList();
        Assert.Empty(blank);
    }

    [Theory]
    [InlineData("Bun"), InlineData("Patty"), InlineData("Lettuce"), InlineData("Tomato"), InlineData("Cheese"), InlineData("Onion")]
    [InlineData("Sausage"), InlineData("Noodles"), InlineData("Egg"), InlineData("Shrimp"), InlineData("Mushroom"), InlineData("Chili")]
    public void A_prepared_ingredient_looks_clearly_different_from_the_raw_one(string ingredient)
    {
        var raw = RecipeRasterizer.Rasterize(SpriteLibrary.Load(KitchenSprites.Ingredient(ingredient))!.Recipe!, 1f);
        var prepped = RecipeRasterizer.Rasterize(SpriteLibrary.Load(KitchenSprites.Prepped(ingredient))!.Recipe!, 1f);

        Assert.Equal((raw.Width, raw.Height), (prepped.Width, prepped.Height));
        Assert.True(DifferingFraction(raw, prepped) > 0.3f, $"{ingredient}: raw and prepared pictures are nearly the same.");
    }

    [Fact]
    public void Pictures_keep_one_scale_across_the_kitchen()
    {
        static Vector2 World(string name) => SpriteLibrary.Load(name)!.WorldSize;

        foreach (var name in KitchenSprites.IngredientNames)
        {
            Assert.Equal(new Vector2(0.64f), World(KitchenSprites.Ingredient(name)));
            Assert.Equal(new Vector2(0.64f), World(KitchenSprites.Prepped(name)));
        }
        foreach (var name in KitchenSprites.RecipeNames) Assert.Equal(new Vector2(0.8f), World(KitchenSprites.Recipe(name)));
        foreach (var cart in new[] { 1, 2, 3 }) Assert.Equal(new Vector2(12.8f, 7.2f), World(KitchenSprites.CartLayout(cart)));
        Assert.InRange(World(KitchenSprites.Cooker).X, 1.4f, 1.8f);
    }

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3)]
    public void A_counter_overlay_at_its_layouts_position_covers_the_layouts_lower_edge_exactly(int cart)
    {
        var layout = SpriteLibrary.Load(KitchenSprites.CartLayout(cart))!;
        var counter = SpriteLibrary.Load(KitchenSprites.CartCounter(cart))!;

        Assert.Equal(layout.WorldSize.X, counter.WorldSize.X);
        var layoutBottom = -layout.WorldSize.Y * (1f - layout.pivot.Y);
        var counterBottom = -counter.WorldSize.Y * (1f - counter.pivot.Y);
        Assert.Equal(layoutBottom, counterBottom, 3);
    }

    [Fact]
    public void Registering_again_keeps_the_sprites_already_handed_out()
    {
        var before = SpriteLibrary.Load(KitchenSprites.Cooker);
        KitchenArt.RegisterAll();
        Assert.Same(before, SpriteLibrary.Load(KitchenSprites.Cooker));
    }

    private static float OpaqueFraction(RasterImage image)
    {
        var opaque = 0;
        for (var i = 3; i < image.Pixels.Length; i += 4) if (image.Pixels[i] > 128) opaque++;
        return opaque / (float)(image.Width * image.Height);
    }

    /// <summary>Of the pixels either picture paints, the share whose colour differs plainly between the two.</summary>
    private static float DifferingFraction(RasterImage a, RasterImage b)
    {
        int painted = 0, differing = 0;
        for (var i = 0; i < a.Pixels.Length; i += 4)
        {
            if (a.Pixels[i + 3] < 64 && b.Pixels[i + 3] < 64) continue;
            painted++;
            var distance = 0;
            for (var c = 0; c < 4; c++) distance += Math.Abs(a.Pixels[i + c] - b.Pixels[i + c]);
            if (distance > 96) differing++;
        }
        return differing / (float)Math.Max(1, painted);
    }
}
