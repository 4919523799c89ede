using System.Numerics;
using Runtime.Rendering;
using Shell.Art;
using static Vorn.Art.VornSprites;

namespace Vorn.Art;

/// <summary>
/// Every picture of the sword game, drawn in code: <see cref="RegisterAll"/> registers them with
/// the sprite library under the names of <see cref="VornSprites"/>, at <see cref="PixelsPerUnit"/>.
/// </summary>
public static class VornArt
{
    public const float PixelsPerUnit = 100f;

    /// <summary>World units from a sword's pommel (its pivot, the hinge) to the start of its blade.</summary>
    public const float SwordHiltLength = SwordArt.HiltPixels / PixelsPerUnit;

    /// <summary>World units the pommel sits behind the hinge: the hand holds the grip.</summary>
    public const float SwordPommelBehindHinge = SwordArt.PommelBehindHingePixels / PixelsPerUnit;

    /// <summary>
    /// The blade's length in world units for a sword length of 1 to 5, so that with the pommel
    /// <see cref="SwordPommelBehindHinge"/> behind the hinge the tip is the collider's tip.
    /// </summary>
    public static float SwordBladeLength(int length) => SwordArt.BladePixels(length) / PixelsPerUnit;

    /// <summary>
    /// Where the fire jet starts, in world units from the dragon's pivot (its feet) at the
    /// pictures' own scale: the front of the open jaws in <see cref="VornSprites.DragonBreath"/>.
    /// Scale it with the dragon; the jet's pivot (<see cref="VornSprites.FireBreath"/>) goes here.
    /// </summary>
    public static readonly Vector2 DragonMouth = new((DragonArt.Mouth.X - DragonArt.Width / 2f) / PixelsPerUnit, (DragonArt.Height - DragonArt.Mouth.Y) / PixelsPerUnit);

    /// <summary>The sword game's art sheets: "VornSheet", "VornSheet2", …, parchment cards on the cave's dark.</summary>
    public static readonly ArtSheetStyle SheetStyle = new("VornSheet", PixelsPerUnit, VornPalette.Backdrop, VornPalette.Parchment, VornPalette.ParchmentShade, VornPalette.InkSoft);

    private static readonly ArtBook Book = new(BuildPages(), PixelsPerUnit);

    /// <summary>The drawings in groups: characters, swords and effects, dragon, terrain, cave, interface, menu.</summary>
    public static IReadOnlyList<ArtPage> Pages => Book.Pages;

    public static IEnumerable<SpriteArt> All => Book.All;

    /// <summary>Registers every sword-game sprite once; later calls do nothing.</summary>
    public static void RegisterAll() => Book.RegisterAll();

    private static List<ArtPage> BuildPages() =>
    [
        new("人物 Characters", Characters()),
        new("剑与特效 Swords and effects", SwordsAndEffects()),
        new("龙 Dragon", Dragon()),
        new("地形 Terrain", Terrain()),
        new("洞穴 Cave", Backdrops()),
        new("界面 Interface", Interface()),
        new("菜单 Menu", Menu()),
        new("卡片 Card", [Centred(Card, VornCardArt.Card)]),
    ];

    private static List<SpriteArt> Characters() =>
    [
        Standing(HeroIdle, HeroArt.Idle),
        Standing(HeroWalk1, () => HeroArt.Walk(0)),
        Standing(HeroWalk2, () => HeroArt.Walk(1)),
        Standing(HeroWalk3, () => HeroArt.Walk(2)),
        Standing(HeroWalk4, () => HeroArt.Walk(3)),
        Standing(HeroAir, HeroArt.Air),
        Standing(Blacksmith, () => SmithArt.Blacksmith(strike: false)),
        Standing(BlacksmithStrike, () => SmithArt.Blacksmith(strike: true)),
        new(SpeechBubble, SmithArt.SpeechBubble, new(0.5f, 1f)),
        Standing(CheckpointUnlit, () => CheckpointArt.Brazier(lit: false)),
        Standing(CheckpointLit, () => CheckpointArt.Brazier(lit: true)),
        Centred(CheckpointMark, CheckpointArt.Mark),
    ];

    private static List<SpriteArt> SwordsAndEffects() =>
    [
        .. VornSprites.Swords.Select((name, i) => new SpriteArt(name, () => SwordArt.Sword(i + 1), SwordArt.Pivot)),
        Centred(HitSpark, EffectArt.HitSpark),
        Centred(VornSprites.Ember, EffectArt.EmberMote),
        Centred(DustPuff, EffectArt.DustPuff),
        Centred(VornSprites.Flame, EffectArt.FlameParticle),
    ];

