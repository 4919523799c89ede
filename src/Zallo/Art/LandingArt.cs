/*
 * Draws the landing screen and its shops as vector recipes, measured in pixels from the top left
 * with y growing downwards. Entries pairs the names of LandingSprites with the drawing methods,
 * and KitchenArt takes that list as one page of its book. Each drawing starts a fresh recipe and
 * paints from back to front, so the order of the calls decides what covers what. The backdrop
 * leans on StreetArt, and the panels and round buttons on WidgetArt, so changes there show here
 * too.
 */
using Runtime.Rendering;
using Shell.Art;
using static Zallo.Art.KitchenPalette;

namespace Zallo.Art;

/// <summary>The landing screen and the shops: the market square, the shop windows and their parts, locks, seals, pips and round buttons.</summary>
internal static class LandingArt
{
    /// <summary>
    /// The outline width of the larger pieces; small details pass thinner widths of their own. Half
    /// of an outline falls outside its shape, so shapes keep a few pixels from the canvas edge.
    /// </summary>
    private const float O = 3f;

    /// <summary>The height of the landing's settings panel, which holds three switches and a row of buttons.</summary>
    public const int SettingsPanelHeight = 540;

    /// <summary>
    /// One look for both the sky and the shopfronts, so their colours stay matched. The colours are
    /// passed by position, so their order matters.
    /// </summary>
    private static readonly StreetLook Square = new(
        Color.FromHex("#FFD9A0"), Color.FromHex("#FFF1D6"),
        [Color.FromHex("#E9B58C"), Color.FromHex("#D9906C"), Color.FromHex("#EFCFA4"), Color.FromHex("#C99A7C"), Color.FromHex("#E7A98F")],
        Color.FromHex("#FFF3C4"), [Teal, KitchenPalette.Tomato, MustardDark, Plum, KitchenPalette.Sea],
        Color.FromHex("#D9C09D"), Color.FromHex("#BFA27E"), Seed: 31);

    /// <summary>
    /// A drawing that is missing here never reaches the book through this class. The lambdas fix
    /// the arguments of shared drawings, such as the two pips and the two arrows. The settings
    /// panel reuses the widget's drawing with the taller height above.
    /// </summary>
    public static IEnumerable<SpriteArt> Entries() =>
    [
        Centred(LandingSprites.Backdrop, Backdrop),
        Centred(LandingSprites.ShopPanel, ShopPanel),
        Centred(LandingSprites.ViewPage, ViewPage),
        Centred(LandingSprites.SettingsPanel, () => WidgetArt.SettingsPanel(SettingsPanelHeight)),
        Centred(LandingSprites.Tab, Tab),
        Centred(LandingSprites.TabMarker, TabMarker),
        Centred(LandingSprites.ItemCard, ItemCard),
        Centred(LandingSprites.Padlock, Padlock),
        Centred(LandingSprites.OwnedSeal, OwnedSeal),
        Centred(LandingSprites.PipEmpty, () => Pip(full: false)),
        Centred(LandingSprites.PipFull, () => Pip(full: true)),
        Centred(LandingSprites.ArrowLeft, () => Arrow(left: true)),
        Centred(LandingSprites.ArrowRight, () => Arrow(left: false)),
        Centred(LandingSprites.Plinth, Plinth),
        Centred(LandingSprites.SelectedGlow, SelectedGlow),
        Centred(LandingSprites.PriceTag, PriceTag),
        Centred(LandingSprites.NamePlate, NamePlate),
        Centred(LandingSprites.TitleSign, TitleSign),
        Centred(LandingSprites.LockVeil, LockVeil),
        Centred(LandingSprites.FeatureChip, FeatureChip),
        Centred(LandingSprites.UpgradeRow, UpgradeRow),
        Centred(LandingSprites.CoinPile, CoinPile),
        Centred(LandingSprites.IconTrophy, IconTrophy),
        Centred(LandingSprites.IconMedal, IconMedal),
        Centred(LandingSprites.PlusButton, PlusButton),
        Centred(LandingSprites.IconVideo, IconVideo),
    ];

