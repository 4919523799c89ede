/*
 * Builds the landing's cart shop as a window on its own canvas and hands the parts that change to
 * a CartStoreUI. BuildCartShop makes the window and the store first, then calls BuildFeatures,
 * BuildCartActions and BuildUpgradesPanel, which hang their widgets on the window and fill the
 * store's fields. UnitKinds fixes the order of the count labels, upgrade rows and name keys, so
 * one index means the same station kind in all of them. Clicks are only forwarded to the store, ui
 * or manager, so ui and manager must be set before the build runs.
 */
using Runtime.Animation;
using Runtime.Rendering;
using Runtime.UI;
using Shell.UI;
using Zallo.Art;
using Zallo.Landing;
using Zallo.Presentation;

namespace Zallo.Scenes;

/// <summary>
/// The cart shop: the shown cart's picture between two arrows, its station counts under it, the
/// lock with the price and buy button of a locked cart, the upgrades button and the play button
/// of an owned one, and the upgrades panel with one row per station kind.
/// </summary>
public sealed partial class LandingScene
{
    public const string PreviousCartName = "PreviousCart";
    public const string NextCartName = "NextCart";
    public const string BuyCartName = "BuyCart";
    public const string UpgradesButtonName = "Upgrades";
    public const string PlayCartName = "PlayCart";
    public const string CloseCartShopName = "CloseCarts";
    /// <summary>
    /// A prefix: the row's index is appended, giving UpgradeRow0 to UpgradeRow3. The button inside
    /// each row has the same name in every row, so a search for one has to start from its row.
    /// </summary>
    public const string UpgradeRowName = "UpgradeRow";
    public const string UpgradeButtonName = "Upgrade";

    /// <summary>The pictures and text keys of the station kinds, in the catalogue's order.</summary>
    private static readonly (string Icon, string Key)[] UnitKinds =
    [
        (KitchenSprites.Cooker, "UNIT_COOKERS"),
        (KitchenSprites.PrepBoard, "UNIT_BOARDS"),
        (KitchenSprites.AssemblyTable, "UNIT_TABLES"),
        (KitchenSprites.PlateClean, "UNIT_PLATES"),
    ];

    /// <summary>
    /// Has to run before BuildDialog, which hands the feedback sounds only to stores already set on
    /// ui.
    /// </summary>
    private void BuildCartShop()
    {
        // Order 12 puts the shop over the tutorial hand's canvas (5) and under the settings (20)
        // and the message dialog (30).
        var canvas = SceneUi.Canvas("CartShopCanvas", 12).transform;
        var backdrop = SceneUi.Backdrop("CartShopBackdrop", canvas, Sprite(KitchenSprites.PopupBackdrop));
        backdrop.SetActive(false);
        var window = SceneUi.Element(CartShopName, canvas, SceneUi.Centre, WindowPlace, new Vector2(1000f, 620f));
        SceneUi.Image(window, Sprite(LandingSprites.ShopPanel), catchesPointer: true);
        // The slide gets the same WindowPlace as the element above, so a new resting place for the
        // window has to reach both.
        window.AddComponent<Animator>().runtimeAnimatorController = SlidingWindow("CartShopSlide", WindowPlace);
        var popup = window.AddComponent<PopupComponent>();
        popup.background = backdrop;
        // Esc closes the shop the way its ✕ does, so the selection rule runs either way.
        popup.closeAction = () => ui.ToggleCartStoreUI(false);
        var store = window.AddComponent<CartStoreUI>();
        ui.cartStore = store;
        var w = window.transform;

        store.cartNameText = SceneUi.Label("Title", w, SceneUi.TopCentre, new Vector2(0f, -44f), new Vector2(500f, 60f), 40, KitchenPalette.Cream, style: FontStyle.Bold);
        // One key per cart, at the index CartLook.ForCart takes, so the list follows CartCount by
        // itself.
        store.cartNameKeys = [.. Enumerable.Range(0, CartLook.CartCount).Select(i => CartLook.ForCart(i).NameKey)];
        WithClick(SceneUi.Button(CloseCartShopName, w, Sprite(KitchenSprites.CloseButton), SceneUi.TopRight, new Vector2(-44f, -44f), new Vector2(76f, 76f),
            () => ui.ToggleCartStoreUI(false)));

        // The plinth spans y -124 to -52 and the cart picture -116 to 172, so the lower 64 units
        // of the picture's box overlap the plinth and the cart appears to stand on it.
        SceneUi.Picture("Plinth", w, Sprite(LandingSprites.Plinth), SceneUi.Centre, new Vector2(-170f, -88f), new Vector2(360f, 72f));
        // No sprite is given yet; the store holds the image and the shown cart decides it.
        // Preserving the aspect lets a picture of other proportions fit the 360 by 288 box
        // unstretched.
        store.cartImage = SceneUi.Picture("CartPicture", w, null, SceneUi.Centre, new Vector2(-170f, 28f), new Vector2(360f, 288f));
        store.cartImage.preserveAspect = true;
        // Same place and size as the cart picture, so the veil covers it exactly; move or resize
        // the two together. The padlock is a child and shows and hides with the veil.
        var cartLock = SceneUi.Element("CartLock", w, SceneUi.Centre, new Vector2(-170f, 28f), new Vector2(360f, 288f));
        SceneUi.Image(cartLock, Sprite(LandingSprites.LockVeil));
        SceneUi.Picture("Padlock", cartLock.transform, Sprite(LandingSprites.Padlock), SceneUi.Centre, new Vector2(0f, 4f), new Vector2(110f, 126f));
        store.cartLock = cartLock;
        // The arrows sit 240 units to either side of the cart's centre at x -170, at -410 and 70.
        // They pass only a step of -1 or 1; which cart that leads to is decided in UpdateIndex.
        WithClick(SceneUi.Button(PreviousCartName, w, Sprite(LandingSprites.ArrowLeft), SceneUi.Centre, new Vector2(-410f, 28f), new Vector2(84f, 84f), () => store.UpdateIndex(-1)));
        WithClick(SceneUi.Button(NextCartName, w, Sprite(LandingSprites.ArrowRight), SceneUi.Centre, new Vector2(70f, 28f), new Vector2(84f, 84f), () => store.UpdateIndex(1)));
        BuildFeatures(w, store);
        BuildCartActions(w, store);
        BuildUpgradesPanel(w, store);
        window.SetActive(false);
    }

