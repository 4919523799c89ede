/*
 * Holds named colours as static fields that are filled once, when the runtime initialises the
 * class, and cannot be reassigned afterwards. Opaque tones are parsed from six-digit hex strings,
 * translucent ones are built from four floats, and a few are taken from the application's shared
 * ArtInk. No field here reads another field of the class, so their order is free; a colour derived
 * from another one would have to stand below it, because static initialisers run from top to
 * bottom. Most materials come as a base tone with lighter or darker companions, so retuning a base
 * means retuning its companions by hand.
 */
using Runtime.Rendering;
using Shell.Art;

namespace Vorn.Art;

/// <summary>
/// The one palette of the sword game: a cave lit by a forge. Cool blue-grey stone carries the
/// world, warm forge oranges and ember reds carry light, fire and the interface, wooden beams
/// hold the cave up, and the metals grade from dull iron to dragon-forged black. The hero's blue
/// tunic stands out against the warm light; the dragon is crimson with a gold belly. Everything is
/// outlined in the application's warm ink. Every sword-game drawing takes its colours from here.
/// </summary>
public static class VornPalette
{
    // Outlines and neutrals ---------------------------------------------------------------------
    public static readonly Color Ink = ArtInk.Ink;
    public static readonly Color InkSoft = Color.FromHex("#5A4038");
    /// <summary>
    /// Read from ArtInk rather than spelled out again, so a change to the application's white
    /// reaches the sword game too.
    /// </summary>
    public static readonly Color White = ArtInk.White;
    public static readonly Color Shade = ArtInk.Shade;
    public static readonly Color Parchment = Color.FromHex("#F6E7C8");
    public static readonly Color ParchmentShade = Color.FromHex("#E2C99C");
    /// <summary>
    /// Built from floats because a six-digit hex string has no place for alpha. At 0.62 it leaves
    /// 38% of what lies beneath: under ordinary alpha blending, pure white comes out near (0.41,
    /// 0.42, 0.44).
    /// </summary>
    public static readonly Color Dim = new(0.05f, 0.06f, 0.09f, 0.62f);

    /// <summary>The colour behind the sword game's screens and sheets: the deep of the cave.</summary>
    public static readonly Color Backdrop = Color.FromHex("#161A26");

    // Cave stone --------------------------------------------------------------------------------
    public static readonly Color CaveDeep = Color.FromHex("#10131C");
    /// <summary>
    /// Sits just above the backdrop in brightness: CaveDeep has red 16, Backdrop 22, this 29 and
    /// CaveMid 40. Keep the steps apart, or neighbouring depths of the cave merge.
    /// </summary>
    public static readonly Color CaveFar = Color.FromHex("#1D2232");
    public static readonly Color CaveMid = Color.FromHex("#283047");
    public static readonly Color StoneDeep = Color.FromHex("#262C3C");
    public static readonly Color StoneDark = Color.FromHex("#363E54");
    /// <summary>
    /// Middle of a five-step ramp whose red runs 38, 54, 75, 103, 141 from StoneDeep to StoneEdge.
    /// Blue is the strongest channel in all five, which keeps the stone cool.
    /// </summary>
    public static readonly Color Stone = Color.FromHex("#4B556E");
    public static readonly Color StoneLight = Color.FromHex("#67728D");
    public static readonly Color StoneEdge = Color.FromHex("#8D98B2");
    /// <summary>
    /// Darker than StoneDeep (red 30 against 38), so a joint still reads as a gap beside the
    /// darkest stone.
    /// </summary>
    public static readonly Color Mortar = Color.FromHex("#1E2230");
    public static readonly Color Lichen = Color.FromHex("#4E8F7A");
    public static readonly Color LichenLight = Color.FromHex("#7CC3A2");

    // Forge light and fire ----------------------------------------------------------------------
    public static readonly Color Glow = Color.FromHex("#FFB04A");
    public static readonly Color GlowCore = Color.FromHex("#FFE9A8");
    /// <summary>
    /// The hot tones hold red at 255 and let green set the heat: 233 in GlowCore, 224 in FlameCore,
    /// 176 in Glow, 138 here, 90 in Ember. Only EmberDark lowers red as well.
    /// </summary>
    public static readonly Color Flame = Color.FromHex("#FF8A1E");
    public static readonly Color FlameCore = Color.FromHex("#FFE066");
    public static readonly Color Ember = Color.FromHex("#FF5A1F");
    public static readonly Color EmberDark = Color.FromHex("#B8330E");
    public static readonly Color Coal = Color.FromHex("#2A2222");
    /// <summary>
    /// Red leads slightly (140, 132, 132), so ash stays a warm grey and does not pass for the
    /// blue-leaning stone.
    /// </summary>
    public static readonly Color Ash = Color.FromHex("#8C8484");
    public static readonly Color AshLight = Color.FromHex("#BDB6B0");

    // Wood and leather --------------------------------------------------------------------------
    public static readonly Color WoodLight = Color.FromHex("#D39A5E");
    public static readonly Color Wood = Color.FromHex("#A0683A");
    public static readonly Color WoodDark = Color.FromHex("#734526");
    public static readonly Color WoodDeep = Color.FromHex("#4A2A18");
    /// <summary>
    /// Falls between Wood and WoodDark in brightness, red 123 against 160 and 115.
    /// </summary>
    public static readonly Color Leather = Color.FromHex("#7B4A2C");
    public static readonly Color LeatherDark = Color.FromHex("#54301C");