    private static List<SpriteArt> Dragon() =>
    [
        Standing(DragonSleepy, () => DragonArt.Picture(DragonArt.Mood.Sleepy)),
        Standing(DragonIdle, () => DragonArt.Picture(DragonArt.Mood.Calm)),
        Standing(DragonWary, () => DragonArt.Picture(DragonArt.Mood.Wary)),
        Standing(DragonAngry, () => DragonArt.Picture(DragonArt.Mood.Angry)),
        Standing(DragonBreath, () => DragonArt.Picture(DragonArt.Mood.Breathing)),
        Standing(DragonHurt, () => DragonArt.Picture(DragonArt.Mood.Hurt)),
        new(FireBreath, () => EffectArt.FireBreath(0), new(1f, 0.5f)),
        new(FireBreath2, () => EffectArt.FireBreath(1), new(1f, 0.5f)),
    ];

    private static List<SpriteArt> Terrain() =>
    [
        Centred(StoneBlock, () => TerrainArt.StoneBlock(top: false)),
        Centred(StoneBlockTop, () => TerrainArt.StoneBlock(top: true)),
        Centred(StoneLedge, TerrainArt.StoneLedge),
        Centred(WoodPlank, TerrainArt.WoodPlank),
        Centred(WoodBeam, TerrainArt.WoodBeam),
        Centred(SlopeLeft, () => TerrainArt.Slope(highOnLeft: true)),
        Centred(SlopeRight, () => TerrainArt.Slope(highOnLeft: false)),
        Standing(Torch, CaveArt.Torch),
    ];

    private static List<SpriteArt> Backdrops() =>
    [
        Centred(CaveBackdrop, CaveArt.Backdrop),
        Centred(ForgeGlow, CaveArt.ForgeGlow),
        Standing(Forge, CaveArt.Forge),
        Standing(LairArch, LairArt.Arch),
        Standing(Hoard, LairArt.Hoard),
        Standing(Crystals, LairArt.Crystals),
        Standing(MineFrame, CaveArt.MineFrame),
    ];

    private static List<SpriteArt> Interface() =>
    [
        Centred(ButtonWalkLeft, () => ControlArt.Walk(left: true)),
        Centred(ButtonWalkRight, () => ControlArt.Walk(left: false)),
        Centred(ButtonSwingLeft, () => ControlArt.Swing(left: true)),
        Centred(ButtonSwingRight, () => ControlArt.Swing(left: false)),
        Centred(ButtonPause, () => IconArt.RoundButton(IconArt.Glyph.Pause)),
        Centred(ButtonHome, () => IconArt.RoundButton(IconArt.Glyph.Home)),
        Centred(IconReset, () => IconArt.RoundButton(IconArt.Glyph.Reset)),
        Centred(IconTransfer, () => IconArt.RoundButton(IconArt.Glyph.Transfer)),
        Centred(IconMusic, () => IconArt.RoundButton(IconArt.Glyph.Music)),
        Centred(IconSound, () => IconArt.RoundButton(IconArt.Glyph.Sound)),
        Centred(IconVideo, () => IconArt.RoundButton(IconArt.Glyph.Video)),
        Centred(ToggleOn, () => PanelArt.Toggle(on: true)),
        Centred(ToggleOff, () => PanelArt.Toggle(on: false)),
        Centred(ButtonPrimary, () => PanelArt.WideButton(primary: true)),
        Centred(ButtonSecondary, () => PanelArt.WideButton(primary: false)),
        Centred(PanelBackdrop, PanelArt.Backdrop),
        Centred(SwordBadge, PanelArt.SwordBadge),
    ];

    private static List<SpriteArt> Menu() =>
    [
        Centred(Logo, MenuArt.Logo),
        Centred(Panel, () => PanelArt.Panel(720, 480)),
        Centred(PanelSmall, () => PanelArt.Panel(560, 360)),
        .. LevelButtons.Select((name, i) => Centred(name, () => MenuArt.LevelButton(i + 1))),
        Centred(Padlock, MenuArt.Padlock),
        Centred(ButtonLanguageZh, () => MenuArt.Language(chinese: true)),
        Centred(ButtonLanguageEn, () => MenuArt.Language(chinese: false)),
    ];

    private static SpriteArt Centred(string name, Func<VectorRecipe> draw) => new(name, draw, SpriteArt.Middle);

    private static SpriteArt Standing(string name, Func<VectorRecipe> draw) => new(name, draw, SpriteArt.Feet);
}
