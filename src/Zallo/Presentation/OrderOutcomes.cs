using Zallo.Session;

namespace Zallo.Presentation;

/// <summary>
/// Tells the presentation how each order ended: served (by a delivery or the clear-all booster,
/// with time left on its clock) or missed (its clock ran out). It only listens to the order
/// manager and changes nothing; the customers, the combo label and the game-over screen read it.
/// </summary>
public sealed class OrderOutcomes : Behaviour
{
    public RecipesManager? recipeManager;

    /// <summary>Raised for a served order with the fraction of its time that was left (0..1).</summary>
    public event Action<RecipeComponent, float>? Served;

    /// <summary>Raised for an order whose time ran out.</summary>
    public event Action<RecipeComponent>? Missed;

    private RecipesManager? subscribed;

    public int ServedCount { get; private set; }
    public int MissedCount { get; private set; }

    /// <summary>The fraction of the order's time that is left, 0..1; 0 for an order without a clock.</summary>
    public static float RemainingFraction(RecipeComponent order)
    {
        var clock = order.recipeTimer;
        if (clock is null) return 0f;
        return Math.Clamp(CountdownBar.Ratio(clock.currentDuration, clock.startDuration), 0f, 1f);
    }

    /// <summary>Whether the order's clock has run out.</summary>
    public static bool HasRunOut(RecipeComponent order) => order.recipeTimer is { } clock && clock.currentDuration <= 0f;

    protected override void Awake()
    {
        if (!recipeManager.IsAlive()) return;
        subscribed = recipeManager;
        subscribed!.RecipeRemoved += OnRemoved;
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.RecipeRemoved -= OnRemoved;
        subscribed = null;
    }

    public void OnRemoved(RecipeComponent order)
    {
        if (HasRunOut(order))
        {
            MissedCount += 1;
            Missed?.Invoke(order);
            return;
        }
        ServedCount += 1;
        Served?.Invoke(order, RemainingFraction(order));
    }
}