    /// <summary>A market square at golden hour: shopfronts along the back, bunting, lamps, and a wide paved square where the carts stand.</summary>
    public static VectorRecipe Backdrop()
    {
        // The size comes from StreetArt, but many positions below are plain numbers for a picture
        // 1280 pixels wide, such as 640 for the middle and 1240 for the right-hand plant. They
        // need moving if that size changes.
        var r = new VectorRecipe(StreetArt.Width, StreetArt.Height);
        StreetArt.Sky(r, Square);
        // The translucent halo goes first, so that it does not tint the smaller solid disc.
        r.Circle(new Vector2(1060, 120), 90, Color.FromHex("#FFF2CF").WithAlpha(0.7f));
        r.Circle(new Vector2(1060, 120), 60, Color.FromHex("#FFF7E0"));
        // Each cloud is two ellipses, the second 40 pixels to the right and 14 higher. Where the
        // translucent whites overlap, the cloud looks denser.
        foreach (var c in new Vector2[] { new(200, 110), new(640, 80), new(900, 150) })
        {
            r.Ellipse(c, 70, 22, White.WithAlpha(0.75f));
            r.Ellipse(c + new Vector2(40, -14), 44, 20, White.WithAlpha(0.75f));
        }
        StreetArt.Shopfronts(r, Square, 330);
        // The paving is painted after the shopfronts and covers whatever they draw below this
        // height.
        var top = 324f;
        r.Rect(0, top, StreetArt.Width, StreetArt.Height - top, Color.FromHex("#E3CBA6"));
        // The gap between rows grows by 10 pixels each time, which makes the ground seem to come
        // nearer: the lines fall at 336, 371, 416, 471 and so on, and row 6 at 696 is the last
        // within 720.
        for (var row = 0; row < 8; row++)
        {
            var y = top + 12 + row * (row + 6) * 5f;
            r.Line(new Vector2(0, y), new Vector2(StreetArt.Width, y), 2.5f, Color.FromHex("#CDB08A"));
        }
        // Joints fan out from the middle to give depth. They start 40 pixels apart at the back and
        // end 130 apart at the front (70 + 60): k = 1 runs from x 680 to 770, while k = 0 stays
        // upright. The outer ones leave the picture at the sides.
        for (var k = -12; k <= 12; k++)
        {
            var x = 640 + k * 70f;
            r.Line(new Vector2(640 + k * 40f, top), new Vector2(x + k * 60f, StreetArt.Height), 2f, Color.FromHex("#CDB08A"));
        }
        // Drawn after the joints, so this edge covers their upper ends.
        r.Line(new Vector2(0, top), new Vector2(StreetArt.Width, top), 4f, Color.FromHex("#BFA27E"));
        // Lamps and plants mirror each other about x 640 (90 and 1190, 40 and 1240). They come
        // after the paving because they stand on it.
        StreetArt.Lamp(r, new Vector2(90, 350), 170, MustardLight);
        StreetArt.Lamp(r, new Vector2(1190, 350), 170, MustardLight);
        StreetArt.Plant(r, new Vector2(40, 360), KitchenPalette.Tomato);
        StreetArt.Plant(r, new Vector2(1240, 360), Teal);
        Bunting(r, 40, 30, [KitchenPalette.Tomato, Mustard, Teal, Cream]);
        Bunting(r, 150, 22, [Teal, Cream, KitchenPalette.Tomato, Mustard]);
        // A faint dark band over the front of the square, painted last so that it shades
        // everything beneath it.
        r.Rect(0, StreetArt.Height - 90, StreetArt.Width, 90, Ink.WithAlpha(0.12f));
        return r;
    }

