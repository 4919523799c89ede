using Zallo.Stations;

namespace Zallo.Bot;

/// <summary>
/// Reads one station the way it is drawn: the items at its anchor (where a station shows what it
/// holds), its timer widget's bar and lock sign, a rack's plate count.
/// </summary>
public static class StationSight
{
    /// <summary>Whether the station shows the lock sign of a station that is not part of the cart.</summary>
    public static bool ShowsLock(BaseUnit unit)
    {
        var widget = WidgetOf(unit);
        return widget is not null && widget.UILock.IsAlive() && widget.UILock!.activeInHierarchy;
    }

    /// <summary>The view of a station, or null for a station kind the player has no use for.</summary>
    public static StationView? Look(BaseUnit unit, Vector2 screenPoint) => unit switch
    {
        IngredientUnit bin => new StationView(bin, StationKind.Bin, screenPoint) { IngredientId = bin.IngredientID, Status = bin.UnitStatus },
        PrepUnit board => new StationView(board, StationKind.Board, screenPoint)
        {
            Status = board.UnitStatus,
            Ingredients = IngredientsAt(board),
            TimerFill = BarFill(board),
        },
        CookUnit cooker => new StationView(cooker, StationKind.Cooker, screenPoint)
        {
            Status = cooker.UnitStatus,
            Meal = MealOf(FirstItem<MealContainer>(AnchorOf(cooker))),
            TimerFill = BarFill(cooker),
            TimerRunning = cooker.UnitTimer is { enableTimer: true },
        },
        TableUnit table => Holder(table, StationKind.Table, screenPoint),
        SinkUnit sink => Holder(sink, StationKind.Sink, screenPoint),
        CleanPlatesUnit rack => Rack(rack, StationKind.CleanRack, screenPoint),
        DirtyPlatesUnit rack => Rack(rack, StationKind.DirtyRack, screenPoint),
        DeliveryUnit delivery => new StationView(delivery, StationKind.Delivery, screenPoint),
        TrashUnit trash => new StationView(trash, StationKind.Trash, screenPoint),
        _ => null,
    };

    /// <summary>A station that holds a plate (table, sink): the plate at its anchor and the meal on that plate.</summary>
    private static StationView Holder(BaseUnit unit, StationKind kind, Vector2 screenPoint)
    {
        var plate = FirstItem<PlateContainer>(AnchorOf(unit));
        return new StationView(unit, kind, screenPoint)
        {
            Status = unit.UnitStatus,
            Plate = plate?.plateState,
            Meal = plate is null ? null : MealOf(FirstItem<MealContainer>(plate.transform)),
            TimerFill = BarFill(unit),
        };
    }

    private static StationView Rack(PlatesRackBase rack, StationKind kind, Vector2 screenPoint) =>
        new(rack, kind, screenPoint) { Status = rack.UnitStatus, Plates = rack.currentPlatesNumber };

    private static MealSight? MealOf(MealContainer? meal) =>
        meal is null ? null : new MealSight(meal.MealData?.ID ?? -1, meal.objectType);

    /// <summary>Where the station shows what it holds.</summary>
    private static Transform AnchorOf(BaseUnit unit) => unit.unitTop.IsAlive() ? unit.unitTop! : unit.transform;

    /// <summary>The ingredient IDs of the live ingredients at a board's anchor (-1 for one without data), in child order.</summary>
    private static List<int> IngredientsAt(BaseUnit board)
    {
        var ids = new List<int>();
        var children = AnchorOf(board).Children;
        for (var i = 0; i < children.Count; i++)
            if (LiveItem<IngredientContainer>(children[i]) is { } ingredient) ids.Add(ingredient.data?.ID ?? -1);
        return ids;
    }

    /// <summary>The first live item of a kind among the anchor's children, or null.</summary>
    private static T? FirstItem<T>(Transform anchor) where T : DraggableObject
    {
        var children = anchor.Children;
        for (var i = 0; i < children.Count; i++)
            if (LiveItem<T>(children[i]) is { } item) return item;
        return null;
    }

    private static T? LiveItem<T>(Transform child) where T : DraggableObject
    {
        if (child.gameObject.PendingDestroy || !child.gameObject.activeSelf) return null;
        var item = child.gameObject.GetComponent<T>();
        return item.IsAlive() ? item : null;
    }

    private static float BarFill(BaseUnit unit)
    {
        var bar = WidgetOf(unit)?.UITimerBar;
        return bar.IsAlive() ? bar!.fillAmount : 1f;
    }

    private static UITimerComponent? WidgetOf(BaseUnit unit) => unit switch
    {
        CookUnit { TimerUI: { } widget } => widget,
        PrepUnit { TimerUI: { } widget } => widget,
        TableUnit { TimerUI: { } widget } => widget,
        _ => unit.GetComponent<UITimerComponent>(),
    };
}
