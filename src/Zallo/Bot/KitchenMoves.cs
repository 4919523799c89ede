using Zallo.Stations;

namespace Zallo.Bot;

/// <summary>
/// The moves worth making in a kitchen view, most urgent first: serve what is plated, clear a
/// burnt meal, plate a cooked meal, bring a plate where a meal waits, save a meal about to burn,
/// start cooking, build the sets of the orders still to make, put plates on tables, wash.
/// </summary>
public sealed class KitchenMoves
{
    /// <summary>A cooked meal whose warm bar runs below this is about to burn (a cooker that does not burn leaves its bar still).</summary>
    public const float BurnWarning = 0.3f;

    private readonly KitchenView view;
    private readonly OrderBook book;

    /// <param name="book">A book to read the view into (a planner keeps one for all its decisions); null for a new one.</param>
    public KitchenMoves(KitchenView view, OrderBook? book = null)
    {
        this.view = view;
        this.book = book ?? new OrderBook();
        this.book.Read(view);
    }

    public IEnumerable<BotAction> InOrderOfUrgency()
    {
        foreach (var move in Serve()) yield return move;
        foreach (var move in ClearBurnt()) yield return move;
        foreach (var move in PlateMeals()) yield return move;
        foreach (var move in PlatesForWaitingMeals()) yield return move;
        foreach (var move in KeepWarm()) yield return move;
        foreach (var move in StartCooking()) yield return move;
        foreach (var move in FreeCookerForSet()) yield return move;
        foreach (var move in WashWhenOutOfPlates()) yield return move;
        foreach (var move in BuildSets()) yield return move;
        foreach (var move in PlateTables()) yield return move;
        foreach (var move in Wash()) yield return move;
    }

    private StationView? Delivery => view.First(StationKind.Delivery);
    private StationView? Trash => view.First(StationKind.Trash);
    private IReadOnlyList<StationView> Tables => view.OfKind(StationKind.Table);
    private IReadOnlyList<StationView> Cookers => view.OfKind(StationKind.Cooker);
    private IReadOnlyList<StationView> Boards => view.OfKind(StationKind.Board);

    private IEnumerable<StationView> TablesWithCleanPlate => Tables.Where(t => t.Plate == EPlateState.Clean);
    private IEnumerable<StationView> EmptyTables => Tables.Where(t => t.Plate is null);

    private IEnumerable<BotAction> Serve()
    {
        if (Delivery is not { } delivery) yield break;
        var tables = Tables;
        for (var i = 0; i < tables.Count; i++)
            if (tables[i].Meal is { IsCooked: true } meal && book.WantsPlated(meal.RecipeId))
                yield return BotAction.Drag("serve", tables[i], delivery);
    }

    private IEnumerable<BotAction> ClearBurnt()
    {
        if (Trash is not { } trash) yield break;
        var cookers = Cookers;
        for (var i = 0; i < cookers.Count; i++)
            if (cookers[i].Meal is { IsBurnt: true }) yield return BotAction.Drag("throw away a burnt meal", cookers[i], trash);
    }

    private IEnumerable<StationView> CookedMealsToPlate =>
        Cookers.Where(c => c.Meal is { IsCooked: true } meal && book.WantsOnPlate(meal.RecipeId)).OrderBy(c => c.TimerFill);

    private IEnumerable<BotAction> PlateMeals()
    {
        foreach (var cooker in CookedMealsToPlate)
            foreach (var table in TablesWithCleanPlate)
                yield return BotAction.Drag("put a meal on a plate", cooker, table);
    }

    /// <summary>A cooked meal waits and no clean plate is on a table: bring one, making room on a table if need be.</summary>
    private IEnumerable<BotAction> PlatesForWaitingMeals()
    {
        if (!CookedMealsToPlate.Any() || TablesWithCleanPlate.Any()) yield break;
        foreach (var move in PlatesToEmptyTables("bring a plate for a cooked meal")) yield return move;
        if (EmptyTables.Any() || Trash is not { } trash) yield break;
        foreach (var table in Tables)
            if (table.Meal is { } meal && !book.WantsPlated(meal.RecipeId))
                yield return BotAction.Drag("clear a table of a meal nobody ordered", table, trash);
    }

    /// <summary>A cooked meal about to burn with nowhere to go: taking it off and letting it back gives it a fresh warm time.</summary>
    private IEnumerable<BotAction> KeepWarm()
    {
        var cookers = Cookers;
        for (var i = 0; i < cookers.Count; i++)
            if (cookers[i].Meal is { IsCooked: true } && cookers[i].TimerRunning && cookers[i].TimerFill < BurnWarning)
                yield return BotAction.Drag("lift a meal off before it burns", cookers[i], cookers[i]);
    }

