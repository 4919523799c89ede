/*
 * Ties each kitchen sprite name to the function that draws it and groups the pairs into titled
 * pages. BuildPages runs when the static book is created and collects the lists of this class, the
 * landing entries and the card. Names come from KitchenSprites, and the shapes come from the art
 * classes, passed on as functions rather than finished pictures. RegisterAll hands over to the
 * book, so call it before a scene loads a sprite by name. A new sprite needs a name there, a
 * drawing, and an entry in one of these lists.
 */
using Runtime.Rendering;
using Shell.Art;
using static Zallo.Art.KitchenSprites;

namespace Zallo.Art;

/// <summary>
/// Every picture of the kitchen game, drawn in code: <see cref="RegisterAll"/> registers them
/// with the sprite library under the names of <see cref="KitchenSprites"/> and of the catalogue,
/// at <see cref="PixelsPerUnit"/>.
/// </summary>
public static class KitchenArt
{
    /// <summary>
    /// World offsets elsewhere rest on this scale: a drawing 170 pixels wide spans 1.7 units, and
    /// the pan's 0.2 units above the cooker's middle are 20 pixels. Changing it resizes the sprites
    /// in the world without moving what is laid over them.
    /// </summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>The kitchen's art sheets: "ArtSheet" to "ArtSheet8", cream cards on the kitchen's backdrop.</summary>
    public static readonly ArtSheetStyle SheetStyle = new("ArtSheet", PixelsPerUnit, KitchenPalette.Backdrop, KitchenPalette.Cream, KitchenPalette.CreamShade, KitchenPalette.InkSoft);

    /// <summary>
    /// Built once, when the class is initialised. BuildPages reads no static field of this class
    /// that is set at run time, and PixelsPerUnit is a constant, so the order of the fields here
    /// does not matter.
    /// </summary>
    private static readonly ArtBook Book = new(BuildPages(), PixelsPerUnit);

    /// <summary>The drawings in groups: food, meals, stations, characters, interface, patience and feedback, shop, backgrounds.</summary>
    public static IReadOnlyList<ArtPage> Pages => Book.Pages;

    /// <summary>
    /// Read from the same book as Pages, so a sprite added to a page's list needs no second entry
    /// here.
    /// </summary>
    public static IEnumerable<SpriteArt> All => Book.All;

    /// <summary>Registers every kitchen sprite once; later calls do nothing.</summary>
    public static void RegisterAll() => Book.RegisterAll();

    /// <summary>
    /// Puts the pages in the order the book receives them. The landing entries arrive as a plain
    /// sequence and are spread into a new collection, while the lists of this class are passed as
    /// they are. The card is drawn by a class of its own and makes a page with a single entry.
    /// </summary>
    private static List<ArtPage> BuildPages() =>
    [
        new("食材 Ingredients", Ingredients()),
        new("菜品 Meals", Meals()),
        new("工作台 Stations", Stations()),
        new("人物 Characters", Characters()),
        new("界面 Interface", Interface()),
        new("耐心 Patience", Patience()),
        new("商店 Shop", Shop()),
        new("餐车 Carts", Levels()),
        new("主页 Landing", [.. LandingArt.Entries()]),
        new("卡片 Card", [Centred(Card, ZalloCardArt.Card)]),
    ];

