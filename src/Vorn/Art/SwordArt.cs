/*
 * Draws the five swords as vector recipes, with a length from 1 to 5 choosing the metal, the
 * proportions and the ornaments. Sword looks up the tier, gets the tip position from BladePixels,
 * sizes the canvas to fit and then adds glow, blade, grip, guard and pommel in that order, so each
 * part covers the joint with the one before. The part methods share the recipe and the centre line
 * cy, and switch on the same length. A change to one sword may therefore touch its Tiers row and a
 * case in several methods.
 */
using System.Numerics;
using Runtime.Rendering;
using Shell.Art;
using static Vorn.Art.VornPalette;

namespace Vorn.Art;

/// <summary>
/// The five swords, each grander than the last: iron, steel, bronze-gilded, crystal and
/// dragon-forged. Each points right with its pommel at the left edge of the canvas, where the
/// pivot (the hinge) is; the blade starts <see cref="HiltPixels"/> from it.
/// </summary>
internal static class SwordArt
{
    /// <summary>
    /// Used for working out the tip and the glow. The grip, guard and pommel are drawn at fixed x
    /// positions, so changing this value does not move them.
    /// </summary>
    public const float HiltPixels = 36f;
    public static readonly Vector2 Pivot = new(0f, 0.5f);
    private const float O = 2f;
    /// <summary>
    /// The middle of the guard. The grip ends at x 28 and the blade starts at x 31, so the guard
    /// hides the gap between them.
    /// </summary>
    private const float GuardX = 29f;

    /// <summary>How far the pommel sits behind the hinge, in pixels.</summary>
    public const float PommelBehindHingePixels = HiltPixels * 0.6f;

    /// <summary>
    /// Blade length in pixels for a sword length of 1 to 5: from the hinge the picture reaches
    /// exactly as far as the sword's collider (1.0, 2.1, 3.2, 4.3, 5.4 units).
    /// </summary>
    public static float BladePixels(int length) =>
        Vorn.Sword.ColliderScale(Math.Clamp(length, 1, 5)) * Vorn.Sword.BladeLength * VornArt.PixelsPerUnit - HiltPixels + PommelBehindHingePixels;

    /// <summary>
    /// Width is the full thickness of the blade without its teeth. Height is the canvas height,
    /// which also sets how far the guard reaches.
    /// </summary>
    private sealed record Metal(Color Light, Color Body, Color Dark, float Width, float Height);

    /// <summary>
    /// Indexed by length - 1, so row order matters. The second and third swords share their steel
    /// colours; the gold and bronze of the third come from the switches in the part methods.
    /// </summary>
    private static readonly Metal[] Tiers =
    [
        new(IronLight, Iron, IronDark, 9f, 34f),
        new(SteelLight, Steel, SteelDark, 10f, 40f),
        new(SteelLight, Steel, SteelDark, 11f, 46f),
        new(CrystalLight, Crystal, CrystalDark, 12f, 52f),
        new(ObsidianLight, Obsidian, Coal, 14f, 60f),
    ];

    /// <summary>
    /// The length must be 1 to 5: anything else throws at the Tiers lookup, before the clamp in
    /// BladePixels can act.
    /// </summary>
    public static VectorRecipe Sword(int length)
    {
        var tier = Tiers[length - 1];
        // Adding HiltPixels cancels its subtraction in BladePixels, so the tip lies at the
        // collider's length in pixels plus 21.6 (36 × 0.6). With the picture's left edge 21.6
        // pixels behind the hinge, the tip falls where the collider ends.
        var tip = HiltPixels + BladePixels(length);
        // The 3 extra pixels leave room for the outline at the tip.
        var r = new VectorRecipe(tip + 3f, tier.Height);
        var cy = tier.Height / 2f;
        if (length == 5) r.Glow(new Vector2((HiltPixels + tip) / 2f, cy), (tip - HiltPixels) / 2f + 6f, cy - 2f, Ember, 0.35f);
        Blade(r, length, tier, tip, cy);
        Grip(r, length, cy);
        Guard(r, length, tier, cy);
        Pommel(r, length, cy);
        return r;
    }

