/*
 * Checks the drawings of VornArt against the names in VornSprites and against the sizes the game
 * relies on. Names are gathered by reflection, looked up in SpriteLibrary, and judged by the
 * sprite's size and pivot or by rasterizing its recipe and examining the pixels. The constructor
 * registers the drawings, so the lookups in the test bodies depend on it. Rasterizing at a scale
 * below 1 keeps the pixel checks cheaper where fine detail does not matter.
 */
using System.Numerics;
using System.Reflection;
using Runtime.Rendering;
using Vorn.Art;

namespace Vorn.Tests.Art;

public sealed class VornArtTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this runs again and again in one
    /// process; the last test pins down that repeating it keeps the same sprite object.
    /// </summary>
    public VornArtTests() => VornArt.RegisterAll();

    /// <summary>Every name the sprite table offers the game: its constants and the entries of its ordered lists.</summary>
    private static IEnumerable<string> OfferedNames()
    {
        foreach (var field in typeof(VornSprites).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // IsLiteral selects constants, and string arrays are read from their static fields. A
            // name that is both a constant and a list entry comes out twice, which is why
            // SpriteNames applies Distinct.
            if (field.IsLiteral && field.FieldType == typeof(string)) yield return (string)field.GetRawConstantValue()!;
            else if (field.FieldType == typeof(string[])) foreach (var name in (string[])field.GetValue(null)!) yield return name;
        }
    }

    public static TheoryData<string> SpriteNames() => [.. OfferedNames().Distinct()];

    [Theory]
    [MemberData(nameof(SpriteNames))]
    public void Every_offered_name_is_a_registered_drawing_at_the_games_scale(string name)
    {
        Assert.StartsWith("Vorn/", name);
        var sprite = SpriteLibrary.Load(name);
        Assert.NotNull(sprite);
        Assert.NotNull(sprite.Recipe);
        Assert.Equal(VornArt.PixelsPerUnit, sprite.pixelsPerUnit);
    }

    [Fact]
    public void The_sheets_show_each_drawing_once_and_only_drawings_the_game_can_name()
    {
        var drawn = VornArt.All.Select(art => art.Name).ToList();
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
        // Except works in one direction: it finds drawings that no field names. Names without a
        // drawing are caught by the theory above, where the loaded sprite must not be null.
        Assert.Empty(drawn.Except(OfferedNames()));
    }

    [Fact]
    public void Every_drawing_paints_something_inside_its_canvas()
    {
        // A drawing counts as blank when less than 2 % of its quarter-scale picture is opaque.
        // PanelBackdrop is left out of this check.
        var blank = VornArt.All
            .Where(art => art.Name != VornSprites.PanelBackdrop)
            .Where(art => RecipeRasterizer.Rasterize(art.Draw(), 0.25f).OpaqueFraction() < 0.02f)
            .Select(art => art.Name)
            .ToList();
        Assert.Empty(blank);
    }

    [Theory]
    [InlineData(1, 1.0f), InlineData(2, 2.1f), InlineData(3, 3.2f), InlineData(4, 4.3f), InlineData(5, 5.4f)]
    public void A_sword_is_drawn_as_long_as_its_collider_and_hinges_at_the_pommel(int length, float collider)
    {
        var sword = SpriteLibrary.Load(VornSprites.Swords[length - 1])!;
        var blade = VornArt.SwordBladeLength(length);

        // The hinge lies SwordPommelBehindHinge in from the pommel end, so only hilt plus blade
        // minus that part reaches forward. The expected reach grows by 1.1 per length: length 3
        // gives 1.0 + 2 × 1.1 = 3.2.
        Assert.Equal(collider, VornArt.SwordHiltLength + blade - VornArt.SwordPommelBehindHinge, 3);
        // The canvas may be at most 0.05 units wider than hilt and blade together, and not
        // narrower.
        Assert.InRange(sword.WorldSize.X - VornArt.SwordHiltLength - blade, 0f, 0.05f);
        Assert.Equal(new Vector2(0f, 0.5f), sword.pivot);
    }

    [Fact]
    public void Each_sword_is_grander_than_the_one_before()
    {
        var sizes = VornSprites.Swords.Select(name => SpriteLibrary.Load(name)!.WorldSize).ToList();
        for (var i = 1; i < sizes.Count; i++)
        {
            // Width must grow strictly, while the height below may stay equal. Messages use i + 1
            // because swords are numbered from 1 and the list from 0.
            Assert.True(sizes[i].X > sizes[i - 1].X, $"sword {i + 1} is not longer than sword {i}");
            Assert.True(sizes[i].Y >= sizes[i - 1].Y, $"sword {i + 1} has a smaller guard than sword {i}");
        }
    }

    [Fact]
    public void Characters_stand_on_their_feet_at_a_shared_scale()
    {
        foreach (var name in VornSprites.HeroWalk.Append(VornSprites.HeroIdle).Append(VornSprites.HeroAir))
        {
            var hero = SpriteLibrary.Load(name)!;
            Assert.InRange(hero.WorldSize.Y, 0.75f, 0.9f);
            Assert.Equal(new Vector2(0.5f, 1f), hero.pivot);
        }
        var smith = SpriteLibrary.Load(VornSprites.Blacksmith)!;
        var dragon = SpriteLibrary.Load(VornSprites.DragonIdle)!;
        // 0.8 is a hero height inside the range checked above, so the smith must exceed 0.96 units
        // and the dragon 2.4.
        Assert.True(smith.WorldSize.Y > 1.2f * 0.8f && dragon.WorldSize.Y > 3f * 0.8f, "the smith and the dragon tower over the hero");
    }

    [Fact]
    public void The_fire_starts_in_the_open_jaws_of_the_fire_breathing_picture()
    {
        var dragon = SpriteLibrary.Load(VornSprites.DragonBreath)!;
        var image = RecipeRasterizer.Rasterize(dragon.Recipe!, 1f);
        // DragonMouth is in units from the bottom centre of the picture, while pixel rows count
        // downward from the top. X is therefore added to half the width and Y subtracted from the
        // height: a mouth at (0, 1) would lie PixelsPerUnit rows above the bottom edge.
        var mouth = new Vector2(dragon.PixelSize.X / 2f + VornArt.DragonMouth.X * VornArt.PixelsPerUnit, dragon.PixelSize.Y - VornArt.DragonMouth.Y * VornArt.PixelsPerUnit);

        // Accepts nearly opaque yellow to orange; the limit on blue rejects white and pale greys.
        static bool Fiery(Color c) => c.r > 0.85f && c.g > 0.55f && c.b < 0.6f && c.a > 0.9f;
        var fiery = 0;
        // The window is 13 by 13 pixels, 169 in all, and more than 20 must be fiery, so the mouth
        // need not match to the pixel.
        for (var dy = -6; dy <= 6; dy++)
            for (var dx = -6; dx <= 6; dx++)
                if (Fiery(image.PixelAt((int)mouth.X + dx, (int)mouth.Y + dy))) fiery++;
        Assert.True(fiery > 20, $"only {fiery} fiery pixels around the mouth at {mouth}");
    }

    [Fact]
    public void The_cave_backdrop_fills_the_whole_screen()
    {
        var cave = SpriteLibrary.Load(VornSprites.CaveBackdrop)!;
        Assert.True(cave.PixelSize.X >= 1280 && cave.PixelSize.Y >= 720);
        var image = RecipeRasterizer.Rasterize(cave.Recipe!, 0.25f);
        // A single see-through patch of 0.1 % of the picture is enough to fail, since the share
        // must equal 1 to three decimals.
        Assert.Equal(1f, image.OpaqueFraction(), 3);
    }

    [Theory]
    [InlineData(VornSprites.DragonIdle, VornSprites.DragonSleepy), InlineData(VornSprites.DragonIdle, VornSprites.DragonWary)]
    [InlineData(VornSprites.DragonIdle, VornSprites.DragonAngry), InlineData(VornSprites.DragonIdle, VornSprites.DragonBreath)]
    [InlineData(VornSprites.DragonIdle, VornSprites.DragonHurt), InlineData(VornSprites.DragonWary, VornSprites.DragonAngry)]
    [InlineData(VornSprites.HeroIdle, VornSprites.HeroWalk1), InlineData(VornSprites.HeroWalk1, VornSprites.HeroWalk3)]
    [InlineData(VornSprites.HeroIdle, VornSprites.HeroAir), InlineData(VornSprites.FireBreath, VornSprites.FireBreath2)]
    [InlineData(VornSprites.CheckpointUnlit, VornSprites.CheckpointLit), InlineData(VornSprites.Blacksmith, VornSprites.BlacksmithStrike)]
    [InlineData(VornSprites.ButtonWalkLeft, VornSprites.ButtonWalkRight), InlineData(VornSprites.ButtonSwingLeft, VornSprites.ButtonSwingRight)]
    [InlineData(VornSprites.ToggleOn, VornSprites.ToggleOff), InlineData(VornSprites.ButtonLanguageZh, VornSprites.ButtonLanguageEn)]
    public void Pictures_that_stand_for_different_states_look_different(string one, string other)
    {
        var a = RecipeRasterizer.Rasterize(SpriteLibrary.Load(one)!.Recipe!, 0.5f);
        var b = RecipeRasterizer.Rasterize(SpriteLibrary.Load(other)!.Recipe!, 0.5f);

        // Equal sizes are required first, so that swapping one state for the other does not change
        // the picture's dimensions and the pixel comparison covers matching areas.
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        Assert.True(a.DifferingFraction(b) > 0.01f, $"{one} and {other} are nearly the same picture.");
    }

    [Fact]
    public void Registering_again_keeps_the_sprites_already_handed_out()
    {
        var before = SpriteLibrary.Load(VornSprites.HeroIdle);
        VornArt.RegisterAll();
        // Same compares references: a sprite handed out before the second registration must still
        // be the one the library returns.
        Assert.Same(before, SpriteLibrary.Load(VornSprites.HeroIdle));
    }
}
