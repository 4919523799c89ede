using System.Numerics;
using System.Reflection;
using Runtime.Modules;
using Runtime.Platform;
using Runtime.Rendering;
using Zallo.Art;
using Zallo.Progress;

namespace Zallo.Tests.Art;

public sealed class KitchenArtTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this registration runs many times in one
    /// process. That only works because registering again keeps the existing sprites, which the
    /// last test checks. The static data members can run before it, so they gather names and load
    /// no sprite.
    /// </summary>
    public KitchenArtTests() => KitchenArt.RegisterAll();

    /// <summary>
    /// Reads the catalogue's own text resource, so a new ingredient, recipe, cart or booster gets a
    /// test case without an edit here. An ingredient gives two names, raw and prepped.
    /// </summary>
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

    /// <summary>Every sprite name <see cref="KitchenSprites"/> offers the scene builders, once each.</summary>
    public static TheoryData<string> KitchenSpriteNames() =>
    [
        .. typeof(KitchenSprites).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!)
            .Distinct(),
    ];

    /// <summary>The kitchen's play scenes (its art sheets show every drawing, so they prove nothing here).</summary>
    public static TheoryData<string> KitchenSceneNames() => [.. KitchenScenes()];

    /// <summary>
    /// Registers the module first, because the scene list is read from the global registry. That
    /// list can hold other modules' scenes, hence the filter on the module's name.
    /// </summary>
    private static List<string> KitchenScenes()
    {
        var kitchen = new ZalloModule();
        GameModules.Register(kitchen);
        return [.. GameModules.Scenes.Where(s => s.Module == kitchen.Name && !IsArtSheet(s.Scene)).Select(s => s.Scene)];
    }

    /// <summary>Drawings no kitchen scene holds yet, kept for the screens being built. Take a picture off this list once a scene shows it.</summary>
    private static readonly HashSet<string> KeptForComingScreens =
    [
        // The landing's shops: the carts and the boosters bought before a session, by their icons, and the
        // recipes no cart brings at the start, which a player buys there before orders can ask for them.
        .. new[] { "Snack", "Noodle", "Seafood" }.Select(KitchenSprites.Cart),
        .. new[] { "SessionTime", "Gold", "Tips", "Patience", "Rush" }.Select(KitchenSprites.Booster),
        .. new[] { "Cheeseburger", "TomatoEgg", "ShrimpNoodles", "MushroomOmelette", "GardenSalad", "SupremeSausage" }.Select(KitchenSprites.Recipe),
        // The landing's round buttons: its settings, the way home from a shop, a shop popup's close.
        KitchenSprites.IconSettings, KitchenSprites.IconHome, KitchenSprites.CloseButton,
        // The pause screen's restart button.
        KitchenSprites.IconRestart,
        // The game-over screen's one to three stars.
        KitchenSprites.Star,
    ];

    [Theory]
    [MemberData(nameof(CatalogueSpriteNames))]
    public void Every_picture_the_catalogue_names_is_a_registered_drawing(string name)
    {
        // The prefix is checked before loading, so a picture from outside the kitchen's set fails
        // even if the library can load it.
        Assert.StartsWith("Zallo/", name);
        var sprite = SpriteLibrary.Load(name);
        Assert.NotNull(sprite);
        Assert.NotNull(sprite.Recipe);
    }

    [Theory]
    [MemberData(nameof(KitchenSpriteNames))]
    public void Every_name_for_scene_builders_is_a_registered_drawing(string name)
    {
        // The names come from the string constants by reflection, so adding a constant without
        // registering its drawing fails here. The drawing must also use the shared pixels per
        // unit, which keeps sizes comparable in the world.
        var sprite = SpriteLibrary.Load(name);
        Assert.NotNull(sprite);
        Assert.NotNull(sprite.Recipe);
        Assert.Equal(KitchenArt.PixelsPerUnit, sprite.pixelsPerUnit);
    }

    [Theory]
    [MemberData(nameof(KitchenSceneNames))]
    public void Every_picture_a_kitchen_scene_holds_is_a_kitchen_drawing(string sceneName)
    {
        using var h = new GameHarness();
        using var folder = new TempDataFolder();
        var scene = h.Load(sceneName);
        h.Step();

        // The prompt line's pad glyphs are the shell's drawings every game shares.
        var drawings = KitchenArt.All.Concat(Shell.Art.PadGlyphs.All).Select(art => art.Name).ToHashSet();
        var undrawn = HeldSprites.Of(scene).Where(name => !drawings.Contains(name)).ToList();
        Assert.Empty(undrawn);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Every_drawing_is_held_by_a_kitchen_scene_or_kept_for_a_coming_screen()
    {
        // The kitchen's card is shown by the shell's screens (the chooser, the host's pages).
        var held = new HashSet<string>(Shell.Chooser.GameCards.All.Select(card => card.Art));
        foreach (var sceneName in KitchenScenes())
        {
            using var h = new GameHarness();
            using var folder = new TempDataFolder();
            var scene = h.Load(sceneName);
            h.Step();
            held.UnionWith(HeldSprites.Of(scene));
        }

        var unshown = KitchenArt.All.Select(art => art.Name).Where(name => !held.Contains(name) && !KeptForComingScreens.Contains(name)).ToList();
        Assert.True(unshown.Count == 0, "Drawn for no scene and not kept for a coming one: " + string.Join(", ", unshown));
    }

    [Fact]
    public void Every_drawing_paints_something_inside_its_canvas()
    {
        // Counts a picture as blank when under 2 percent of it is opaque, which catches a drawing
        // that paints nothing or paints outside its canvas.
        var blank = KitchenArt.All
            .Where(art => RecipeRasterizer.Rasterize(art.Draw(), 0.25f).OpaqueFraction() < 0.02f)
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

        // The sizes must match first, because the next check compares the two pictures with each
        // other. More than 30 percent must differ, so a slight change of tint or detail is not
        // enough.
        Assert.Equal((raw.Width, raw.Height), (prepped.Width, prepped.Height));
        Assert.True(raw.DifferingFraction(prepped) > 0.3f, $"{ingredient}: raw and prepared pictures are nearly the same.");
    }

    [Fact]
    public void Pictures_keep_one_scale_across_the_kitchen()
    {
        // Vector comparison here is exact, so a canvas that is even one pixel off its agreed size
        // fails. Ingredients are 0.64 square, recipe icons 0.8 square and cart layouts 12.8 by
        // 7.2, while the cooker only has to fall within a range of widths.
        static Vector2 World(string name) => SpriteLibrary.Load(name)!.WorldSize;

        foreach (var ingredient in Catalogue.Shipped.Ingredients)
        {
            Assert.Equal(new Vector2(0.64f), World(ingredient.rawSprite.Name));
            Assert.Equal(new Vector2(0.64f), World(ingredient.preppedSprite.Name));
        }
        foreach (var recipe in Catalogue.Shipped.Recipes) Assert.Equal(new Vector2(0.8f), World(recipe.Icon.Name));
        foreach (var cart in new[] { 1, 2, 3 }) Assert.Equal(new Vector2(12.8f, 7.2f), World(KitchenSprites.CartLayout(cart)));
        Assert.InRange(World(KitchenSprites.Cooker).X, 1.4f, 1.8f);
    }

    [Fact]
    public void Registering_again_keeps_the_sprites_already_handed_out()
    {
        // Compares references, not contents: a component that already holds the sprite must go on
        // sharing it with later loads.
        var before = SpriteLibrary.Load(KitchenSprites.Cooker);
        KitchenArt.RegisterAll();
        Assert.Same(before, SpriteLibrary.Load(KitchenSprites.Cooker));
    }

    /// <summary>
    /// Matches by prefix, so a sheet scene whose name adds a suffix to the style's scene name is
    /// left out too. Ordinal comparison keeps the result independent of the machine's culture.
    /// </summary>
    private static bool IsArtSheet(string sceneName) => sceneName.StartsWith(KitchenArt.SheetStyle.SceneName, StringComparison.Ordinal);
}