    private IEnumerable<BotAction> StartCooking()
    {
        if (FirstFreeCooker() is not { } freeCooker) yield break;
        var boards = Boards;
        for (var i = 0; i < boards.Count; i++)
        {
            if (boards[i].IsBusy) continue;
            var recipe = book.RecipeMadeBy(boards[i].Ingredients);
            if (recipe >= 0 && book.WantsCooked(recipe)) yield return BotAction.Drag("start cooking", boards[i], freeCooker);
        }
    }

    private StationView? FirstFreeCooker()
    {
        var cookers = Cookers;
        for (var i = 0; i < cookers.Count; i++)
            if (cookers[i].Meal is null && cookers[i].Status == BaseUnitStatus.Free) return cookers[i];
        return null;
    }

    /// <summary>A wanted set waits, every cooker is taken, and one holds a meal nobody ordered: clear that cooker.</summary>
    private IEnumerable<BotAction> FreeCookerForSet()
    {
        if (Trash is not { } trash || Cookers.Any(c => c.Meal is null)) yield break;
        var setWaits = Boards.Any(b => !b.IsBusy && book.RecipeMadeBy(b.Ingredients) is var id and >= 0 && book.WantsCooked(id));
        if (!setWaits) yield break;
        foreach (var cooker in Cookers)
            if (cooker.Meal is { IsCooked: true } meal && !book.WantsOnPlate(meal.RecipeId))
                yield return BotAction.Drag("clear a cooker of a meal nobody ordered", cooker, trash);
    }

    private IEnumerable<BotAction> BuildSets()
    {
        foreach (var (order, board) in book.ToMake)
        {
            if (board is null)
            {
                foreach (var move in ClearJunkBoard()) yield return move;
                continue;
            }
            if (board.IsBusy) continue;
            var missing = order.Ingredients.Where(id => !board.Ingredients.Contains(id)).ToList();
            foreach (var other in Boards)
                if (other != board && !other.IsBusy && other.Ingredients.Count > 0 && !book.IsInUse(other)
                    && other.Ingredients.All(missing.Contains))
                    yield return BotAction.Drag("merge two boards", other, board);
            foreach (var id in missing)
                if (BinOf(id) is { } bin)
                    yield return BotAction.Drag("fetch an ingredient", bin, board);
        }
    }

    private StationView? BinOf(int ingredientId)
    {
        var bins = view.OfKind(StationKind.Bin);
        for (var i = 0; i < bins.Count; i++)
            if (bins[i].IngredientId == ingredientId) return bins[i];
        return null;
    }

    /// <summary>An order has no board left: throw away a set that no order wants.</summary>
    private IEnumerable<BotAction> ClearJunkBoard()
    {
        if (Trash is not { } trash) yield break;
        foreach (var board in Boards)
            if (!board.IsBusy && board.Ingredients.Count > 0 && !book.IsInUse(board))
                yield return BotAction.Drag("throw away a set nobody ordered", board, trash);
    }

    private IEnumerable<BotAction> PlateTables()
    {
        if (view.Orders.Count == 0) return [];
        return PlatesToEmptyTables("put a clean plate on a table");
    }

    private IEnumerable<BotAction> PlatesToEmptyTables(string purpose)
    {
        var sink = view.First(StationKind.Sink);
        var rack = view.First(StationKind.CleanRack);
        foreach (var table in EmptyTables)
        {
            if (sink is { Plate: EPlateState.Clean }) yield return BotAction.Drag(purpose, sink, table);
            if (rack is { Plates: > 0 }) yield return BotAction.Drag(purpose, rack, table);
        }
    }

    private IEnumerable<BotAction> WashWhenOutOfPlates()
    {
        var rack = view.First(StationKind.CleanRack);
        var cleanInSight = (rack?.Plates ?? 0) + TablesWithCleanPlate.Count() + (view.First(StationKind.Sink)?.Plate is EPlateState.Clean ? 1 : 0);
        return cleanInSight > 0 ? [] : Wash();
    }

    private IEnumerable<BotAction> Wash()
    {
        var sink = view.First(StationKind.Sink);
        if (sink is null) yield break;
        if (sink.Plate == EPlateState.Clean && view.First(StationKind.CleanRack) is { } rack)
            yield return BotAction.Drag("rack a washed plate", sink, rack);
        if (sink.Plate is null && sink.Status == BaseUnitStatus.Free && view.First(StationKind.DirtyRack) is { Plates: > 0 } dirty)
            yield return BotAction.Drag("wash a dirty plate", dirty, sink);
    }
}