    /// <summary>
    /// Hangs a string of pennants across the whole width. The array must not be empty, because its
    /// length is the divisor when a colour is picked.
    /// </summary>
    private static void Bunting(VectorRecipe r, float y, float sag, Color[] flags)
    {
        // The ends lie 10 pixels beyond both sides, so no loose end shows. The middle point is
        // lowered by twice the sag: y 40 and sag 30 put it at 100.
        var rope = ArtShapes.Curve(new Vector2(-10, y), new Vector2(640, y + sag * 2), new Vector2(1290, y), 32);
        r.Stroke(2.5f, Ink, rope);
        // Each flag spans the stretch from one rope point to the next, so the loop stops before
        // the last point. It starts at 1, so the first flag takes the second colour of the array.
        for (var k = 1; k < rope.Length - 1; k++)
        {
            var a = rope[k];
            var b = rope[k + 1];
            // The tip hangs 30 pixels straight below the middle of the stretch, so flags point
            // down even where the rope slopes.
            r.Shape(flags[k % flags.Length], 2f, [a, b, (a + b) / 2 + new Vector2(0, 30)]);
        }
    }

    /// <summary>A cream window with a wood rim and a red header band with a scalloped awning edge.</summary>
    public static VectorRecipe ShopPanel() => WidgetArt.AwningPanel(1000, 620, stripes: 16);

    public static VectorRecipe ViewPage()
    {
        var r = new VectorRecipe(720, 520);
        r.Box(2, 2, 716, 516, 20, Paper, 2.5f);
        // Faint ruled lines every 40 pixels, from 40 to 480; 520 is excluded, as it is the bottom
        // edge.
        for (var y = 40f; y < 520; y += 40f) r.Line(new Vector2(20, y), new Vector2(700, y), 1.2f, CreamShade.WithAlpha(0.5f));
        return r;
    }

    public static VectorRecipe Tab()
    {
        var r = new VectorRecipe(170, 120);
        // The darker box reaches 8 pixels lower than the paper one painted over it, and the strip
        // left showing gives the tab thickness. The arrow, name plate, chip and upgrade row use
        // the same trick.
        r.Box(4, 10, 162, 106, 20, WoodLight, O);
        r.Box(4, 4, 162, 104, 20, Paper, O);
        r.RoundedRect(16, 10, 138, 14, 7, White.WithAlpha(0.4f));
        return r;
    }

    public static VectorRecipe TabMarker()
    {
        var r = new VectorRecipe(34, 56);
        // The tip is at y 28, half the canvas height, so the marker points at the middle of
        // whatever it is centred on.
        r.Shape(Mustard, O, [new(4, 4), new(30, 28), new(4, 52)]);
        r.Stroke(2f, MustardLight, [new(9, 14), new(20, 26)]);
        return r;
    }

    public static VectorRecipe ItemCard()
    {
        var r = new VectorRecipe(170, 246);
        // The shadow is the card's own size moved 4 pixels right and 6 down. It ends at 166 by
        // 242, so the canvas must stay larger than the card.
        r.RoundedRect(8, 10, 158, 232, 18, Shade);
        r.Box(4, 4, 158, 232, 18, Cream, O);
        r.RoundedRect(14, 14, 138, 112, 14, White.WithAlpha(0.55f));
        r.Circle(new Vector2(85, 70), 46, Mustard.WithAlpha(0.18f));
        return r;
    }

    public static VectorRecipe Padlock()
    {
        var r = new VectorRecipe(64, 72);
        // Angles 180 to 360 give the upper half, since y grows downwards. The steel arc, half as
        // wide as the ink one, leaves 1.75 pixels of ink on either side as an outline. The body
        // comes next and hides the open ends.
        r.Arc(new Vector2(32, 30), 16, 180, 360, 7f, Ink);
        r.Arc(new Vector2(32, 30), 16, 180, 360, 3.5f, SteelLight);
        r.Box(8, 28, 48, 40, 8, Mustard, O);
        r.Rect(12, 34, 40, 6, MustardLight);
        r.Circle(new Vector2(32, 46), 5, Ink);
        r.Rect(30, 48, 4, 10, Ink);
        return r;
    }