    /// <summary>
    /// Food yields two entries a line, so these twelve lines make 24 sprites. The text is part of
    /// the sprite's name: "Bun" gives "Zallo/Ingredients/Bun" and "Zallo/Ingredients/BunPrepped".
    /// It must match the catalogue's spelling, which the compiler cannot check.
    /// </summary>
    private static List<SpriteArt> Ingredients() =>
    [
        .. Food("Bun", IngredientArt.Bun, PreppedIngredientArt.Bun),
        .. Food("Patty", IngredientArt.Patty, PreppedIngredientArt.Patty),
        .. Food("Lettuce", IngredientArt.Lettuce, PreppedIngredientArt.Lettuce),
        .. Food("Tomato", IngredientArt.Tomato, PreppedIngredientArt.Tomato),
        .. Food("Cheese", IngredientArt.Cheese, PreppedIngredientArt.Cheese),
        .. Food("Onion", IngredientArt.Onion, PreppedIngredientArt.Onion),
        .. Food("Sausage", IngredientArt.Sausage, PreppedIngredientArt.Sausage),
        .. Food("Noodles", IngredientArt.Noodles, PreppedIngredientArt.Noodles),
        .. Food("Egg", IngredientArt.Egg, PreppedIngredientArt.Egg),
        .. Food("Shrimp", IngredientArt.Shrimp, PreppedIngredientArt.Shrimp),
        .. Food("Mushroom", IngredientArt.Mushroom, PreppedIngredientArt.Mushroom),
        .. Food("Chili", IngredientArt.Chili, PreppedIngredientArt.Chili),
    ];

    /// <summary>
    /// Recipe here is the naming method of KitchenSprites, brought in by the static using, not the
    /// VectorRecipe that a drawing returns. "Hotdog" becomes "Zallo/Recipes/Hotdog", the name under
    /// which the meal is looked up.
    /// </summary>
    private static List<SpriteArt> Meals() =>
    [
        Centred(Recipe("Hotdog"), RecipeArt.Hotdog),
        Centred(Recipe("Burger"), RecipeArt.Burger),
        Centred(Recipe("Cheeseburger"), RecipeArt.Cheeseburger),
        Centred(Recipe("TomatoEgg"), RecipeArt.TomatoEgg),
        Centred(Recipe("FriedNoodles"), RecipeArt.FriedNoodles),
        Centred(Recipe("ShrimpNoodles"), RecipeArt.ShrimpNoodles),
        Centred(Recipe("MushroomOmelette"), RecipeArt.MushroomOmelette),
        Centred(Recipe("SpicyShrimp"), RecipeArt.SpicyShrimp),
        Centred(Recipe("GardenSalad"), RecipeArt.GardenSalad),
        Centred(Recipe("SupremeSausage"), RecipeArt.SupremeSausage),
    ];

    /// <summary>
    /// A drawing without parameters is passed by its name; one that serves several sprites is
    /// wrapped in a lambda that fixes its argument. So the two flame sprites are frames 0 and 1 of
    /// one drawing, and the clean and dirty stacks differ by a flag. The overlays, such as flames
    /// and sink water, must keep matching the station they are laid over.
    /// </summary>
    private static List<SpriteArt> Stations() =>
    [
        Centred(IngredientBin, StationArt.IngredientBin),
        Centred(PrepBoard, StationArt.PrepBoard),
        Centred(Cooker, StationArt.Cooker),
        Centred(CookerWok, StationArt.CookerWok),
        Centred(CookerFlame, () => StationArt.Flames(0)),
        Centred(CookerFlame2, () => StationArt.Flames(1)),
        Centred(AssemblyTable, StationArt.AssemblyTable),
        Centred(DeliveryWindow, StationArt.DeliveryWindow),
        Centred(TrashBin, StationArt.TrashBin),
        Centred(PlateRack, PlateArt.PlateRack),
        Centred(PlateStackClean, () => PlateArt.PlateStack(dirty: false)),
        Centred(PlateStackDirty, () => PlateArt.PlateStack(dirty: true)),
        Centred(Sink, PlateArt.Sink),
        Centred(SinkWater, PlateArt.SinkWater),
        Centred(PlateClean, PlateArt.PlateClean),
        Centred(PlateDirty, PlateArt.PlateDirty),
        Centred(LockedSlot, PlateArt.LockedSlot),
        Centred(TimerBarFrame, TimerArt.BarFrame),
        Centred(TimerBarFill, TimerArt.BarFill),
        Centred(TimerAlert, TimerArt.Alert),
        Centred(TimerWorkingChop, TimerArt.WorkingChop),
        Centred(TimerWorkingCook, TimerArt.WorkingCook),
        Centred(TimerWorkingWash, TimerArt.WorkingWash),
    ];

