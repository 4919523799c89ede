/*
 * Builds the shop window as a tree of UI objects and hands its parts to the components that run
 * it. BuildStoreWindow is the entry point and needs the ui field set beforehand, because it stores
 * the popup and the three views there and its buttons call back into it. The recipe and booster
 * views walk the shipped catalogue and the gold view walks GoldOffers; they add entries in that
 * order, so a position in a store's list equals the index in its source. Recipe and booster cards
 * leave here with blank pictures and texts, and a ButtonComponent carries the references needed to
 * fill them.
 */
using Runtime.Animation;
using Runtime.Rendering;
using Runtime.UI;
using Shell.UI;
using Zallo.Art;
using Zallo.Landing;
using Zallo.Presentation;
using Zallo.Progress;

namespace Zallo.Scenes;

/// <summary>
/// The shop window: three tabs down its left side with the marker beside the active one, and the
/// recipe, booster and gold views stacked on the right (the active one drawn last, over the others).
/// </summary>
public sealed partial class LandingScene
{
    public const string RecipesTabName = "RecipesTab";
    public const string BoostersTabName = "BoostersTab";
    public const string GoldTabName = "GoldTab";
    /// <summary>
    /// The window holds one close button, but BuyButtonName is shared by the recipe and booster
    /// cards, so a look-up for a buy button has to start from its card, such as "Recipe3" or
    /// "Booster0".
    /// </summary>
    public const string StoreCloseName = "CloseStore";
    public const string BuyButtonName = "Buy";

    /// <summary>The gold each rewarded-video offer of the gold view grants.</summary>
    public static readonly int[] GoldOffers = [100, 300];

    /// <summary>Where the shop window and the cart shop rest, from the screen's middle.</summary>
    private static readonly Vector2 WindowPlace = new(0f, -10f);

    /// <summary>
    /// Measured from the window's middle. The pages span x -240 to 480 and y -292 to 208, which
    /// stays inside the 1000 by 620 window and leaves the left side to the tabs; a wider page would
    /// run into them.
    /// </summary>
    private static readonly Vector2 ViewSize = new(720f, 500f);
    private static readonly Vector2 ViewCentre = new(120f, -42f);
    /// <summary>
    /// Row heights follow from the card height: at y 121 a 236 high card covers 3 to 239, and its
    /// mirror at -121 covers -239 to -3. That leaves a gap of 6 between rows and 11 to the page's
    /// edge, so these three values change together.
    /// </summary>
    private static readonly Vector2 EntrySize = new(136f, 236f);
    private const float TopRowY = 121f;
    private const float BottomRowY = -121f;

    private Transform storeCanvas = null!;

    /// <summary>
    /// Must run after BuildControllers, since ui.CloseStore is bound while the window is built, and
    /// before BuildGoldGain, which looks for ui.goldStore.
    /// </summary>
    private void BuildStoreWindow()
    {
        storeCanvas = SceneUi.Canvas("StoreCanvas", 10).transform;
        // Created before the window so that it is the earlier sibling and is drawn behind it. It
        // starts hidden and is handed to the popup below as its background.
        var backdrop = SceneUi.Backdrop("StoreBackdrop", storeCanvas, Sprite(KitchenSprites.PopupBackdrop));
        backdrop.SetActive(false);
        var window = SceneUi.Element(StoreWindowName, storeCanvas, SceneUi.Centre, WindowPlace, new Vector2(1000f, 620f));
        SceneUi.Image(window, Sprite(LandingSprites.ShopPanel), catchesPointer: true);
        // The slide clips hold whole positions, not offsets, so they must get the same WindowPlace
        // the element was built with; otherwise the window would settle somewhere else after
        // opening.
        window.AddComponent<Animator>().runtimeAnimatorController = SlidingWindow("StoreSlide", WindowPlace);
        var popup = window.AddComponent<PopupComponent>();
        popup.background = backdrop;
        ui.StorePopup = popup;
        var w = window.transform;

        SceneUi.TableLabel<LocalizedText>("Title", "LANDING_SHOP", w, SceneUi.TopCentre, new Vector2(0f, -44f), new Vector2(500f, 60f), 40, KitchenPalette.Cream,
            style: FontStyle.Bold);
        WithClick(SceneUi.Button(StoreCloseName, w, Sprite(KitchenSprites.CloseButton), SceneUi.TopRight, new Vector2(-44f, -44f), new Vector2(76f, 76f), ui.CloseStore));
        BuildTabs(w);

        var views = SceneUi.Element("Views", w, SceneUi.Centre, ViewCentre, ViewSize);
        // The pages share one parent and the same area, so sibling order decides which is seen.
        // Built in this order, the gold page lies on top until another is brought to the front.
        ui.recipeStore = BuildRecipeView(views.transform);
        ui.boosterStore = BuildBoosterView(views.transform);
        ui.goldStore = BuildGoldView(views.transform);
        // The finished tree is switched off last, so the landing starts with the shop closed.
        window.SetActive(false);
    }

