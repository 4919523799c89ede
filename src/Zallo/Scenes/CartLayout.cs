using Zallo.Art;

namespace Zallo.Scenes;

/// <summary>
/// Where everything of a level sits on the 1280 × 720 design screen, shared by the three carts.
/// The camera shows 12.8 × 7.2 world units (100 design pixels a unit) centred on the origin.
/// From the top: the awning with the score, the clock, the boosters and the pause button; the
/// street behind the cart with the order tickets on the left, the chef in the middle and the
/// customers on the right; the worktop with the station rows (tables nearest the customers,
/// then cookers, then prep boards) between the plate racks and sink on the left and the serving
/// hatch and trash on the right; the ingredient crates along the cart's front.
/// </summary>
public static class CartLayout
{
    public const float PixelsPerUnit = KitchenArt.PixelsPerUnit;

    /// <summary>Half the height of the level picture, in units: the camera shows the whole picture.</summary>
    public const float CameraSize = StreetArt.Height / 2f / PixelsPerUnit;

    /// <summary>Half the width the camera shows, in units.</summary>
    public const float HalfWidth = Runtime.Core.Screen.DesignWidth / 2f / PixelsPerUnit;

    public const int SlotsPerGroup = 6;
    public const float SlotSpacing = 1.28f;

    /// <summary>The row of each station group, in the order of the cart's station kinds.</summary>
    public const float TableRowY = -0.22f;
    public const float CookerRowY = -1.25f;
    public const float BoardRowY = -2.28f;

    public const float StationScale = 0.75f;
    public const float TableScale = 0.72f;

    public static readonly Vector2 CleanRack = new(-5.12f, TableRowY);
    public static readonly Vector2 DirtyRack = new(-5.12f, CookerRowY);
    public static readonly Vector2 Sink = new(-5.12f, BoardRowY);
    public static readonly Vector2 Delivery = new(5.12f, -0.42f);
    public static readonly Vector2 Trash = new(5.12f, -2.12f);

    /// <summary>The crates' shelf along the cart's front panel.</summary>
    public static readonly Vector2 BinShelf = new(0f, -3.2f);
    public const float BinSpacing = 1.04f;
    public const float BinScale = 0.7f;

    /// <summary>Where the chef's and the customers' feet are: the street's lower edge on the level picture (0.3 units).</summary>
    public const float StreetY = (StreetArt.Height / 2f - StreetArt.StreetBottom) / PixelsPerUnit;
    public const float ChefScale = 0.85f;
    public const float ChefStep = 1.5f;
    public const float ChefSpeed = 3f;
    public const float CustomerScale = 0.8f;
    public static readonly float[] CustomerX = [5.14f, 4.02f, 2.9f];

    /// <summary>The x of slot <paramref name="slot"/> of a group (six slots centred on the worktop).</summary>
    public static float SlotX(int slot) => (slot - (SlotsPerGroup - 1) / 2f) * SlotSpacing;

    /// <summary>The canvas point (pixels from the centre, y up) over a world point of the fixed camera.</summary>
    public static Vector2 CanvasPoint(Vector2 world) => world * PixelsPerUnit;
}
