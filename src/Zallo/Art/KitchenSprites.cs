namespace Zallo.Art;

/// <summary>
/// The names under which <see cref="KitchenArt.RegisterAll"/> registers the kitchen's sprites,
/// for scene builders (<c>SpriteLibrary.Load(KitchenSprites.Cooker)</c>). All are drawn at 100
/// pixels a world unit with the pivot in the middle, except the characters, whose pivot is at
/// their feet. The catalogue's own pictures (ingredients, meals, carts, boosters) are named in
/// the catalogue and built by <see cref="Ingredient"/>, <see cref="Prepped"/>, <see cref="Recipe"/>,
/// <see cref="Cart"/> and <see cref="Booster"/>.
/// </summary>
public static class KitchenSprites
{
    /// <summary>The game's card on the chooser and the host's screens, in canvas pixels.</summary>
    public const string Card = "Zallo/Card";

    /// <summary>A raw ingredient, 64 × 64 px.</summary>
    public static string Ingredient(string name) => "Zallo/Ingredients/" + name;

    /// <summary>A prepared ingredient, 64 × 64 px.</summary>
    public static string Prepped(string name) => "Zallo/Ingredients/" + name + "Prepped";

    /// <summary>A finished meal, 80 × 80 px.</summary>
    public static string Recipe(string name) => "Zallo/Recipes/" + name;

    /// <summary>A cart's shop icon, 200 × 160 px.</summary>
    public static string Cart(string name) => "Zallo/Carts/" + name;

    /// <summary>A booster's icon, 96 × 96 px.</summary>
    public static string Booster(string name) => "Zallo/Boosters/" + name;

    // Level backgrounds: 1280 × 720 px = 12.8 × 7.2 world units (a camera of orthographic size 3.6
    // fills the design screen). Rows, from the top: the awning (about 0-100 px), the street behind
    // the cart where the chef and the customers stand (down to StreetArt.StreetBottom, 330 px, where
    // their feet are), the worktop for the stations (StreetArt.WorktopTop to WorktopBottom, 340-640
    // px, under its back rail), the cart's front panel below it.
    public const string SnackCartLayout = "Zallo/Level/SnackCart";
    public const string NoodleCartLayout = "Zallo/Level/NoodleCart";
    public const string SeafoodCartLayout = "Zallo/Level/SeafoodCart";

    /// <summary>The level background of cart 1, 2 or 3 (the catalogue's cart IDs).</summary>
    public static string CartLayout(int cartId) => cartId switch
    {
        2 => NoodleCartLayout,
        3 => SeafoodCartLayout,
        _ => SnackCartLayout,
    };

    // Stations (about 1.6 world units wide) ----------------------------------------------------------
    /// <summary>A wooden crate, 130 × 100 px; the scene lays the ingredient's sprite over its open top.</summary>
    public const string IngredientBin = "Zallo/Stations/IngredientBin";
    /// <summary>A cutting board, 160 × 110 px; ingredients lie in its middle.</summary>
    public const string PrepBoard = "Zallo/Stations/PrepBoard";
    /// <summary>A stove with a flat pan, 160 × 130 px, flames off; the pan's middle is 0.2 units above the sprite's middle.</summary>
    public const string Cooker = "Zallo/Stations/Cooker";
    /// <summary>A stove with a wok, 160 × 130 px, same size and pan place as <see cref="Cooker"/>.</summary>
    public const string CookerWok = "Zallo/Stations/CookerWok";
    /// <summary>Two frames of burner flames, laid over a cooker at the same place while it cooks.</summary>
    public const string CookerFlame = "Zallo/Stations/CookerFlame";
    public const string CookerFlame2 = "Zallo/Stations/CookerFlame2";
    /// <summary>The assembly table with its placemat, 170 × 110 px; the plate sits in the middle.</summary>
    public const string AssemblyTable = "Zallo/Stations/AssemblyTable";
    /// <summary>The serving hatch with its bell, 180 × 170 px; plates go on the ledge, 0.35 units below the middle.</summary>
    public const string DeliveryWindow = "Zallo/Stations/DeliveryWindow";
    public const string TrashBin = "Zallo/Stations/TrashBin";
    /// <summary>An empty plate rack, 150 × 110 px; a plate stack is laid over it.</summary>
    public const string PlateRack = "Zallo/Stations/PlateRack";
    public const string PlateStackClean = "Zallo/Stations/PlateStackClean";
    public const string PlateStackDirty = "Zallo/Stations/PlateStackDirty";
    /// <summary>The sink, 170 × 120 px; <see cref="SinkWater"/> is laid over it at the same place while it washes.</summary>
    public const string Sink = "Zallo/Stations/Sink";
    public const string SinkWater = "Zallo/Stations/SinkWater";
    /// <summary>A plate, 110 × 66 px; a meal sits on it 0.1 units above its middle.</summary>
    public const string PlateClean = "Zallo/Stations/PlateClean";
    public const string PlateDirty = "Zallo/Stations/PlateDirty";
    /// <summary>The sign over a locked station slot, 90 × 90 px.</summary>
    public const string LockedSlot = "Zallo/Stations/LockedSlot";