    public static VectorRecipe OwnedSeal()
    {
        var r = new VectorRecipe(72, 72);
        r.Shape(Go, O, ArtShapes.Blob(new Vector2(36, 36), 32, 3f, 12));
        r.Disc(new Vector2(36, 36), 22, GoLight, 2f);
        r.Stroke(6f, Cream, [new(24, 36), new(33, 45), new(49, 27)]);
        return r;
    }

    public static VectorRecipe Pip(bool full)
    {
        // Both states use the same star at the same centre, so swapping the sprites in a row does
        // not make it jump. Change the two together.
        var r = new VectorRecipe(24, 24);
        if (full)
        {
            r.Shape(Gold, 2f, ArtShapes.Star(new Vector2(12, 13), 11, 5, 5));
            r.Shine(new Vector2(9, 9), 2.5f, 1.5f, -40f, 0.7f);
        }
        else r.Polygon(CreamShade, InkSoft, 1.6f, ArtShapes.Star(new Vector2(12, 13), 11, 5, 5));
        return r;
    }

    public static VectorRecipe Arrow(bool left)
    {
        var r = new VectorRecipe(84, 84);
        r.Disc(new Vector2(42, 46), 36, TealDark, O);
        r.Disc(new Vector2(42, 40), 36, Teal, O);
        // The two heads mirror each other about x 42, the middle of the canvas: 52 becomes 32 and
        // 26 becomes 58.
        Vector2[] head = left ? [new(52, 20), new(26, 40), new(52, 60)] : [new(32, 20), new(58, 40), new(32, 60)];
        r.Shape(Cream, 2.4f, head);
        r.Ellipse(new Vector2(42, 20), 22, 7, White.WithAlpha(0.28f));
        return r;
    }

    public static VectorRecipe Plinth()
    {
        var r = new VectorRecipe(320, 64);
        // Shadow, rim and top are painted in turn, each smaller and a little higher than the last,
        // which makes a low round platform seen from slightly above.
        r.Ellipse(new Vector2(160, 40), 152, 22, Ink.WithAlpha(0.2f));
        r.Ellipse(new Vector2(160, 34), 140, 20, Color.FromHex("#CDB08A"), Ink, 3f);
        r.Ellipse(new Vector2(160, 30), 128, 14, Color.FromHex("#E8D3B0"));
        return r;
    }

    public static VectorRecipe SelectedGlow()
    {
        var r = new VectorRecipe(360, 90);
        // Four shrinking ellipses, from 170 by 40 down to 92 by 19, share one centre. Their
        // opacity adds up inwards, from 0.22 at the rim to about 0.63 in the middle, which gives a
        // soft edge without a gradient.
        for (var k = 0; k < 4; k++) r.Ellipse(new Vector2(180, 46), 170 - k * 26, 40 - k * 7, MustardLight.WithAlpha(0.22f));
        r.Ellipse(new Vector2(180, 46), 150, 30, null, Gold, 3f);
        return r;
    }

    public static VectorRecipe PriceTag()
    {
        var r = new VectorRecipe(180, 60);
        // The left side runs to a point at half height, and the hole sits just inside it; the
        // plain area to its right is left for the price.
        r.Shape(Paper, O, [new(20, 6), new(174, 6), new(174, 54), new(20, 54), new(4, 30)]);
        r.Circle(new Vector2(22, 30), 5, CreamShade, Ink, 2f);
        return r;
    }

