namespace Zallo.Art;

/// <summary>The names of the landing screen's and the shops' own pictures (see <see cref="LandingArt"/>), centred pivots at 100 pixels a unit.</summary>
public static class LandingSprites
{
    /// <summary>The market square behind the carts, 1280 × 720 px.</summary>
    public const string Backdrop = "Zallo/Landing/Backdrop";
    /// <summary>The shop window and the cart shop, 1000 × 620 px, with a red header band 88 px high.</summary>
    public const string ShopPanel = "Zallo/Landing/ShopPanel";
    /// <summary>The landing's settings panel, 620 × 460 px: the kitchen's settings panel drawn at that height.</summary>
    public const string SettingsPanel = "Zallo/Landing/SettingsPanel";
    /// <summary>The plain page behind a shop view, to stretch over the view.</summary>
    public const string ViewPage = "Zallo/Landing/ViewPage";
    /// <summary>A shop tab, 170 × 120 px.</summary>
    public const string Tab = "Zallo/Landing/Tab";
    /// <summary>The marker beside the active tab, 34 × 56 px, pointing right.</summary>
    public const string TabMarker = "Zallo/Landing/TabMarker";
    /// <summary>A shop entry's card, 170 × 246 px.</summary>
    public const string ItemCard = "Zallo/Landing/ItemCard";
    public const string Padlock = "Zallo/Landing/Padlock";
    public const string OwnedSeal = "Zallo/Landing/OwnedSeal";
    /// <summary>A booster's level pip, empty and filled, 24 × 24 px.</summary>
    public const string PipEmpty = "Zallo/Landing/PipEmpty";
    public const string PipFull = "Zallo/Landing/PipFull";
    public const string ArrowLeft = "Zallo/Landing/ArrowLeft";
    public const string ArrowRight = "Zallo/Landing/ArrowRight";
    /// <summary>The shadowed stand under a cart, 320 × 64 px.</summary>
    public const string Plinth = "Zallo/Landing/Plinth";
    /// <summary>The glow under the selected cart, 360 × 90 px.</summary>
    public const string SelectedGlow = "Zallo/Landing/SelectedGlow";
    /// <summary>The landing's hanging title board, 440 × 120 px.</summary>
    public const string TitleSign = "Zallo/Landing/TitleSign";
    /// <summary>The wooden name board under a cart, 240 × 56 px.</summary>
    public const string NamePlate = "Zallo/Landing/NamePlate";
    /// <summary>The price tag of a locked cart, 180 × 60 px.</summary>
    public const string PriceTag = "Zallo/Landing/PriceTag";
    /// <summary>The dimming veil over a locked cart's picture, 400 × 320 px.</summary>
    public const string LockVeil = "Zallo/Landing/LockVeil";
    /// <summary>A chip behind one station count, 88 × 110 px.</summary>
    public const string FeatureChip = "Zallo/Landing/FeatureChip";
    /// <summary>A row of the upgrades panel, 520 × 84 px.</summary>
    public const string UpgradeRow = "Zallo/Landing/UpgradeRow";
    /// <summary>A heap of coins, 150 × 120 px.</summary>
    public const string CoinPile = "Zallo/Landing/CoinPile";
    /// <summary>Round buttons, 80 × 80 px.</summary>
    public const string IconTrophy = "Zallo/Landing/IconTrophy";
    public const string IconMedal = "Zallo/Landing/IconMedal";
    public const string PlusButton = "Zallo/Landing/PlusButton";
    /// <summary>The play mark on a rewarded-video button, 48 × 48 px.</summary>
    public const string IconVideo = "Zallo/Landing/IconVideo";
}
