/*
 * Lays out the cart's stations in world space and registers them with the session. BuildCart needs
 * Session, Options and Catalogue in place. It makes the ingredient and plate templates first,
 * because bins and racks refer to them, then the stations, and calls StationGroups.Assign last,
 * when every group it passes is filled.
 */
using Runtime.Core;
using System.Numerics;
using Runtime.Physics;
using Runtime.Rendering;
using Zallo.Progress;
using Zallo.Scenes;
using Zallo.Session;
using Zallo.Stations;

namespace Zallo.Tests.Fixtures;

/// <summary>The cart: every station kind with a trigger touch shape on the station layer, racks, sink and bins.</summary>
public sealed partial class KitchenFixture
{
    public const int StationLayer = StationBuilder.StationLayer;
    /// <summary>
    /// Touch shapes are one unit wide, so a spacing of 1.5 leaves a gap of 0.5 between neighbouring
    /// slots.
    /// </summary>
    public const float SlotSpacing = 1.5f;
    public const float FirstSlotX = -7f;
    /// <summary>
    /// Lies inside the 17 by 9 cart body but clear of the stations: the tables at y -1.6 reach down
    /// only to -2.1.
    /// </summary>
    public static readonly Vector2 EmptyWorldPoint = new(6.5f, -2.8f);

    private void BuildCart()
    {
        LayerMask.DefineLayer(StationLayer, "Station");
        var backdrop = new GameObject("CartBody");
        backdrop.AddComponent<SpriteRenderer>().sprite = StationBuilder.StationSprite;
        // A touch shape that is not on the station layer: the point test must look through it.
        backdrop.AddComponent<BoxCollider2D>().size = new Vector2(17f, 9f);
        Session.levelCartLayout = backdrop.GetComponent<SpriteRenderer>();
        Session.CartsLayoutSprites = [new Sprite("fixture/cart", new Vector2(1280f, 720f))];

        // Keyed by ingredient ID, which AddBin looks up, so this must come before the bin loop.
        // Two ingredients with the same ID would throw here.
        ingredientTemplates = Catalogue.Ingredients.ToDictionary(data => data.ID, StationBuilder.IngredientTemplate);
        plateTemplate = StationBuilder.PlateTemplate();
        foreach (var (data, index) in Catalogue.Ingredients.Select((d, i) => (d, i)))
            Bins[data.ID] = AddBin(data, new Vector2(FirstSlotX + SlotSpacing * index, 3.2f));

        // Each slot is built whatever Options.CartUnits says; those counts reach the session
        // through the progress data instead.
        Cookers = Slots(k => StationBuilder.AddCooker($"Cooker{k}", SlotPosition(k, 0f)));
        Boards = Slots(k => StationBuilder.AddBoard($"Board{k}", SlotPosition(k, 1.6f)));
        Tables = Slots(k => StationBuilder.AddTable($"Table{k}", SlotPosition(k, -1.6f)));
        CleanRack = StationBuilder.AddRack<CleanPlatesUnit>("CleanRack", new Vector2(2.5f, 3.2f), EPlateState.Clean, plateTemplate);
        DirtyRack = StationBuilder.AddRack<DirtyPlatesUnit>("DirtyRack", new Vector2(4f, 3.2f), EPlateState.Dirty, plateTemplate);
        DirtyRack.platesFreq = Options.PlatesFreq;
        Sink = StationBuilder.AddSink("Sink", new Vector2(5.5f, 3.2f));
        Delivery = StationBuilder.Add<DeliveryUnit>("Delivery", new Vector2(2.5f, 0f));
        Trash = StationBuilder.Add<TrashUnit>("Trash", new Vector2(4f, 0f));

        StationGroups.Assign(Session, Cookers, Boards, Tables, CleanRack, DirtyRack, Bins.Values);
    }

    /// <summary>
    /// Slots run rightwards from FirstSlotX: slot 2 in row 0 gives -7 + 1.5 * 2, so (-4, 0).
    /// </summary>
    private static Vector2 SlotPosition(int slot, float y) => new(FirstSlotX + SlotSpacing * slot, y);

    /// <summary>
    /// ToArray runs the factory at once, exactly once per slot. A lazy sequence would create new
    /// stations on each enumeration.
    /// </summary>
    private static T[] Slots<T>(Func<int, T> create) => Enumerable.Range(0, LevelManager.StationSlotsPerGroup).Select(create).ToArray();

    /// <summary>A crate of <paramref name="data"/>, switched off until the session finds a playable recipe that needs it.</summary>
    private IngredientUnit AddBin(IngredientData data, Vector2 position)
    {
        var bin = StationBuilder.AddBin($"Bin{data.ID}", position, ingredientTemplates[data.ID]);
        bin.gameObject.SetActive(false);
        return bin;
    }
}