    /// <summary>The tabs, each at its view's marker height, in a column below the header.</summary>
    private void BuildTabs(Transform window)
    {
        // The column takes its centre height and its height from the views, so a y inside the
        // column means the same height as that y inside a page.
        var column = SceneUi.Element("Tabs", window, SceneUi.Centre, new Vector2(-370f, ViewCentre.Y), new Vector2(200f, ViewSize.Y)).transform;
        // The marker starts at the recipe tab's height. Tab and marker read the same UIManager
        // heights, so changing one of those constants moves both and keeps them level. At x 104 in
        // the column it sits at -266 in the window, just left of the pages.
        var arrow = SceneUi.Element("ViewArrow", column, SceneUi.Centre, new Vector2(104f, UIManager.RecipesArrowY), new Vector2(34f, 56f));
        SceneUi.Image(arrow, Sprite(LandingSprites.TabMarker));
        arrow.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.LoopingPulse("ArrowPulse", 0.9f, 1.1f, 0.9f);
        ui.viewArrow = arrow.GetComponent<RectTransform>();
        // The recipe and booster tabs show the art of one fixed item, whatever the catalogue
        // holds. The handlers read ui when pressed, and WithClick adds the sound inside Tab.
        Tab(column, RecipesTabName, "SHOP_RECIPES", KitchenSprites.Recipe("Burger"), UIManager.RecipesArrowY, () => ui.ToggleRecipeStoreUI(true));
        Tab(column, BoostersTabName, "SHOP_BOOSTERS", KitchenSprites.Booster("Gold"), UIManager.BoostersArrowY, () => ui.ToggleBoosterStoreUI(true));
        Tab(column, GoldTabName, "SHOP_GOLD", KitchenSprites.Coin, UIManager.GoldArrowY, () => ui.ToggleGoldStoreUI(true));
    }

    /// <summary>
    /// The y is counted from the column's middle. Inside the 120 high tab the icon covers -16 to 44
    /// and the label -54 to -18, so the two do not touch.
    /// </summary>
    private void Tab(Transform column, string name, string key, string icon, float y, Action clicked)
    {
        var tab = WithClick(SceneUi.Button(name, column, Sprite(LandingSprites.Tab), SceneUi.Centre, new Vector2(0f, y), new Vector2(170f, 120f), clicked));
        SceneUi.Picture("Icon", tab.transform, Sprite(icon), SceneUi.Centre, new Vector2(0f, 14f), new Vector2(60f, 60f)).preserveAspect = true;
        SceneUi.TableLabel<LocalizedText>("Label", key, tab.transform, SceneUi.Centre, new Vector2(0f, -36f), new Vector2(160f, 36f), 24, KitchenPalette.Ink,
            style: FontStyle.Bold);
    }

    /// <summary>A view's own opaque page, so the view in front hides the other two.</summary>
    private static GameObject ViewPage(string name, Transform views)
    {
        var page = SceneUi.Stretched(name, views);
        // The page has to catch the pointer as well as hide what is behind it: without that, a
        // press on an empty spot could reach a buy button of a page lying underneath.
        SceneUi.Image(page, Sprite(LandingSprites.ViewPage), catchesPointer: true);
        return page;
    }

    // Recipes -------------------------------------------------------------------------------------------

    private RecipeStoreUI BuildRecipeView(Transform views)
    {
        var page = ViewPage("RecipeStore", views);
        var store = page.AddComponent<RecipeStoreUI>();
        var recipes = Catalogue.Shipped.Recipes;
        for (var i = 0; i < recipes.Count; i++)
        {
            // Five cards to a row: index 7 gives column 2 and row 1, so x is -288 + 2 * 144 = 0 on
            // the bottom row. The step of 144 leaves 8 between cards. The grid has room for ten
            // recipes, as rows after the first share BottomRowY.
            var column = i % 5;
            var row = i / 5;
            // Appended in catalogue order, so recipesButtons[i] belongs to recipe i; skipping or
            // sorting entries here would break that match.
            store.recipesButtons.Add(RecipeEntry(page.transform, i, new Vector2(-288f + column * 144f, row == 0 ? TopRowY : BottomRowY)));
        }
        return store;
    }

