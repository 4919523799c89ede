/*
 * Holds the colours of the kitchen's drawings as named static fields, mostly opaque values parsed
 * from hex, with a few translucent ones given as components from 0 to 1. Drawing classes read the
 * fields directly, and KitchenArt passes some on to the sheet style and the buttons. Because a
 * field may serve several pictures, changing one can alter more than its name suggests. The bar
 * colours at the end are copies of earlier fields, handed out as ordered lists by the two
 * BarColors overloads.
 */
using Runtime.Rendering;
using Shell.Art;

namespace Zallo.Art;

/// <summary>
/// The one palette of the kitchen game: a warm street-food evening. Tomato red, mustard and
/// cream carry the food and the interface; teal, sea blue and lantern red tell the three carts
/// apart; warm wood browns build the stations; everything is outlined in a warm charcoal.
/// Every kitchen drawing takes its colours from here.
/// </summary>
public static class KitchenPalette
{
    // Outlines and neutrals ---------------------------------------------------------------------
    public static readonly Color Ink = Shell.Art.ArtInk.Ink;
    /// <summary>
    /// Also passed to KitchenArt's sheet style, so a change shows on the art sheets as well.
    /// </summary>
    public static readonly Color InkSoft = Color.FromHex("#5A4038");
    public static readonly Color Cream = Color.FromHex("#FFF4DE");
    /// <summary>
    /// Shared widely: it shades the egg, colours the underside of the mushroom cap, fills the
    /// neutral button and belongs to the sheet style.
    /// </summary>
    public static readonly Color CreamShade = Color.FromHex("#F0DCB6");
    public static readonly Color Paper = Color.FromHex("#FFFBF2");
    /// <summary>
    /// Taken from ArtInk, like Ink and Shade, so these three follow the shell's shared colours and
    /// are not tuned here.
    /// </summary>
    public static readonly Color White = Shell.Art.ArtInk.White;
    /// <summary>
    /// Half transparent. With normal blending, white at 0.5 lifts a channel of 0.4 to 0.7, so the
    /// result depends on what lies below and it has to be drawn after it.
    /// </summary>
    public static readonly Color Shine = new(1f, 1f, 1f, 0.5f);
    public static readonly Color Shade = Shell.Art.ArtInk.Shade;
    /// <summary>
    /// At 0.6 alpha, 40 percent of whatever lies behind still shows through.
    /// </summary>
    public static readonly Color Dim = new(0.16f, 0.1f, 0.09f, 0.6f);

    /// <summary>The colour behind the kitchen's screens and sheets.</summary>
    public static readonly Color Backdrop = Color.FromHex("#5C3B2E");

    // Signature colours -------------------------------------------------------------------------
    public static readonly Color Tomato = Color.FromHex("#E5483A");
    /// <summary>
    /// The tomato's shadow uses this at 0.35 alpha, while the red button takes it at full strength.
    /// </summary>
    public static readonly Color TomatoDark = Color.FromHex("#B5302A");
    public static readonly Color TomatoLight = Color.FromHex("#FF7A5C");
    public static readonly Color Mustard = Color.FromHex("#F2B33D");
    public static readonly Color MustardDark = Color.FromHex("#C98A1E");
    public static readonly Color MustardLight = Color.FromHex("#FFD56E");
    public static readonly Color Teal = Color.FromHex("#2A9D8F");
    public static readonly Color TealDark = Color.FromHex("#1E7167");
    public static readonly Color TealLight = Color.FromHex("#6CCBBE");
    public static readonly Color Sea = Color.FromHex("#2F7FC1");
    public static readonly Color SeaDark = Color.FromHex("#1F5A8E");
    public static readonly Color SeaLight = Color.FromHex("#7DB8E6");
    public static readonly Color Lantern = Color.FromHex("#D8332B");
    public static readonly Color Indigo = Color.FromHex("#2E3558");
    public static readonly Color IndigoLight = Color.FromHex("#4A5382");
    public static readonly Color Plum = Color.FromHex("#8E4A7E");