    // Metals, from the first sword to the last --------------------------------------------------
    public static readonly Color IronLight = Color.FromHex("#9AA2AE");
    public static readonly Color Iron = Color.FromHex("#6C7480");
    public static readonly Color IronDark = Color.FromHex("#434954");
    public static readonly Color SteelLight = Color.FromHex("#F1F6FB");
    public static readonly Color Steel = Color.FromHex("#C7D2DF");
    /// <summary>
    /// Darker than IronLight (red 135 against 154): the two ramps overlap, so steel is told from
    /// iron by its bright end.
    /// </summary>
    public static readonly Color SteelDark = Color.FromHex("#8792A3");
    public static readonly Color BronzeLight = Color.FromHex("#E8B062");
    public static readonly Color Bronze = Color.FromHex("#C4853A");
    public static readonly Color BronzeDark = Color.FromHex("#8A5621");
    public static readonly Color GoldLight = Color.FromHex("#FFE58A");
    public static readonly Color Gold = Color.FromHex("#FFC43D");
    public static readonly Color GoldDark = Color.FromHex("#C98B17");
    public static readonly Color CrystalLight = Color.FromHex("#DDF8FF");
    public static readonly Color Crystal = Color.FromHex("#7FDBFF");
    public static readonly Color CrystalDark = Color.FromHex("#3B98D4");
    public static readonly Color CrystalDeep = Color.FromHex("#2A5FA8");
    /// <summary>
    /// The base is already the dark end of this pair, so its companion is a highlight instead of a
    /// shadow.
    /// </summary>
    public static readonly Color Obsidian = Color.FromHex("#2B2232");
    public static readonly Color ObsidianLight = Color.FromHex("#524461");
    public static readonly Color Ruby = Color.FromHex("#E0344A");
    public static readonly Color RubyDark = Color.FromHex("#9E1E33");
    public static readonly Color Sapphire = Color.FromHex("#3F7BE0");

    // The hero ----------------------------------------------------------------------------------
    public static readonly Color Skin = Color.FromHex("#F4C7A1");
    public static readonly Color SkinShade = Color.FromHex("#DDA27B");
    /// <summary>
    /// Translucent, so it tints the skin below it. Over Skin (244, 199, 161), ordinary blending at
    /// 0.45 gives about (243, 161, 134): red hardly moves while green and blue drop.
    /// </summary>
    public static readonly Color Cheek = new(0.95f, 0.45f, 0.4f, 0.45f);
    public static readonly Color Hair = Color.FromHex("#5A3522");
    public static readonly Color HairLight = Color.FromHex("#86522F");
    /// <summary>
    /// Close to Sapphire, with red 61 against 63 and green 123 in both; mainly blue separates them,
    /// 198 against 224.
    /// </summary>
    public static readonly Color Tunic = Color.FromHex("#3D7BC6");
    public static readonly Color TunicDark = Color.FromHex("#285690");
    public static readonly Color TunicLight = Color.FromHex("#6FA6E6");
    public static readonly Color Scarf = Color.FromHex("#E2483A");
    public static readonly Color ScarfDark = Color.FromHex("#A92F27");
    public static readonly Color Trousers = Color.FromHex("#5B4A42");
    public static readonly Color Boot = Color.FromHex("#4A2E20");

    // The blacksmith ----------------------------------------------------------------------------
    public static readonly Color SmithSkin = Color.FromHex("#E3A97F");
    public static readonly Color SmithSkinShade = Color.FromHex("#C4865C");
    public static readonly Color Beard = Color.FromHex("#C9622E");
    public static readonly Color BeardLight = Color.FromHex("#E58A4E");
    public static readonly Color Apron = Color.FromHex("#6E4A33");
    public static readonly Color ApronDark = Color.FromHex("#4D3222");
    public static readonly Color Shirt = Color.FromHex("#D9C7A4");

    // The dragon --------------------------------------------------------------------------------
    public static readonly Color DragonLight = Color.FromHex("#E0514A");
    public static readonly Color Dragon = Color.FromHex("#B8322F");
    public static readonly Color DragonDark = Color.FromHex("#7C1C22");
    public static readonly Color DragonDeep = Color.FromHex("#561219");
    public static readonly Color Belly = Color.FromHex("#F2B35C");
    public static readonly Color BellyDark = Color.FromHex("#CC8A36");
    public static readonly Color Horn = Color.FromHex("#EFE1C2");
    public static readonly Color HornDark = Color.FromHex("#BFA983");
    /// <summary>
    /// Lies between Dragon and DragonDark, red 142 against 184 and 124, which sets the wing apart
    /// from a body in the base tone.
    /// </summary>
    public static readonly Color Wing = Color.FromHex("#8E2838");
    public static readonly Color WingLight = Color.FromHex("#B9434E");
    public static readonly Color Eye = Color.FromHex("#FFD23F");

    // Interface ---------------------------------------------------------------------------------
    public static readonly Color Go = Color.FromHex("#5DBB63");
    public static readonly Color GoDark = Color.FromHex("#3A8A42");
    /// <summary>
    /// Almost without hue (125, 131, 148), so it contrasts with Go by saturation as well as by
    /// colour.
    /// </summary>
    public static readonly Color Off = Color.FromHex("#7D8394");
    public static readonly Color OffDark = Color.FromHex("#50566A");
}