    /// <summary>
    /// Builds a blank card: the index goes into the object's name and nothing else, while icon,
    /// name, price and ingredient pictures are left for whoever holds the returned component.
    /// </summary>
    private ButtonComponent RecipeEntry(Transform page, int index, Vector2 position)
    {
        var card = SceneUi.Element("Recipe" + index, page, SceneUi.Centre, position, EntrySize);
        var entry = card.AddComponent<ButtonComponent>();
        entry.backImage = SceneUi.Image(card, Sprite(LandingSprites.ItemCard));
        var c = card.transform;
        // Built without a sprite; keeping the aspect lets art of different proportions fit the
        // square unstretched.
        entry.icon = SceneUi.Picture("Icon", c, null, SceneUi.TopCentre, new Vector2(0f, -47f), new Vector2(76f, 76f));
        entry.icon.preserveAspect = true;
        // Room for a name on two lines ("Mushroom Omelette").
        entry.text = SceneUi.Label("Name", c, SceneUi.Centre, new Vector2(0f, 10f), new Vector2(130f, 46f), 19, KitchenPalette.Ink, style: FontStyle.Bold);
        entry.text.lineSpacing = 0.95f;
        var slots = SceneUi.Element("Ingredients", c, SceneUi.Centre, new Vector2(0f, -33f), new Vector2(128f, 32f));
        slots.AddComponent<RowLayout>().centred = true;
        slots.GetComponent<RowLayout>()!.spacing = 2f;
        // Four slots of 30 with three gaps of 2 take 126 of the row's 128. The frame and the
        // picture inside it are separate objects and the list gets the picture, so subIconsList[j]
        // is the content of slot j and the frame can stay when it is empty.
        for (var j = 0; j < 4; j++)
        {
            var slot = SceneUi.Element("Slot" + j, slots.transform, SceneUi.Centre, Vector2.Zero, new Vector2(30f, 30f));
            SceneUi.Image(slot, Sprite(KitchenSprites.OrderIngredientSlot));
            var picture = SceneUi.Picture("Ingredient", slot.transform, null, SceneUi.Centre, Vector2.Zero, new Vector2(26f, 26f));
            picture.preserveAspect = true;
            entry.subIconsList.Add(picture);
        }
        // The buy button and the two badges share the card's bottom strip. The badges start
        // hidden, so a fresh card shows its buy button.
        BuyButton(entry, c, new Vector2(0f, 34f), new Vector2(124f, 50f));
        Badges(entry, c, new Vector2(0f, 36f));
        return entry;
    }

    // Boosters ------------------------------------------------------------------------------------------

    private BoosterStoreUI BuildBoosterView(Transform views)
    {
        var page = ViewPage("BoosterStore", views);
        var store = page.AddComponent<BoosterStoreUI>();
        var boosters = Catalogue.Shipped.Boosters;
        for (var i = 0; i < boosters.Count; i++)
        {
            // The first four boosters fill the top row at x -267, -89, 89 and 267; the following
            // ones start at -178, which centres a row of three. Index 5 becomes column 1 of the
            // bottom row, so x is -178 + 178 = 0. Seven cards fit the page this way.
            var row = i < 4 ? 0 : 1;
            var column = row == 0 ? i : i - 4;
            var x = row == 0 ? -267f + column * 178f : -178f + column * 178f;
            store.boosterButtons.Add(BoosterEntry(page.transform, i, new Vector2(x, row == 0 ? TopRowY : BottomRowY), boosters[i].maxBoosterLevel));
        }
        return store;
    }