    // Wood and metal ----------------------------------------------------------------------------
    public static readonly Color WoodLight = Color.FromHex("#E2AA6C");
    /// <summary>
    /// The wood tones run from light to deep. WoodLight also serves as the second colour of the
    /// neutral button, and WoodDark draws the onion's roots.
    /// </summary>
    public static readonly Color Wood = Color.FromHex("#B9773F");
    public static readonly Color WoodDark = Color.FromHex("#8E5530");
    public static readonly Color WoodDeep = Color.FromHex("#5E3720");
    public static readonly Color Steel = Color.FromHex("#C9D3DC");
    public static readonly Color SteelLight = Color.FromHex("#EEF3F7");
    public static readonly Color SteelDark = Color.FromHex("#8994A0");
    public static readonly Color Iron = Color.FromHex("#3E4450");
    public static readonly Color IronDark = Color.FromHex("#25282F");

    // Food ---------------------------------------------------------------------------------------
    public static readonly Color Crust = Color.FromHex("#E39A48");
    /// <summary>
    /// Used at full strength for the bun's base, and thinned with WithAlpha for the seam, the
    /// sesame outlines and the egg's speckles.
    /// </summary>
    public static readonly Color CrustDark = Color.FromHex("#B8702C");
    public static readonly Color Crumb = Color.FromHex("#F8DDA4");
    public static readonly Color Sesame = Color.FromHex("#FFF1C8");
    /// <summary>
    /// Raw and cooked food have separate colours. IngredientArt.Patty paints with RawMeat,
    /// RawMeatDark and Fat, so changing the Patty field leaves the raw patty as it is. The sausage
    /// and its RawSausage pair work the same way.
    /// </summary>
    public static readonly Color RawMeat = Color.FromHex("#E37C80");
    public static readonly Color RawMeatDark = Color.FromHex("#BE5560");
    public static readonly Color Fat = Color.FromHex("#F9D3CC");
    public static readonly Color Patty = Color.FromHex("#9A5232");
    public static readonly Color PattyDark = Color.FromHex("#6B3520");
    /// <summary>
    /// Serves as general greenery: besides the lettuce, it colours the tomato's star of leaves and
    /// the chili's cap, with LeafDark for their stalks.
    /// </summary>
    public static readonly Color Leaf = Color.FromHex("#4FA33F");
    public static readonly Color LeafLight = Color.FromHex("#8FD35E");
    public static readonly Color LeafDark = Color.FromHex("#2D6E2E");
    public static readonly Color TomatoFlesh = Color.FromHex("#FF8E6E");
    public static readonly Color Seed = Color.FromHex("#FFE0A0");
    /// <summary>
    /// Several food fields share a name with a method of IngredientArt. There the method wins over
    /// the static import, so the field must be written as KitchenPalette.Cheese.
    /// </summary>
    public static readonly Color Cheese = Color.FromHex("#FFC53D");
    public static readonly Color CheeseLight = Color.FromHex("#FFDF75");
    public static readonly Color CheeseDark = Color.FromHex("#E49B1C");
    public static readonly Color Onion = Color.FromHex("#9C4A8B");
    public static readonly Color OnionLight = Color.FromHex("#D08BC2");
    public static readonly Color OnionFlesh = Color.FromHex("#F6E8F2");
    public static readonly Color RawSausage = Color.FromHex("#F0A291");
    public static readonly Color RawSausageDark = Color.FromHex("#CC7867");
    public static readonly Color Sausage = Color.FromHex("#C0582F");
    public static readonly Color SausageDark = Color.FromHex("#8C3A1C");
    public static readonly Color Noodle = Color.FromHex("#F6DA8A");
    public static readonly Color NoodleCooked = Color.FromHex("#F0C15A");
    public static readonly Color NoodleDark = Color.FromHex("#CF9A3A");
    public static readonly Color EggShell = Color.FromHex("#F7E3C6");
    public static readonly Color EggWhite = Color.FromHex("#FFFDF5");
    public static readonly Color Yolk = Color.FromHex("#FFBF26");
    public static readonly Color YolkDark = Color.FromHex("#E2920F");
    public static readonly Color RawShrimp = Color.FromHex("#B8C1D1");
    public static readonly Color RawShrimpDark = Color.FromHex("#8893A8");
    public static readonly Color Shrimp = Color.FromHex("#FF8A5B");
    public static readonly Color ShrimpLight = Color.FromHex("#FFD2BE");
    public static readonly Color ShrimpDark = Color.FromHex("#D95A33");
    public static readonly Color Mushroom = Color.FromHex("#A4663F");
    public static readonly Color MushroomDark = Color.FromHex("#744225");
    /// <summary>
    /// Colours both the mushroom's stem and, at 0.7 alpha, the pale spots on its cap.
    /// </summary>
    public static readonly Color MushroomFlesh = Color.FromHex("#F3E4C8");
    public static readonly Color Chili = Color.FromHex("#D8261E");
    public static readonly Color ChiliDark = Color.FromHex("#A11A15");
    public static readonly Color Sauce = Color.FromHex("#E8602F");
    public static readonly Color Broth = Color.FromHex("#EBA95C");

