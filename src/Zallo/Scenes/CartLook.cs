using Runtime.Rendering;
using Zallo.Art;
using Zallo.Launch;

namespace Zallo.Scenes;

/// <summary>
/// What sets one cart's level apart from the others: its background, its stoves, its colours,
/// and its regulars. Everything else of the level is shared by the three carts.
/// </summary>
public sealed record CartLook(
    int Index,
    string NameKey,
    string LayoutSprite,
    string CookerSprite,
    Color Backdrop,
    Color Accent,
    Color AccentDark,
    string[] Customers)
{
    public const int CartCount = 3;

    public string SceneName => KitchenLaunch.CartSceneName(Index);

    /// <summary>The snack cart (teal), the noodle cart (sea blue) and the seafood cart (lantern red).</summary>
    public static CartLook ForCart(int index) => index switch
    {
        1 => new(1, "CART_NOODLE", KitchenSprites.NoodleCartLayout, KitchenSprites.CookerWok,
            KitchenPalette.Indigo, KitchenPalette.Sea, KitchenPalette.SeaDark,
            [KitchenSprites.CustomerBoy, KitchenSprites.CustomerGrandma, KitchenSprites.CustomerGirl]),
        2 => new(2, "CART_SEAFOOD", KitchenSprites.SeafoodCartLayout, KitchenSprites.CookerWok,
            KitchenPalette.Indigo, KitchenPalette.Lantern, KitchenPalette.TomatoDark,
            [KitchenSprites.CustomerGrandma, KitchenSprites.CustomerGirl, KitchenSprites.CustomerBoy]),
        _ => new(0, "CART_SNACK", KitchenSprites.SnackCartLayout, KitchenSprites.Cooker,
            KitchenPalette.Backdrop, KitchenPalette.Teal, KitchenPalette.TealDark,
            [KitchenSprites.CustomerGirl, KitchenSprites.CustomerBoy, KitchenSprites.CustomerGrandma]),
    };
}
