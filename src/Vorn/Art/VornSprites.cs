namespace Vorn.Art;

/// <summary>
/// The names the sword game's scenes load its pictures by. World sprites are at
/// <see cref="VornArt.PixelsPerUnit"/>; the interface sprites (folder "Vorn/Ui") are meant for
/// screen space, one canvas pixel to one pixel of the 1280 × 720 screen.
/// </summary>
public static class VornSprites
{
    /// <summary>The game's card on the chooser and the host's screens, in canvas pixels.</summary>
    public const string Card = "Vorn/Card";

    // The hero: about 0.8 units tall, drawn facing right, pivot at the feet --------------------
    public const string HeroIdle = "Vorn/Hero/Idle";
    public const string HeroWalk1 = "Vorn/Hero/Walk1";
    public const string HeroWalk2 = "Vorn/Hero/Walk2";
    public const string HeroWalk3 = "Vorn/Hero/Walk3";
    public const string HeroWalk4 = "Vorn/Hero/Walk4";
    public const string HeroAir = "Vorn/Hero/Air";

    /// <summary>The walking cycle in playing order.</summary>
    public static readonly string[] HeroWalk = [HeroWalk1, HeroWalk2, HeroWalk3, HeroWalk4];

    // Swords: drawn pointing right, pivot at the pommel end (the hinge); see VornArt.SwordHiltLength
    public const string Sword1 = "Vorn/Sword/Iron";
    public const string Sword2 = "Vorn/Sword/Steel";
    public const string Sword3 = "Vorn/Sword/Gilded";
    public const string Sword4 = "Vorn/Sword/Crystal";
    public const string Sword5 = "Vorn/Sword/Dragonforged";

    /// <summary>One picture per sword length, length 1 first.</summary>
    public static readonly string[] Swords = [Sword1, Sword2, Sword3, Sword4, Sword5];

    // The dragon: drawn facing left, pivot at its feet --------------------------------------------
    public const string DragonSleepy = "Vorn/Dragon/Sleepy";
    public const string DragonIdle = "Vorn/Dragon/Idle";
    public const string DragonWary = "Vorn/Dragon/Wary";
    public const string DragonAngry = "Vorn/Dragon/Angry";
    public const string DragonBreath = "Vorn/Dragon/Breath";
    public const string DragonHurt = "Vorn/Dragon/Hurt";

    /// <summary>The dragon's pictures by eye scale: 0 half asleep, 1 calm, 2 wide awake, 3 furious, 4 breathing fire, 5 hurt.</summary>
    public static readonly string[] DragonPictures = [DragonSleepy, DragonIdle, DragonWary, DragonAngry, DragonBreath, DragonHurt];

    /// <summary>The fire jet from the dragon's mouth, pointing left, pivot at its right end (the mouth).</summary>
    public const string FireBreath = "Vorn/Dragon/FireBreath";
    public const string FireBreath2 = "Vorn/Dragon/FireBreath2";

    /// <summary>The two frames of the fire jet, flickered in turn.</summary>
    public static readonly string[] FireBreathFrames = [FireBreath, FireBreath2];

    // People and places ---------------------------------------------------------------------------
    /// <summary>The blacksmith at the anvil, drawn facing left, pivot at the feet.</summary>
    public const string Blacksmith = "Vorn/Npc/Blacksmith";
    /// <summary>The blacksmith with the hammer down on the anvil (the second frame of his work).</summary>
    public const string BlacksmithStrike = "Vorn/Npc/BlacksmithStrike";
    /// <summary>A speech bubble for the blacksmith and the dragon, pivot at the tip of its tail (bottom middle).</summary>
    public const string SpeechBubble = "Vorn/Npc/SpeechBubble";
    public const string CheckpointUnlit = "Vorn/Checkpoint/Unlit";
    public const string CheckpointLit = "Vorn/Checkpoint/Lit";
    /// <summary>The glow shown on a checkpoint once the hero has touched it, centred on the brazier's bowl.</summary>
    public const string CheckpointMark = "Vorn/Checkpoint/Mark";