    // Station timer widget ---------------------------------------------------------------------------
    /// <summary>The frame of a station's bar, 124 × 24 px.</summary>
    public const string TimerBarFrame = "Zallo/Timer/BarFrame";
    /// <summary>The bar's fill, 116 × 16 px, white so a tint colours it; use it as a horizontally filled image.</summary>
    public const string TimerBarFill = "Zallo/Timer/BarFill";
    /// <summary>The blinking warning mark of a cooker about to burn, 40 × 40 px.</summary>
    public const string TimerAlert = "Zallo/Timer/Alert";
    /// <summary>Working icons, 40 × 40 px: the board's knife, the cooker's flame and the sink's drop.</summary>
    public const string TimerWorkingChop = "Zallo/Timer/WorkingChop";
    public const string TimerWorkingCook = "Zallo/Timer/WorkingCook";
    public const string TimerWorkingWash = "Zallo/Timer/WorkingWash";

    // Characters: pivot at the feet ------------------------------------------------------------------
    /// <summary>The chef facing the player, 150 × 240 px.</summary>
    public const string ChefIdle = "Zallo/Characters/ChefIdle";
    /// <summary>Two walking frames facing left; mirror them (flipX) to walk right.</summary>
    public const string ChefWalk1 = "Zallo/Characters/ChefWalk1";
    public const string ChefWalk2 = "Zallo/Characters/ChefWalk2";
    /// <summary>Three customers facing the cart, 140 × 220 px each.</summary>
    public const string CustomerGirl = "Zallo/Characters/CustomerGirl";
    public const string CustomerBoy = "Zallo/Characters/CustomerBoy";
    public const string CustomerGrandma = "Zallo/Characters/CustomerGrandma";

    // HUD ---------------------------------------------------------------------------------------------
    public const string Coin = "Zallo/UI/Coin";
    public const string TipsIcon = "Zallo/UI/Tips";
    public const string Clock = "Zallo/UI/Clock";
    /// <summary>A wood-rimmed cream panel for the score and the clock, 240 × 72 px.</summary>
    public const string ScorePanel = "Zallo/UI/ScorePanel";
    /// <summary>The level countdown bar: frame 320 × 32 px and a white fill 306 × 20 px.</summary>
    public const string HudBarFrame = "Zallo/UI/HudBarFrame";
    public const string HudBarFill = "Zallo/UI/HudBarFill";
    /// <summary>An order ticket, 150 × 180 px: the meal icon goes in its upper half, the bar and the ingredient row below.</summary>
    public const string OrderCard = "Zallo/UI/OrderCard";
    /// <summary>A small round slot behind an ingredient on an order card, 40 × 40 px.</summary>
    public const string OrderIngredientSlot = "Zallo/UI/OrderIngredientSlot";
    public const string PauseButton = "Zallo/UI/PauseButton";
    /// <summary>The delivery effect: a starburst, 220 × 220 px.</summary>
    public const string DeliveryBurst = "Zallo/Effects/DeliveryBurst";
    public const string Sparkle = "Zallo/Effects/Sparkle";
    public const string Smoke = "Zallo/Effects/Smoke";