    /// <summary>The station counts of the shown cart, a picture and a number each, under the cart.</summary>
    private static void BuildFeatures(Transform window, CartStoreUI store)
    {
        for (var i = 0; i < UnitKinds.Length; i++)
        {
            // Centres the four chips under the cart at x -170: they land at -314, -218, -122 and
            // -26, and with a width of 88 leave gaps of 8. The 1.5 is half of (4 - 1), so a fifth
            // kind would need 2 to stay centred.
            var x = -170f + (i - 1.5f) * 96f;
            var feature = SceneUi.Element("Feature" + i, window, SceneUi.Centre, new Vector2(x, -190f), new Vector2(88f, 110f));
            SceneUi.Image(feature, Sprite(LandingSprites.FeatureChip));
            SceneUi.Picture("Icon", feature.transform, Sprite(UnitKinds[i].Icon), SceneUi.Centre, new Vector2(0f, 16f), new Vector2(70f, 50f)).preserveAspect = true;
            // Appended in loop order, so entry i of the list is the count of kind i; another order
            // would put a number under the wrong picture.
            store.cartFeaturesList.Add(SceneUi.Label("Count", feature.transform, SceneUi.Centre, new Vector2(0f, -30f), new Vector2(80f, 40f), 30, KitchenPalette.Ink,
                style: FontStyle.Bold));
        }
    }

    /// <summary>Buy (a locked cart), upgrades and play (an owned one), on the right of the cart.</summary>
    private void BuildCartActions(Transform window, CartStoreUI store)
    {
        // Buy spans y -8 to 88 and overlaps both upgrades (48 to 132) and play (-88 to 8) in the
        // same column. The layout therefore works only if buy is hidden while the other two show,
        // and the store gets all three to switch.
        var buy = WithClick(SceneUi.Button(BuyCartName, window, Sprite(KitchenSprites.ButtonGreen), SceneUi.Centre, new Vector2(300f, 40f), new Vector2(280f, 96f),
            store.OnBuyButtonClicked));
        WithGreyLook(buy, KitchenSprites.ButtonGreen);
        SceneUi.Picture("Coin", buy.transform, Sprite(KitchenSprites.Coin), SceneUi.Centre, new Vector2(-90f, 3f), new Vector2(48f, 48f));
        store.buyGoldText = SceneUi.Label("Price", buy.transform, SceneUi.Centre, new Vector2(24f, 3f), new Vector2(180f, 80f), 40, KitchenPalette.Cream, style: FontStyle.Bold);
        store.buyGoldButton = buy;
        // A child of the buy button, like the coin and the price, so the hint disappears with it
        // once the cart is owned.
        SceneUi.TableLabel<LocalizedText>("BuyHint", "CARTSHOP_BUY_HINT", buy.transform, SceneUi.Centre, new Vector2(0f, 86f), new Vector2(320f, 50f), 26, KitchenPalette.InkSoft);

        var upgrades = LabelledButton(UpgradesButtonName, "CARTSHOP_UPGRADES", window, KitchenSprites.ButtonNeutral, SceneUi.Centre, new Vector2(300f, 90f),
            new Vector2(280f, 84f), KitchenPalette.Ink, store.ToggleUpgradePanelView);
        store.cartUpgradeButton = upgrades.gameObject;
        // Play skips the store and calls the manager directly, passing no cart index.
        store.playButton = LabelledButton(PlayCartName, "LANDING_PLAY", window, KitchenSprites.ButtonGreen, SceneUi.Centre, new Vector2(300f, -40f),
            new Vector2(280f, 96f), KitchenPalette.Cream, manager.PlayLevel);
    }