    // Terrain: blocks are one unit square, centred pivots -------------------------------------
    public const string StoneBlock = "Vorn/Terrain/StoneBlock";
    /// <summary>A stone block whose top face is the lit floor surface.</summary>
    public const string StoneBlockTop = "Vorn/Terrain/StoneBlockTop";
    /// <summary>A stone ledge 2 × 0.5 units.</summary>
    public const string StoneLedge = "Vorn/Terrain/StoneLedge";
    /// <summary>A wooden plank 2 × 0.3 units.</summary>
    public const string WoodPlank = "Vorn/Terrain/WoodPlank";
    /// <summary>An upright wooden beam 0.4 × 2 units.</summary>
    public const string WoodBeam = "Vorn/Terrain/WoodBeam";
    /// <summary>A one-unit slope whose high side is on the left (the surface falls to the right).</summary>
    public const string SlopeLeft = "Vorn/Terrain/SlopeLeft";
    /// <summary>A one-unit slope whose high side is on the right (the surface rises to the right).</summary>
    public const string SlopeRight = "Vorn/Terrain/SlopeRight";
    /// <summary>The cave behind everything, 12.8 × 7.2 units, drawn once and followed by the camera.</summary>
    public const string CaveBackdrop = "Vorn/Backdrop/Cave";
    /// <summary>A soft warm glow to lay behind the forge and the dragon's room.</summary>
    public const string ForgeGlow = "Vorn/Backdrop/ForgeGlow";
    /// <summary>The smithy's furnace with its fire, pivot at its base.</summary>
    public const string Forge = "Vorn/Backdrop/Forge";
    /// <summary>A wall torch, pivot at its base.</summary>
    public const string Torch = "Vorn/Backdrop/Torch";
    /// <summary>The carved arch at the entrance of the dragon's room, 3.6 × 4.2 units, pivot at its foot.</summary>
    public const string LairArch = "Vorn/Backdrop/LairArch";
    /// <summary>The dragon's heap of gold, 4.4 × 1.4 units, pivot at its foot.</summary>
    public const string Hoard = "Vorn/Backdrop/Hoard";
    /// <summary>A cluster of glowing crystals for cave walls and floors, pivot at its foot.</summary>
    public const string Crystals = "Vorn/Backdrop/Crystals";
    /// <summary>A timber mine frame with a lantern, 3 × 4.2 units, pivot at the middle of its feet.</summary>
    public const string MineFrame = "Vorn/Backdrop/MineFrame";

    // Particles, centred ----------------------------------------------------------------------
    public const string HitSpark = "Vorn/Fx/HitSpark";
    public const string Ember = "Vorn/Fx/Ember";
    public const string DustPuff = "Vorn/Fx/DustPuff";
    public const string Flame = "Vorn/Fx/Flame";

    // Interface, in screen pixels, centred -------------------------------------------------------
    public const string ButtonWalkLeft = "Vorn/Ui/WalkLeft";
    public const string ButtonWalkRight = "Vorn/Ui/WalkRight";
    public const string ButtonSwingLeft = "Vorn/Ui/SwingLeft";
    public const string ButtonSwingRight = "Vorn/Ui/SwingRight";
    public const string ButtonPause = "Vorn/Ui/Pause";
    public const string ButtonHome = "Vorn/Ui/Home";
    public const string ButtonLanguageZh = "Vorn/Ui/LanguageZh";
    public const string ButtonLanguageEn = "Vorn/Ui/LanguageEn";
    /// <summary>A wide forge-orange button with room for a label, 300 × 96.</summary>
    public const string ButtonPrimary = "Vorn/Ui/ButtonPrimary";
    /// <summary>A wide stone button with room for a label, 300 × 96.</summary>
    public const string ButtonSecondary = "Vorn/Ui/ButtonSecondary";
    /// <summary>The popups' large panel (PAUSED, RESULT), 720 × 480.</summary>
    public const string Panel = "Vorn/Ui/Panel";
    /// <summary>The popups' smaller panel (TRANSFER), 560 × 360.</summary>
    public const string PanelSmall = "Vorn/Ui/PanelSmall";
    /// <summary>A dark veil behind an open popup, stretched over the screen.</summary>
    public const string PanelBackdrop = "Vorn/Ui/PanelBackdrop";
    public const string Logo = "Vorn/Ui/Logo";
    public const string LevelButton1 = "Vorn/Ui/Level1";
    public const string LevelButton2 = "Vorn/Ui/Level2";
    public const string LevelButton3 = "Vorn/Ui/Level3";

    /// <summary>The level buttons, level 1 first; each has room in its middle for the level number.</summary>
    public static readonly string[] LevelButtons = [LevelButton1, LevelButton2, LevelButton3];
    public const string Padlock = "Vorn/Ui/Padlock";
    /// <summary>The sword-length badge, 220 × 84, with room on its right for the number.</summary>
    public const string SwordBadge = "Vorn/Ui/SwordBadge";
    public const string ToggleOn = "Vorn/Ui/ToggleOn";
    public const string ToggleOff = "Vorn/Ui/ToggleOff";
    public const string IconMusic = "Vorn/Ui/IconMusic";
    public const string IconSound = "Vorn/Ui/IconSound";
    public const string IconReset = "Vorn/Ui/IconReset";
    public const string IconTransfer = "Vorn/Ui/IconTransfer";
    public const string IconVideo = "Vorn/Ui/IconVideo";
}