    private static void Blade(VectorRecipe r, int length, Metal tier, float tip, float cy)
    {
        var half = tier.Width / 2f;
        var start = GuardX + 2f;
        // The taper to the point begins 1.6 blade widths before the tip: 14.4 pixels for the first
        // sword, 22.4 for the fifth.
        var shoulder = tip - tier.Width * 1.6f;
        Vector2[] outline = length == 5
            ? SerratedBlade(start, shoulder, tip, cy, half)
            : [new(start, cy - half), new(shoulder, cy - half), new(tip, cy), new(shoulder, cy + half), new(start, cy + half)];
        // The body goes down first with its outline; the bevels are inset by a pixel or more along
        // the edges so the ink stays visible.
        r.Shape(tier.Body, O, outline);
        // The lower bevel in shade, the upper one catching the light.
        r.Fill(tier.Dark.WithAlpha(0.75f), [new(start + 1f, cy + 0.5f), new(shoulder, cy + 0.5f), new(tip - 2f, cy + 0.5f), new(shoulder, cy + half - 1f), new(start + 1f, cy + half - 1f)]);
        r.Fill(tier.Light.WithAlpha(0.8f), [new(start + 1f, cy - half + 1.5f), new(shoulder, cy - half + 1.5f), new(tip - 4f, cy - 0.5f), new(start + 1f, cy - 1.5f)]);
        switch (length)
        {
            case 1:
                // A dark triangle 2.5 pixels deep in the lower edge, from x 71 to 79, which reads
                // as a nick.
                r.Fill(IronDark, [new(start + 40f, cy + half), new(start + 44f, cy + half - 2.5f), new(start + 48f, cy + half)]);
                r.Stroke(1.2f, IronDark.WithAlpha(0.6f), [new(start + 12f, cy - 1f), new(start + 22f, cy - 2f)]);
                break;
            case 2:
                r.Stroke(1.6f, SteelDark, [new(start + 3f, cy), new(shoulder - 10f, cy)]);
                r.Shine(new Vector2(start + 30f, cy - half + 2.5f), 14f, 1.2f, 0f, 0.7f);
                break;
            case 3:
                r.Stroke(2f, GoldDark, [new(start + 3f, cy), new(shoulder - 14f, cy)]);
                // The row of diamonds grows by a tenth of the blade's length. With 300 pixels from
                // start to tip the limit is start + 100, which gives seven diamonds, from start +
                // 10 to start + 94.
                for (var x = start + 10f; x < start + 70f + (tip - start) * 0.1f; x += 14f)
                    r.Shape(Gold, 1f, [new(x, cy - 3f), new(x + 3f, cy), new(x, cy + 3f), new(x - 3f, cy)]);
                r.Fill(Gold, [new(start, cy - half), new(start + 16f, cy - half), new(start + 8f, cy), new(start + 16f, cy + half), new(start, cy + half)]);
                r.Shine(new Vector2(start + 100f, cy - half + 2.5f), 20f, 1.3f, 0f, 0.8f);
                break;
            case 4:
                // Each facet leans back 8 pixels from upper to lower edge. Starting at start + 18
                // puts the first lower corner at x 41, clear of the guard, which reaches x 37.
                for (var x = start + 18f; x < shoulder - 10f; x += 34f)
                {
                    r.Fill(CrystalLight.WithAlpha(0.7f), [new(x, cy - half + 1f), new(x + 12f, cy - half + 1f), new(x + 4f, cy + half - 1f), new(x - 8f, cy + half - 1f)]);
                    r.Stroke(1f, CrystalDeep.WithAlpha(0.6f), [new(x + 12f, cy - half + 1f), new(x + 4f, cy + half - 1f)]);
                }
                for (var x = start + 60f; x < shoulder - 20f; x += 110f)
                    r.Fill(White, ArtShapes.Star(new Vector2(x, cy - half - 1f), 6f, 1.6f, 4));
                break;
            case 5:
                r.Stroke(2.2f, Ember, [new(start + 2f, cy + half - 1.5f), new(shoulder, cy + half - 1.5f), new(tip - 3f, cy + 0.5f)]);
                r.Stroke(1f, FlameCore, [new(start + 2f, cy + half - 1.5f), new(shoulder, cy + half - 1.5f)]);
                // The marks stop at 45 percent of the blade. With 500 pixels from start to tip
                // that is start + 225, which gives ten marks.
                for (var x = start + 16f; x < start + (tip - start) * 0.45f; x += 22f)
                    r.Stroke(2f, Ember, [new(x, cy - 2f), new(x + 5f, cy + 1f), new(x + 10f, cy - 2f)]);
                break;
        }
    }

    /// <summary>A blade whose back edge is cut in teeth like a dragon's spine.</summary>
    private static Vector2[] SerratedBlade(float start, float shoulder, float tip, float cy, float half)
    {
        // The points run along the back to the tip and return along the lower edge, so they must
        // be added in this order to form one closed outline.
        var points = new List<Vector2> { new(start, cy - half) };
        // A tooth rises 5 pixels over 8 and drops back within 2, so it leans toward the tip. The
        // last one starts before shoulder - 14 and ends 10 further on, which keeps it short of the
        // shoulder. A blade too short for teeth gets the plain outline.
        for (var x = start + 14f; x < shoulder - 14f; x += 22f)
        {
            points.Add(new Vector2(x, cy - half));
            points.Add(new Vector2(x + 8f, cy - half - 5f));
            points.Add(new Vector2(x + 10f, cy - half));
        }
        points.AddRange([new(shoulder, cy - half), new(tip, cy), new(shoulder, cy + half), new(start, cy + half)]);
        return [.. points];
    }