    /// <summary>A red-lacquered board hanging from two ropes, with a gold rim and a little awning fringe.</summary>
    public static VectorRecipe TitleSign()
    {
        var r = new VectorRecipe(440, 120);
        // The ropes are painted before the board, and their lower ends meet the two gold studs
        // painted last at the same points. Move a rope's end and its stud together.
        r.Line(new Vector2(70, 0), new Vector2(90, 34), 4f, Ink);
        r.Line(new Vector2(370, 0), new Vector2(350, 34), 4f, Ink);
        r.Box(20, 34, 400, 78, 18, TomatoDark, O);
        r.Box(20, 30, 400, 76, 18, KitchenPalette.Tomato, O);
        r.RoundedRect(30, 40, 380, 56, 12, null, Gold, 3f);
        r.RoundedRect(40, 36, 360, 10, 5, White.WithAlpha(0.3f));
        r.Circle(new Vector2(90, 34), 6, Gold, Ink, 2.5f);
        r.Circle(new Vector2(350, 34), 6, Gold, Ink, 2.5f);
        return r;
    }

    public static VectorRecipe NamePlate()
    {
        var r = new VectorRecipe(240, 56);
        r.Box(6, 10, 228, 42, 12, WoodDark, O);
        r.Box(6, 6, 228, 40, 12, Wood, O);
        r.RoundedRect(16, 10, 208, 8, 4, White.WithAlpha(0.25f));
        r.Circle(new Vector2(20, 26), 3.5f, WoodDeep);
        r.Circle(new Vector2(220, 26), 3.5f, WoodDeep);
        return r;
    }

    /// <summary>Two chains crossed over a locked cart's picture.</summary>
    public static VectorRecipe LockVeil()
    {
        // The chains run corner to corner and cross at 200, 160, the middle of the canvas; the
        // second lies over the first.
        var r = new VectorRecipe(400, 320);
        Chain(r, new Vector2(30, 40), new Vector2(370, 280));
        Chain(r, new Vector2(370, 40), new Vector2(30, 280));
        return r;
    }

    /// <summary>
    /// Lays links along a straight line, turned to follow it. The two points must differ, because
    /// the direction is divided by their distance.
    /// </summary>
    private static void Chain(VectorRecipe r, Vector2 from, Vector2 to)
    {
        var length = Vector2.Distance(from, to);
        var direction = (to - from) / length;
        var angle = ArtMath.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
        const float link = 30f;
        // A link is laid wherever its start falls before the end, so the last may reach a little
        // past it. The veil's chains are about 416 pixels long and get 14 links, the last starting
        // at 390.
        for (var k = 0; k * link < length; k++)
        {
            // Links are centred 30 pixels apart but reach 18.6 either way, so neighbours overlap
            // by about 7 pixels and look joined. Even links lie flat with a dark hole; odd ones
            // are seen edge-on, thinner and darker.
            var centre = from + direction * (k * link + link / 2);
            var flat = k % 2 == 0;
            r.Ellipse(centre, link * 0.62f, flat ? 10f : 5f, flat ? Steel : SteelDark, Ink, 2.5f, angle);
            if (flat) r.Ellipse(centre, link * 0.34f, 3.5f, Ink.WithAlpha(0.7f), null, 0f, angle);
        }
    }

    public static VectorRecipe FeatureChip()
    {
        var r = new VectorRecipe(88, 110);
        r.Box(4, 8, 80, 98, 16, CreamShade, O);
        r.Box(4, 4, 80, 96, 16, Paper, O);
        return r;
    }

    public static VectorRecipe UpgradeRow()
    {
        var r = new VectorRecipe(520, 84);
        r.Box(3, 6, 514, 76, 18, CreamShade, 2.5f);
        r.Box(3, 3, 514, 74, 18, Cream, 2.5f);
        r.Disc(new Vector2(46, 40), 32, White.WithAlpha(0.7f), 0f);
        return r;
    }

