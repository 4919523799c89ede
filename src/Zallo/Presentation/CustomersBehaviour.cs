using Zallo.Session;

namespace Zallo.Presentation;

/// <summary>
/// The customers in front of the cart: one figure per open order, at most three. The figures
/// follow the number of open orders after every order that is added or removed; with more than
/// three open orders the three stay as they are.
/// </summary>
public sealed class CustomersBehaviour : Behaviour
{
    /// <summary>The most figures shown at once.</summary>
    public const int MaxCustomers = 3;

    public RecipesManager? recipeManager;

    /// <summary>The customer figures in display order; at least three.</summary>
    public List<GameObject> customersList = [];

    private RecipesManager? subscribed;

    protected override void Start()
    {
        if (!recipeManager.IsAlive())
        {
            Log.Error($"CustomersBehaviour on {gameObject.name}: 未找到指定对象，无法初始化 (no order manager).");
            return;
        }
        if (customersList.Count < MaxCustomers)
            Log.Error($"CustomersBehaviour on {gameObject.name} has {customersList.Count} figures; it needs {MaxCustomers}.");
        subscribed = recipeManager;
        subscribed!.RecipeAdded += UpdateBehaviour;
        subscribed.RecipeRemoved += UpdateBehaviour;
        // Orders opened before this start (a tutorial's first order) already have their customers.
        if (subscribed.GetActiveRecipesNumber() > 0) ShowCustomer(subscribed.GetActiveRecipesNumber());
    }

    protected override void OnDestroy()
    {
        if (subscribed is null) return;
        subscribed.RecipeAdded -= UpdateBehaviour;
        subscribed.RecipeRemoved -= UpdateBehaviour;
        subscribed = null;
    }

    /// <summary>Handler of an added or removed order: shows one figure per open order.</summary>
    public void UpdateBehaviour(RecipeComponent recipe)
    {
        _ = recipe;
        if (recipeManager.IsAlive()) ShowCustomer(recipeManager!.GetActiveRecipesNumber());
    }

    /// <summary>Shows the first <paramref name="customersNumber"/> figures and hides the rest; above three nothing changes.</summary>
    public void ShowCustomer(int customersNumber)
    {
        if (customersNumber > MaxCustomers) return;
        for (var i = 0; i < customersList.Count; i++)
        {
            var figure = customersList[i];
            if (!figure.IsAlive()) continue;
            var shown = i < customersNumber;
            if (figure.activeSelf != shown) figure.SetActive(shown);
        }
    }
}