    // Screens and widgets ----------------------------------------------------------------------------
    /// <summary>The settings screen's panel, 620 × 460 px, with a red header band 80 px high.</summary>
    public const string SettingsPanel = "Zallo/UI/SettingsPanel";
    /// <summary>Popups and dialogs, 600 × 420 px, with a mustard ribbon across the top.</summary>
    public const string PopupPanel = "Zallo/UI/PopupPanel";
    /// <summary>The dimming layer behind popups, to stretch over the screen.</summary>
    public const string PopupBackdrop = "Zallo/UI/PopupBackdrop";
    public const string ToggleOn = "Zallo/UI/ToggleOn";
    public const string ToggleOff = "Zallo/UI/ToggleOff";
    /// <summary>Buttons, 260 × 84 px; the label goes on top.</summary>
    public const string ButtonGreen = "Zallo/UI/ButtonGreen";
    public const string ButtonRed = "Zallo/UI/ButtonRed";
    public const string ButtonNeutral = "Zallo/UI/ButtonNeutral";
    public const string ButtonDisabled = "Zallo/UI/ButtonDisabled";
    /// <summary>Round icon buttons, 80 × 80 px.</summary>
    public const string CloseButton = "Zallo/UI/CloseButton";
    public const string IconMusic = "Zallo/UI/IconMusic";
    public const string IconSound = "Zallo/UI/IconSound";
    public const string IconVibration = "Zallo/UI/IconVibration";
    public const string IconFullscreen = "Zallo/UI/IconFullscreen";
    public const string IconLanguage = "Zallo/UI/IconLanguage";
    public const string IconSettings = "Zallo/UI/IconSettings";
    public const string IconHome = "Zallo/UI/IconHome";
    public const string IconRestart = "Zallo/UI/IconRestart";
    /// <summary>The tutorial's pointing hand, 100 × 110 px, fingertip at the top left.</summary>
    public const string PointingHand = "Zallo/UI/PointingHand";
    public const string Star = "Zallo/UI/Star";
    /// <summary>The new-record rosette of the game-over screen, 140 × 170 px.</summary>
    public const string RecordBadge = "Zallo/UI/RecordBadge";
    /// <summary>The round frames of the in-session booster buttons, 120 × 120 px; the booster's icon goes inside.</summary>
    public const string BoosterFrame = "Zallo/UI/BoosterFrame";
    public const string BoosterFrameDisabled = "Zallo/UI/BoosterFrameDisabled";
    // Patience and feedback --------------------------------------------------------------------------
    /// <summary>A customer's order bubble, 120 × 120 px, tail at the bottom right; the meal goes in its middle.</summary>
    public const string PatienceBubble = "Zallo/Patience/Bubble";
    /// <summary>The patience ring over the bubble, 120 × 120 px, white for a tint; use it as a radially filled image over <see cref="PatienceRingTrack"/>.</summary>
    public const string PatienceRing = "Zallo/Patience/Ring";
    public const string PatienceRingTrack = "Zallo/Patience/RingTrack";
    /// <summary>The mood faces by the ring, 48 × 48 px: plenty of time, middle, little time.</summary>
    public const string MoodCalm = "Zallo/Patience/MoodCalm";
    public const string MoodUneasy = "Zallo/Patience/MoodUneasy";
    public const string MoodAngry = "Zallo/Patience/MoodAngry";
    public static readonly string[] Moods = [MoodCalm, MoodUneasy, MoodAngry];
    /// <summary>Over a leaving customer, 80 × 80 px: a served one's heart, an unserved one's angry mark.</summary>
    public const string ReactionCheer = "Zallo/Patience/Cheer";
    public const string ReactionFrown = "Zallo/Patience/Frown";
    /// <summary>The glow under a drop target, 220 × 180 px, white for a tint.</summary>
    public const string DropGlow = "Zallo/Patience/DropGlow";
    /// <summary>The shadow under a carried item, 120 × 48 px.</summary>
    public const string CarryShadow = "Zallo/Patience/CarryShadow";
    /// <summary>The rounded corners of a window in the veil, 32 × 32 px: the veil less a quarter disc.</summary>
    public const string VeilCornerTopLeft = "Zallo/Patience/VeilCornerTopLeft";
    public const string VeilCornerTopRight = "Zallo/Patience/VeilCornerTopRight";
    public const string VeilCornerBottomLeft = "Zallo/Patience/VeilCornerBottomLeft";
    public const string VeilCornerBottomRight = "Zallo/Patience/VeilCornerBottomRight";
    /// <summary>The settings screen's icons of the assist mode and the colour-blind palette, 80 × 80 px.</summary>
    public const string IconAssist = "Zallo/UI/IconAssist";
    public const string IconColours = "Zallo/UI/IconColours";
    /// <summary>An unearned star, 64 × 64 px, the pale twin of <see cref="Star"/>.</summary>
    public const string StarEmpty = "Zallo/UI/StarEmpty";
}