    // Effects and signals -----------------------------------------------------------------------
    public static readonly Color Gold = Color.FromHex("#FFC43D");
    public static readonly Color GoldDark = Color.FromHex("#D48C14");
    public static readonly Color GoldLight = Color.FromHex("#FFE590");
    public static readonly Color Flame = Color.FromHex("#FF9A1F");
    public static readonly Color FlameCore = Color.FromHex("#FFE066");
    public static readonly Color FlameBlue = Color.FromHex("#5AA9F0");
    public static readonly Color Water = Color.FromHex("#74C8EC");
    public static readonly Color WaterDark = Color.FromHex("#3C95BF");
    public static readonly Color Foam = Color.FromHex("#F2FBFF");
    /// <summary>
    /// Drives both the green button's face and BarPlenty, so the two change together.
    /// </summary>
    public static readonly Color Go = Color.FromHex("#5DBB63");
    public static readonly Color GoDark = Color.FromHex("#3A8A42");
    public static readonly Color GoLight = Color.FromHex("#8FDB8A");
    /// <summary>
    /// Off and OffDark are the colour pair of the disabled button.
    /// </summary>
    public static readonly Color Off = Color.FromHex("#B9ABA0");
    public static readonly Color OffDark = Color.FromHex("#857870");
    public static readonly Color Smoke = Color.FromHex("#6E6461");
    /// <summary>
    /// Translucent, so the surface below tints it; it belongs on top of a finished shape.
    /// </summary>
    public static readonly Color Grime = new(0.55f, 0.36f, 0.18f, 0.7f);

    // Skin and clothes --------------------------------------------------------------------------
    public static readonly Color Skin = Color.FromHex("#F4C7A1");
    public static readonly Color SkinShade = Color.FromHex("#E0A47C");
    public static readonly Color SkinDeep = Color.FromHex("#C98A5E");
    /// <summary>
    /// At 0.45 alpha it takes on more than half of the skin tone below it, so one value suits
    /// lighter and darker skin.
    /// </summary>
    public static readonly Color Cheek = new(0.95f, 0.45f, 0.4f, 0.45f);
    public static readonly Color Hair = Color.FromHex("#2F2221");
    public static readonly Color HairGrey = Color.FromHex("#CFCAC6");
    public static readonly Color Denim = Color.FromHex("#4C6A9A");

    // Bar colours: plenty of time, middle, little time ------------------------------------------
    public static readonly Color BarPlenty = Go;
    public static readonly Color BarMiddle = Mustard;
    public static readonly Color BarLittle = Tomato;

    /// <summary>The three bar colours in the order the HUD and the order cards expect them.</summary>
    public static List<Color> BarColors() => [BarPlenty, BarMiddle, BarLittle];

    // Colour-blind-safe bar colours: blue, orange, vermilion (they differ in lightness as well as hue).
    public static readonly Color SafePlenty = Color.FromHex("#0072B2");
    public static readonly Color SafeMiddle = Color.FromHex("#E69F00");
    /// <summary>
    /// A dark wine red, with 143 red, 45 green and 86 blue.
    /// </summary>
    public static readonly Color SafeLittle = Color.FromHex("#8F2D56");

    /// <summary>The bar colours of the chosen palette, in the same order as <see cref="BarColors()"/>.</summary>
    public static List<Color> BarColors(bool colourBlindSafe) => colourBlindSafe ? [SafePlenty, SafeMiddle, SafeLittle] : BarColors();
}