    /// <summary>
    /// These use Standing, so a chef 240 pixels high and a customer of 220 placed at the same
    /// height share one ground line.
    /// </summary>
    private static List<SpriteArt> Characters() =>
    [
        Standing(ChefIdle, CharacterArt.ChefIdle),
        Standing(ChefWalk1, () => CharacterArt.ChefWalk(0)),
        Standing(ChefWalk2, () => CharacterArt.ChefWalk(1)),
        Standing(CustomerGirl, CharacterArt.CustomerGirl),
        Standing(CustomerBoy, CharacterArt.CustomerBoy),
        Standing(CustomerGrandma, CharacterArt.CustomerGrandma),
    ];

    /// <summary>
    /// The four buttons share one drawing and differ only in their pair of colours, so a change of
    /// shape in WidgetArt.Button reaches them together. The toggles and booster frames likewise
    /// choose their look by a flag.
    /// </summary>
    private static List<SpriteArt> Interface() =>
    [
        Centred(Coin, HudArt.Coin),
        Centred(TipsIcon, HudArt.Tips),
        Centred(KitchenSprites.Clock, HudArt.Clock),
        Centred(Star, WidgetArt.Star),
        Centred(ScorePanel, HudArt.ScorePanel),
        Centred(HudBarFrame, HudArt.HudBarFrame),
        Centred(HudBarFill, HudArt.HudBarFill),
        Centred(OrderCard, HudArt.OrderCard),
        Centred(OrderIngredientSlot, HudArt.OrderIngredientSlot),
        Centred(PauseButton, HudArt.PauseButton),
        Centred(DeliveryBurst, EffectArt.DeliveryBurst),
        Centred(Sparkle, EffectArt.Sparkle),
        Centred(Smoke, EffectArt.Smoke),
        Centred(SettingsPanel, WidgetArt.SettingsPanel),
        Centred(PopupPanel, WidgetArt.PopupPanel),
        Centred(PopupBackdrop, WidgetArt.PopupBackdrop),
        Centred(ToggleOn, () => WidgetArt.Toggle(on: true)),
        Centred(ToggleOff, () => WidgetArt.Toggle(on: false)),
        Centred(ButtonGreen, () => WidgetArt.Button(KitchenPalette.Go, KitchenPalette.GoDark)),
        Centred(ButtonRed, () => WidgetArt.Button(KitchenPalette.Tomato, KitchenPalette.TomatoDark)),
        Centred(ButtonNeutral, () => WidgetArt.Button(KitchenPalette.CreamShade, KitchenPalette.WoodLight)),
        Centred(ButtonDisabled, () => WidgetArt.Button(KitchenPalette.Off, KitchenPalette.OffDark)),
        Centred(CloseButton, WidgetArt.CloseButton),
        Centred(IconSettings, WidgetArt.IconSettings),
        Centred(IconHome, WidgetArt.IconHome),
        Centred(IconRestart, WidgetArt.IconRestart),
        Centred(IconMusic, WidgetArt.IconMusic),
        Centred(IconSound, WidgetArt.IconSound),
        Centred(IconVibration, WidgetArt.IconVibration),
        Centred(IconFullscreen, WidgetArt.IconFullscreen),
        Centred(IconLanguage, WidgetArt.IconLanguage),
        Centred(PointingHand, WidgetArt.PointingHand),
        Centred(RecordBadge, WidgetArt.RecordBadge),
        Centred(BoosterFrame, () => WidgetArt.BoosterFrame(enabled: true)),
        Centred(BoosterFrameDisabled, () => WidgetArt.BoosterFrame(enabled: false)),
    ];