    /// <summary>
    /// The levels argument fixes the number of pips when the card is built, so subIconsList has one
    /// picture per level the booster can reach.
    /// </summary>
    private ButtonComponent BoosterEntry(Transform page, int index, Vector2 position, int levels)
    {
        var card = SceneUi.Element("Booster" + index, page, SceneUi.Centre, position, new Vector2(170f, EntrySize.Y));
        var entry = card.AddComponent<ButtonComponent>();
        entry.backImage = SceneUi.Image(card, Sprite(LandingSprites.ItemCard));
        var c = card.transform;
        // Created before the icon so that it is drawn behind it, 4 to the right and 4 lower. It is
        // a picture of its own with no sprite yet, so setting the icon's sprite does not set the
        // shadow's.
        entry.iconDropShadow = SceneUi.Picture("Shadow", c, null, SceneUi.TopCentre, new Vector2(4f, -50f), new Vector2(72f, 72f));
        entry.iconDropShadow.color = KitchenPalette.Shade;
        entry.icon = SceneUi.Picture("Icon", c, null, SceneUi.TopCentre, new Vector2(0f, -46f), new Vector2(72f, 72f));
        entry.text = SceneUi.Label("Name", c, SceneUi.Centre, new Vector2(0f, 22f), new Vector2(160f, 30f), 21, KitchenPalette.Ink, style: FontStyle.Bold);
        entry.flavourText = SceneUi.Label("Description", c, SceneUi.Centre, new Vector2(0f, -12f), new Vector2(136f, 40f), 14, KitchenPalette.InkSoft);
        entry.flavourText.wrap = true;
        var pips = SceneUi.Element("Pips", c, SceneUi.Centre, new Vector2(0f, -44f), new Vector2(120f, 24f));
        entry.subIconsParent = pips;
        for (var k = 0; k < levels; k++)
        {
            // Centres the row for any number of levels: three pips stand at -28, 0 and 28, four at
            // -42, -14, 14 and 42.
            var x = (k - (levels - 1) / 2f) * 28f;
            // The empty pip lies exactly under the full one and is not listed. Hiding a full pip
            // therefore uncovers the empty one, and the number of full pips shown reads as the
            // level.
            SceneUi.Picture("Empty" + k, pips.transform, Sprite(LandingSprites.PipEmpty), SceneUi.Centre, new Vector2(x, 0f), new Vector2(22f, 22f));
            var full = SceneUi.Picture("Pip" + k, pips.transform, Sprite(LandingSprites.PipFull), SceneUi.Centre, new Vector2(x, 0f), new Vector2(22f, 22f));
            entry.subIconsList.Add(full);
        }
        // The whole row starts hidden; subIconsParent is the handle that shows it, independent of
        // which pips are on.
        pips.SetActive(false);
        BuyButton(entry, c, new Vector2(0f, 34f), new Vector2(140f, 50f));
        Badges(entry, c, new Vector2(0f, 36f));
        return entry;
    }

    // Gold ------------------------------------------------------------------------------------------------