    private static void Grip(VectorRecipe r, int length, float cy)
    {
        var (wrap, band) = length switch
        {
            1 => (Leather, LeatherDark),
            2 => (LeatherDark, SteelDark),
            3 => (RubyDark, Gold),
            4 => (CrystalDeep, Steel),
            _ => (Obsidian, Ember),
        };
        r.Box(8f, cy - 3.8f, 20f, 7.6f, 2.5f, wrap, O);
        // Gives four slanted bands, at x 11, 15, 19 and 23; the last ends at 25.5, inside the grip
        // box.
        for (var x = 11f; x < 27f; x += 4f) r.Stroke(1.3f, band, [new(x, cy - 3f), new(x + 2.5f, cy + 3f)]);
    }

    private static void Guard(VectorRecipe r, int length, Metal tier, float cy)
    {
        // Half the canvas height less 3 pixels, which leaves room for outlines: 14 for the first
        // sword, 27 for the fifth.
        var reach = tier.Height / 2f - 3f;
        switch (length)
        {
            case 1:
                r.Box(GuardX - 2.5f, cy - reach * 0.75f, 5f, reach * 1.5f, 1.5f, IronDark, O);
                break;
            case 2:
                r.Shape(Steel, O, ArtShapes.Tapered(ArtShapes.Curve(new(GuardX, cy - reach), new(GuardX - 5f, cy), new(GuardX, cy + reach), 12), 4f, 4f));
                r.Disc(new Vector2(GuardX - 1f, cy), 3.5f, SteelDark, 1.5f);
                break;
            case 3:
                // One arm is drawn twice, with sign mirroring it about the centre line. The gold
                // disc comes afterwards to cover the point where both arms start.
                foreach (var sign in new[] { -1f, 1f })
                {
                    var end = new Vector2(GuardX + 5f, cy + sign * reach);
                    r.Shape(Bronze, O, ArtShapes.Tapered(ArtShapes.Curve(new(GuardX - 1f, cy), new(GuardX - 7f, cy + sign * reach * 0.7f), end, 10), 7f, 3f));
                    r.Disc(end, 3f, Gold, 1.5f);
                }
                r.Disc(new Vector2(GuardX - 1f, cy), 5f, Gold, O);
                r.Disc(new Vector2(GuardX - 1f, cy), 2.4f, Ruby, 0f);
                break;
            case 4:
                foreach (var sign in new[] { -1f, 1f })
                {
                    r.Shape(Steel, O, [new(GuardX - 3f, cy), new(GuardX - 8f, cy + sign * reach), new(GuardX + 8f, cy + sign * reach * 0.55f), new(GuardX + 3f, cy + sign * 2f)]);
                    r.Stroke(1.2f, SteelLight, [new(GuardX - 5f, cy + sign * (reach - 3f)), new(GuardX + 4f, cy + sign * reach * 0.5f)]);
                }
                r.Shape(Sapphire, O, [new(GuardX - 1f, cy - 6f), new(GuardX + 4f, cy), new(GuardX - 1f, cy + 6f), new(GuardX - 6f, cy)]);
                r.Shine(new Vector2(GuardX - 2f, cy - 2f), 1.6f, 1f);
                break;
            default:
                foreach (var sign in new[] { -1f, 1f })
                {
                    var spine = ArtShapes.Curve(new(GuardX - 2f, cy + sign * 3f), new(GuardX - 10f, cy + sign * reach * 1.05f), new(GuardX + 14f, cy + sign * reach * 0.8f), 14);
                    r.Shape(DragonDark, O, ArtShapes.Tapered(spine, 9f, 1.5f));
                    r.Stroke(1.4f, Ember, ArtShapes.Curve(new(GuardX - 3f, cy + sign * 5f), new(GuardX - 8f, cy + sign * reach * 0.9f), new(GuardX + 10f, cy + sign * reach * 0.78f), 10));
                }
                r.Disc(new Vector2(GuardX - 1f, cy), 6f, Gold, O);
                r.Disc(new Vector2(GuardX - 1f, cy), 3.4f, Ember, 0f);
                r.Circle(new Vector2(GuardX - 1f, cy), 1.6f, FlameCore);
                break;
        }
    }

    private static void Pommel(VectorRecipe r, int length, float cy)
    {
        // The cast in the first arm makes the gem's inferred type nullable, so the other arms can
        // give either null or a colour.
        var (metal, gem) = length switch
        {
            1 => (Iron, (Color?)null),
            2 => (Steel, null),
            3 => (Bronze, Ruby),
            4 => (Steel, Sapphire),
            _ => (Gold, Ember),
        };
        r.Disc(new Vector2(6f, cy), length >= 3 ? 5.2f : 4.5f, metal, O);
        // The first two swords have no gem and get a plain highlight on the metal instead.
        if (gem is { } stone)
        {
            r.Circle(new Vector2(6f, cy), 2.6f, stone);
            r.Circle(new Vector2(5.2f, cy - 1f), 0.9f, White.WithAlpha(0.8f));
        }
        else r.Shine(new Vector2(5f, cy - 1.5f), 1.8f, 1.1f);
    }
}