    public static VectorRecipe CoinPile()
    {
        var r = new VectorRecipe(150, 120);
        r.Ellipse(new Vector2(75, 106), 66, 12, Shade);
        // The order is the painting order: the bottom row comes first and higher coins cover it.
        // Add a coin after those it should rest on.
        var coins = new (float X, float Y)[] { (40, 92), (75, 96), (110, 92), (56, 74), (94, 74), (75, 54), (58, 36), (96, 40) };
        foreach (var (x, y) in coins)
        {
            // The darker ellipse 4 pixels lower shows below the face as the coin's thickness.
            r.Ellipse(new Vector2(x, y + 4), 22, 10, GoldDark, Ink, 2.5f);
            r.Ellipse(new Vector2(x, y), 22, 10, Gold, Ink, 2.5f);
            r.Ellipse(new Vector2(x, y), 13, 5, MustardLight);
        }
        foreach (var (x, y, s) in new[] { (28f, 30f, 8f), (126f, 22f, 6f) })
            r.Polygon(White, Gold, 1.5f, ArtShapes.Star(new Vector2(x, y), s, s * 0.3f, 4, 0));
        return r;
    }

    public static VectorRecipe IconTrophy()
    {
        // The button's darker shade is mixed here, 35 per cent of the way from plum to ink.
        var r = WidgetArt.RoundButton(Plum, Color.Lerp(Plum, Ink, 0.35f));
        r.Arc(new Vector2(24, 30), 8, 90, 270, 4f, Gold);
        r.Arc(new Vector2(56, 30), 8, -90, 90, 4f, Gold);
        // The outline runs along the rim, down the right side, round the lower half of an ellipse
        // from 52, 38 to 28, 38, and closes up the left side. The arc's centre and radii must fit
        // those corner points.
        r.Shape(Gold, 2.4f, [new(24, 20), new(56, 20), new(52, 38), .. ArtShapes.Arc(new Vector2(40, 38), 12, 10, 0, 180, 10), new(28, 38)]);
        r.Rect(37, 46, 6, 8, GoldDark, Ink, 2f);
        r.Box(28, 54, 24, 8, 2, GoldDark, 2f);
        r.Shine(new Vector2(32, 28), 3, 5, -10f, 0.7f);
        return r;
    }

    public static VectorRecipe IconMedal()
    {
        var r = WidgetArt.RoundButton(KitchenPalette.Sea, SeaDark);
        // The two ribbon bands mirror each other about x 40 and cross; the disc, whose top is at y
        // 30, then covers their lower ends.
        r.Shape(KitchenPalette.Tomato, 2f, [new(28, 12), new(38, 12), new(44, 32), new(36, 34)]);
        r.Shape(TomatoLight, 2f, [new(52, 12), new(42, 12), new(36, 32), new(44, 34)]);
        r.Disc(new Vector2(40, 44), 14, Gold, 2.4f);
        r.Polygon(MustardLight, null, 0f, ArtShapes.Star(new Vector2(40, 45), 8, 3.5f, 5));
        return r;
    }

    public static VectorRecipe PlusButton()
    {
        var r = WidgetArt.RoundButton(Go, GoDark);
        r.Line(new Vector2(40, 22), new Vector2(40, 54), 8f, Cream);
        r.Line(new Vector2(24, 38), new Vector2(56, 38), 8f, Cream);
        return r;
    }

    public static VectorRecipe IconVideo()
    {
        var r = new VectorRecipe(48, 48);
        r.Box(4, 8, 40, 32, 8, Cream, 2.4f);
        // The triangle's centre of area lies at about 23.7, 24, so it looks centred on the
        // 48-pixel canvas although its points are not evenly placed.
        r.Shape(KitchenPalette.Tomato, 2f, [new(19, 15), new(33, 24), new(19, 33)]);
        return r;
    }

    /// <summary>
    /// Matches the private helper of KitchenArt, so landing sprites share the middle pivot of the
    /// other interface pictures.
    /// </summary>
    private static SpriteArt Centred(string name, Func<VectorRecipe> draw) => new(name, draw, SpriteArt.Middle);
}