    private void BuildUpgradesPanel(Transform window, CartStoreUI store)
    {
        // The page spans x -80 to 480 and is made after the right arrow and the action buttons, so
        // it lies over them while open. Catching the pointer keeps a click on the page from
        // reaching them.
        var panel = SceneUi.Element("UpgradesPanel", window, SceneUi.Centre, new Vector2(200f, -20f), new Vector2(560f, 440f));
        SceneUi.Image(panel, Sprite(LandingSprites.ViewPage), catchesPointer: true);
        SceneUi.TableLabel<LocalizedText>("Title", "CARTSHOP_UPGRADES", panel.transform, SceneUi.TopCentre, new Vector2(0f, -28f), new Vector2(400f, 50f), 32,
            KitchenPalette.Ink, style: FontStyle.Bold);
        // Shares the toggle with the upgrades button. It can be pressed only while the panel
        // shows, so here the toggle closes it.
        WithClick(SceneUi.Button("CloseUpgrades", panel.transform, Sprite(KitchenSprites.CloseButton), SceneUi.TopRight, new Vector2(-30f, -30f), new Vector2(52f, 52f),
            store.ToggleUpgradePanelView));
        // Four rows fill the page under its title and stay inside its bottom edge.
        for (var i = 0; i < UnitKinds.Length; i++) store.cartUnitsUI.Add(UpgradeRow(panel.transform, store, i, 112f - i * 92f));
        // Taken from UnitKinds in the same order as the rows added above, so key i names the kind
        // of row i.
        store.unitNameKeys = [.. UnitKinds.Select(kind => kind.Key)];
        store.cartUpgradesView = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// Makes one row and returns the parts that change, its count, price and button; the caller
    /// must add the rows in index order. At y 112, 20, -72 and -164 the 84-high rows leave gaps of
    /// 8, and the last ends at -206, inside the page's edge at -220.
    /// </summary>
    private CartUnitsUI UpgradeRow(Transform panel, CartStoreUI store, int index, float y)
    {
        var row = SceneUi.Element(UpgradeRowName + index, panel, SceneUi.Centre, new Vector2(0f, y), new Vector2(520f, 84f));
        SceneUi.Image(row, Sprite(LandingSprites.UpgradeRow));
        var r = row.transform;
        SceneUi.Picture("Icon", r, Sprite(UnitKinds[index].Icon), SceneUi.Centre, new Vector2(-214f, 0f), new Vector2(72f, 54f)).preserveAspect = true;
        SceneUi.TableLabel<LocalizedText>("Name", UnitKinds[index].Key, r, SceneUi.Centre, new Vector2(-110f, 12f), new Vector2(120f, 36f), 24, KitchenPalette.Ink,
            TextAnchor.MiddleLeft, FontStyle.Bold);
        var units = new CartUnitsUI
        {
            unitText = SceneUi.Label("Count", r, SceneUi.Centre, new Vector2(-110f, -18f), new Vector2(120f, 34f), 26, KitchenPalette.TealDark, TextAnchor.MiddleLeft,
                FontStyle.Bold),
        };
        // The description and "max" labels are not handed over as fields; they carry child names
        // that CartUnitsUI defines, so keep those names and keep both directly under this holder.
        var holder = SceneUi.Element("UpgradeHolder", r, SceneUi.Centre, new Vector2(130f, 0f), new Vector2(250f, 80f)).transform;
        var description = SceneUi.TableLabel<LocalizedText>(CartUnitsUI.DescriptionChild, "CARTSHOP_ADD_ONE", holder, SceneUi.Centre, new Vector2(-78f, 0f),
            new Vector2(90f, 40f), 24, KitchenPalette.GoDark, style: FontStyle.Bold);
        _ = description;
        // Starts hidden, because it shares its space with the upgrade button: a new row shows the
        // description and the button.
        SceneUi.TableLabel<LocalizedText>(CartUnitsUI.MaxChild, "CARTSHOP_MAX", holder, SceneUi.Centre, new Vector2(30f, 0f), new Vector2(180f, 44f), 28,
            KitchenPalette.MustardDark, style: FontStyle.Bold).gameObject.SetActive(false);
        // The handler captures this call's own parameter, so each row keeps its number. Capturing
        // the loop variable of BuildUpgradesPanel instead would make every button pass 4, its
        // value after the loop.
        var button = WithClick(SceneUi.Button(UpgradeButtonName, holder, Sprite(KitchenSprites.ButtonGreen), SceneUi.Centre, new Vector2(50f, 0f), new Vector2(150f, 58f),
            () => store.OnUpgradeButtonClicked(index)));
        WithGreyLook(button, KitchenSprites.ButtonGreen);
        SceneUi.Picture("Coin", button.transform, Sprite(KitchenSprites.Coin), SceneUi.Centre, new Vector2(-48f, 3f), new Vector2(30f, 30f));
        units.upgradeCostText = SceneUi.Label("Price", button.transform, SceneUi.Centre, new Vector2(14f, 3f), new Vector2(100f, 50f), 26, KitchenPalette.Cream,
            style: FontStyle.Bold);
        units.upgradeButton = button;
        return units;
    }
}