    /// <summary>
    /// The four veil corners come from one drawing with two flags, and the flags must agree with
    /// the name: bottom left is right false and bottom true. A mismatch would put the cut-out
    /// quarter on the wrong side of the window.
    /// </summary>
    private static List<SpriteArt> Patience() =>
    [
        Centred(PatienceBubble, PatienceArt.Bubble),
        Centred(PatienceRing, PatienceArt.Ring),
        Centred(PatienceRingTrack, PatienceArt.RingTrack),
        Centred(MoodCalm, PatienceArt.MoodCalm),
        Centred(MoodUneasy, PatienceArt.MoodUneasy),
        Centred(MoodAngry, PatienceArt.MoodAngry),
        Centred(ReactionCheer, PatienceArt.Cheer),
        Centred(ReactionFrown, PatienceArt.Frown),
        Centred(DropGlow, PatienceArt.DropGlow),
        Centred(CarryShadow, PatienceArt.CarryShadow),
        Centred(VeilCornerTopLeft, () => PatienceArt.VeilCorner(right: false, bottom: false)),
        Centred(VeilCornerTopRight, () => PatienceArt.VeilCorner(right: true, bottom: false)),
        Centred(VeilCornerBottomLeft, () => PatienceArt.VeilCorner(right: false, bottom: true)),
        Centred(VeilCornerBottomRight, () => PatienceArt.VeilCorner(right: true, bottom: true)),
        Centred(StarEmpty, PatienceArt.StarEmpty),
        Centred(IconAssist, PatienceArt.IconAssist),
        Centred(IconColours, PatienceArt.IconColours),
    ];

    /// <summary>
    /// These are the shop's icons, under "Zallo/Carts/" and "Zallo/Boosters/"; the carts' full
    /// backgrounds are registered separately by Levels.
    /// </summary>
    private static List<SpriteArt> Shop() =>
    [
        Centred(Cart("Snack"), CartIconArt.Snack),
        Centred(Cart("Noodle"), CartIconArt.Noodle),
        Centred(Cart("Seafood"), CartIconArt.Seafood),
        Centred(Booster("SessionTime"), BoosterArt.SessionTime),
        Centred(Booster("Gold"), BoosterArt.Gold),
        Centred(Booster("Tips"), BoosterArt.Tips),
        Centred(Booster("Patience"), BoosterArt.Patience),
        Centred(Booster("Rush"), BoosterArt.Rush),
        Centred(Booster("StopTimer"), BoosterArt.StopTimer),
        Centred(Booster("ClearAll"), BoosterArt.ClearAll),
    ];

    /// <summary>
    /// These are the three names KitchenSprites.CartLayout can return, so an unknown cart ID, which
    /// falls back to the snack cart, still finds a picture.
    /// </summary>
    private static List<SpriteArt> Levels() =>
    [
        Centred(SnackCartLayout, CartLayoutArt.Snack),
        Centred(NoodleCartLayout, CartLayoutArt.Noodle),
        Centred(SeafoodCartLayout, CartLayoutArt.Seafood),
    ];

    /// <summary>An ingredient's two pictures: as it comes out of its crate and once prepared on a board.</summary>
    private static SpriteArt[] Food(string ingredient, Func<VectorRecipe> raw, Func<VectorRecipe> prepped) =>
        [Centred(Ingredient(ingredient), raw), Centred(Prepped(ingredient), prepped)];

    /// <summary>
    /// A middle pivot lets sprites of different sizes be laid over one another at the same
    /// position.
    /// </summary>
    private static SpriteArt Centred(string name, Func<VectorRecipe> draw) => new(name, draw, SpriteArt.Middle);

    /// <summary>
    /// With the pivot at the feet, a position means the spot on the ground and a taller drawing
    /// grows upwards.
    /// </summary>
    private static SpriteArt Standing(string name, Func<VectorRecipe> draw) => new(name, draw, SpriteArt.Feet);
}
