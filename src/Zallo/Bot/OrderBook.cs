namespace Zallo.Bot;

/// <summary>
/// The player's reckoning of the open orders against what is already under way: meals on
/// plates, meals on cookers, complete sets on boards. Orders are served oldest first, so the
/// oldest orders take the supply and the rest are still to be made; each of those gets a prep
/// board, one that already holds part of its recipe if there is one, else an empty one.
/// </summary>
public sealed class OrderBook
{
    private readonly Dictionary<int, int> ordered = [];
    private readonly Dictionary<int, int> plated = [];
    private readonly Dictionary<int, int> cooking = [];
    private readonly Dictionary<int, IReadOnlyList<int>> recipes = [];
    private readonly List<(OrderView Order, StationView? Board)> toMake = [];
    private readonly HashSet<StationView> completeSets = [];
    private readonly Dictionary<int, int> supply = [];
    private readonly List<StationView> free = [];

    public OrderBook(KitchenView view) => Read(view);

    /// <summary>A book to <see cref="Read"/> views into, one after another (a player's reckoning at every decision, without new tables each time).</summary>
    public OrderBook() { }

    /// <summary>Forgets the last view and reckons with <paramref name="view"/>.</summary>
    public void Read(KitchenView view)
    {
        ordered.Clear();
        plated.Clear();
        cooking.Clear();
        recipes.Clear();
        toMake.Clear();
        completeSets.Clear();
        foreach (var order in view.Orders)
        {
            Count(ordered, order.RecipeId);
            recipes.TryAdd(order.RecipeId, order.Ingredients);
        }
        foreach (var table in view.OfKind(StationKind.Table))
            if (table.Meal is { IsCooked: true } meal) Count(plated, meal.RecipeId);
        foreach (var cooker in view.OfKind(StationKind.Cooker))
            if (cooker.Meal is { IsBurnt: false } meal) Count(cooking, meal.RecipeId);
        AssignBoards(view);
    }

    /// <summary>Open orders of a recipe.</summary>
    public int Ordered(int recipeId) => ordered.GetValueOrDefault(recipeId);

    /// <summary>Meals of a recipe on plates.</summary>
    public int Plated(int recipeId) => plated.GetValueOrDefault(recipeId);

    /// <summary>Meals of a recipe cooking or cooked on a cooker.</summary>
    public int OnCookers(int recipeId) => cooking.GetValueOrDefault(recipeId);

    /// <summary>Whether a plated meal of that recipe has an order waiting for it.</summary>
    public bool WantsPlated(int recipeId) => Ordered(recipeId) > 0;

    /// <summary>Whether a cooked meal of that recipe should go on a plate: more orders than plated meals.</summary>
    public bool WantsOnPlate(int recipeId) => Ordered(recipeId) > Plated(recipeId);

    /// <summary>Whether a set of that recipe should start cooking: more orders than meals plated or on cookers.</summary>
    public bool WantsCooked(int recipeId) => Ordered(recipeId) > Plated(recipeId) + OnCookers(recipeId);

    /// <summary>The ordered recipe whose ingredients are exactly that set, or -1.</summary>
    public int RecipeMadeBy(IReadOnlyList<int> ingredients)
    {
        if (ingredients.Count == 0) return -1;
        foreach (var (id, needed) in recipes)
            if (SameSet(needed, ingredients)) return id;
        return -1;
    }

    /// <summary>The orders still to be made, oldest first, each with the board that builds it (null when no board is left).</summary>
    public IReadOnlyList<(OrderView Order, StationView? Board)> ToMake => toMake;

    /// <summary>Whether a board's set is put to use: a complete set that an order wants, or the start of an order's set.</summary>
    public bool IsInUse(StationView board)
    {
        if (completeSets.Contains(board)) return true;
        foreach (var (_, assigned) in toMake)
            if (assigned == board) return true;
        return false;
    }

    private void AssignBoards(KitchenView view)
    {
        var boards = view.OfKind(StationKind.Board);
        supply.Clear();
        foreach (var (id, count) in plated) supply[id] = count;
        foreach (var (id, count) in cooking) supply[id] = supply.GetValueOrDefault(id) + count;
        foreach (var board in boards)
        {
            var id = RecipeMadeBy(board.Ingredients);
            if (id < 0 || supply.GetValueOrDefault(id) >= Ordered(id)) continue;
            supply[id] = supply.GetValueOrDefault(id) + 1;
            completeSets.Add(board);
        }
        free.Clear();
        foreach (var board in boards)
            if (!completeSets.Contains(board)) free.Add(board);
        foreach (var order in view.Orders)
        {
            if (supply.GetValueOrDefault(order.RecipeId) > 0)
            {
                supply[order.RecipeId] -= 1;
                continue;
            }
            var board = StartedBoardFor(order, free) ?? EmptyBoard(free);
            if (board is not null) free.Remove(board);
            toMake.Add((order, board));
        }
    }

    /// <summary>The board holding the largest part of the order's set and nothing else (the first of equals).</summary>
    private static StationView? StartedBoardFor(OrderView order, List<StationView> boards)
    {
        StationView? best = null;
        foreach (var board in boards)
            if (board.Ingredients.Count > (best?.Ingredients.Count ?? 0) && AllIn(board.Ingredients, order.Ingredients)) best = board;
        return best;
    }

    private static StationView? EmptyBoard(List<StationView> boards)
    {
        foreach (var board in boards)
            if (board.Ingredients.Count == 0) return board;
        return null;
    }

    /// <summary>Whether two ingredient lists name the same ingredients (a recipe lists each once, a board holds each once).</summary>
    public static bool SameSet(IReadOnlyList<int> a, IReadOnlyList<int> b) => a.Count == b.Count && AllIn(a, b);

    /// <summary>Whether every ingredient of <paramref name="part"/> is in <paramref name="whole"/>.</summary>
    public static bool AllIn(IReadOnlyList<int> part, IReadOnlyList<int> whole)
    {
        for (var i = 0; i < part.Count; i++)
            if (!Holds(whole, part[i])) return false;
        return true;
    }

    private static bool Holds(IReadOnlyList<int> list, int id)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == id) return true;
        return false;
    }

    private static void Count(Dictionary<int, int> counts, int id) => counts[id] = counts.GetValueOrDefault(id) + 1;
}