    private GoldStoreUI BuildGoldView(Transform views)
    {
        var page = ViewPage("GoldStore", views);
        var store = page.AddComponent<GoldStoreUI>();
        // The store keeps the LocalizedText and not the plain label, so the hint stays tied to the
        // text table.
        store.hint = SceneUi.TableLabel<LocalizedText>("Hint", GoldStoreUI.HintKey, page.transform, SceneUi.TopCentre, new Vector2(0f, -46f), new Vector2(640f, 50f), 26,
            KitchenPalette.InkSoft).GetComponent<LocalizedText>();
        for (var i = 0; i < GoldOffers.Length; i++)
        {
            // The copy inside the loop matters: each press handler captures its own amount, 100 or
            // 300. Reading GoldOffers[i] in the handler would use i after the loop has ended,
            // which is past the array's end.
            var amount = GoldOffers[i];
            // Centres the offers: two stand at -130 and 130, and cards 230 wide leave 30 between
            // them. A third offer would give -260, 0 and 260.
            var x = (i - (GoldOffers.Length - 1) / 2f) * 260f;
            var card = SceneUi.Element("Offer" + amount, page.transform, SceneUi.Centre, new Vector2(x, -10f), new Vector2(230f, 300f));
            SceneUi.Image(card, Sprite(LandingSprites.ItemCard));
            SceneUi.Picture("Coins", card.transform, Sprite(LandingSprites.CoinPile), SceneUi.TopCentre, new Vector2(0f, -80f), new Vector2(150f, 120f));
            // The amount is written directly, not through the text table, and in the invariant
            // culture so that its digits do not vary with the device's region.
            SceneUi.Label("Amount", card.transform, SceneUi.Centre, new Vector2(0f, -20f), new Vector2(200f, 50f), 40, KitchenPalette.MustardDark, style: FontStyle.Bold)
                .text = "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var watch = WithClick(SceneUi.Button("Watch", card.transform, Sprite(KitchenSprites.ButtonRed), SceneUi.BottomCentre, new Vector2(0f, 50f), new Vector2(190f, 64f),
                () => store.AddGold(amount)));
            WithGreyLook(watch, KitchenSprites.ButtonRed);
            // Kept in the order of GoldOffers, so watchButtons[i] pays GoldOffers[i].
            store.watchButtons.Add(watch);
            SceneUi.Picture("Play", watch.transform, Sprite(LandingSprites.IconVideo), SceneUi.Centre, new Vector2(-60f, 3f), new Vector2(40f, 40f));
            SceneUi.TableLabel<LocalizedText>("Label", "SHOP_WATCH", watch.transform, SceneUi.Centre, new Vector2(20f, 3f), new Vector2(120f, 50f), 26, KitchenPalette.Cream,
                style: FontStyle.Bold);
        }
        return store;
    }

    // Entry parts ---------------------------------------------------------------------------------------

    /// <summary>Gives the button its grey look for when it is not available, beside its own colour.</summary>
    private static void WithGreyLook(AnimatedButtonComponent button, string colourSprite)
    {
        // The swapper works on the button's own Image. The colour sprite passed in has to be the
        // one the button was built with, or its look would change the first time it is enabled
        // again.
        var swapper = button.gameObject.AddComponent<SpriteSwapperUIComponent>();
        swapper.targetImage = button.GetComponent<Image>();
        swapper.enabledSprite = Sprite(colourSprite);
        swapper.disabledSprite = Sprite(KitchenSprites.ButtonDisabled);
        button.SpriteSwapper = swapper;
    }

    /// <summary>The buy button: a coin and the price, green while pressable and grey while not.</summary>
    private void BuyButton(ButtonComponent entry, Transform card, Vector2 position, Vector2 size)
    {
        // No action is given here, so a press makes just the click sound until a listener is added
        // through entry.button.
        var button = WithClick(SceneUi.Button(BuyButtonName, card, Sprite(KitchenSprites.ButtonGreen), SceneUi.BottomCentre, position, size));
        WithGreyLook(button, KitchenSprites.ButtonGreen);
        // Counted from the left edge so the coin stays 24 inside it at either width: x is -38 on
        // the 124 wide recipe button and -46 on the 140 wide booster button.
        SceneUi.Picture("Coin", button.transform, Sprite(KitchenSprites.Coin), SceneUi.Centre, new Vector2(-size.X / 2f + 24f, 3f), new Vector2(30f, 30f));
        entry.buttonText = SceneUi.Label("Price", button.transform, SceneUi.Centre, new Vector2(14f, 3f), new Vector2(size.X - 40f, size.Y), 26, KitchenPalette.Cream,
            style: FontStyle.Bold);
        entry.button = button;
    }

    private static void Badges(ButtonComponent entry, Transform card, Vector2 position)
    {
        // Both badges take the same place, over the buy button's, so showing one means hiding the
        // other and the button. Each is a parent object, so one SetActive covers its picture and
        // label together.
        var locked = SceneUi.Element("Locked", card, SceneUi.BottomCentre, position, new Vector2(124f, 50f));
        SceneUi.Picture("Padlock", locked.transform, Sprite(LandingSprites.Padlock), SceneUi.Centre, new Vector2(-36f, 0f), new Vector2(36f, 42f));
        SceneUi.TableLabel<LocalizedText>("Label", "SHOP_LOCKED", locked.transform, SceneUi.Centre, new Vector2(18f, 0f), new Vector2(80f, 40f), 22, KitchenPalette.InkSoft,
            style: FontStyle.Bold);
        locked.SetActive(false);
        entry.itemLocked = locked;
        var owned = SceneUi.Element("Owned", card, SceneUi.BottomCentre, position, new Vector2(124f, 50f));
        SceneUi.Picture("Seal", owned.transform, Sprite(LandingSprites.OwnedSeal), SceneUi.Centre, new Vector2(-38f, 0f), new Vector2(42f, 42f));
        SceneUi.TableLabel<LocalizedText>("Label", "SHOP_OWNED", owned.transform, SceneUi.Centre, new Vector2(18f, 0f), new Vector2(80f, 40f), 22, KitchenPalette.GoDark,
            style: FontStyle.Bold);
        owned.SetActive(false);
        entry.itemOwned = owned;
    }
}
