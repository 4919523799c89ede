using Runtime.Rendering;
using Runtime.Tweening;
using Zallo.Session;

namespace Zallo.Presentation;

/// <summary>
/// Gives the customer figures their orders: the figure at place <c>i</c> stands for the
/// <c>i</c>-th open order (oldest first), wears that order's bubble and keeps one look per order,
/// so when a customer leaves, the ones behind step up into the freed place instead of changing
/// faces. A served customer cheers and leaves, one whose order ran out frowns and walks off.
/// Which figures show stays the business of <see cref="CustomersBehaviour"/>.
/// </summary>
public sealed class CustomerQueue : Behaviour
{
    /// <summary>Seconds a customer takes to step up into a freed place.</summary>
    public const float StepUpSeconds = 0.35f;

    public RecipesManager? recipeManager;
    public OrderOutcomes? outcomes;

    /// <summary>The customer places, as in <see cref="CustomersBehaviour.customersList"/>; each has its picture on a child "Figure".</summary>
    public List<GameObject> places = [];

    /// <summary>One bubble per place.</summary>
    public List<PatienceBubble> bubbles = [];

    /// <summary>The looks a customer can have; each open order keeps the one it came with.</summary>
    public List<Sprite?> looks = [];

    /// <summary>The marks over a leaving customer: a served one's, and one's whose order ran out.</summary>
    public Sprite? cheerSprite;
    public Sprite? frownSprite;

    /// <summary>The drawing order of a leaving customer: in front of the queue, which steps up behind it.</summary>
    public int leaverSortingOrder;

    /// <summary>The world x past which a leaving customer is out of sight.</summary>
    public float exitX = 7.6f;

    public const string FigureChild = "Figure";

    private readonly Dictionary<RecipeComponent, int> lookOfOrder = [];
    private RecipeComponent?[] shown = [];
    private RecipesManager? subscribed;
    private OrderOutcomes? listened;
    private int nextLook;

    /// <summary>The order the figure at <paramref name="place"/> stands for, or null.</summary>
    public RecipeComponent? OrderAt(int place) => place < shown.Length ? shown[place] : null;

    protected override void Start()
    {
        shown = new RecipeComponent?[places.Count];
        if (recipeManager.IsAlive())
        {
            subscribed = recipeManager;
            subscribed!.RecipeAdded += OnAdded;
            foreach (var entry in subscribed.activeRecipesList) OnAdded(entry.recipe);
        }
        if (outcomes.IsAlive())
        {
            listened = outcomes;
            listened!.Served += OnServed;
            listened.Missed += OnMissed;
        }
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.RecipeAdded -= OnAdded;
        if (listened is not null)
        {
            listened.Served -= OnServed;
            listened.Missed -= OnMissed;
        }
        subscribed = null;
        listened = null;
    }

    protected override void LateUpdate() => Refresh();

    /// <summary>A new customer gets the first look no waiting customer wears.</summary>
    public void OnAdded(RecipeComponent order)
    {
        if (looks.Count == 0 || lookOfOrder.ContainsKey(order)) return;
        var worn = new HashSet<int>(lookOfOrder.Values);
        var look = Enumerable.Range(0, looks.Count).Select(k => (nextLook + k) % looks.Count).FirstOrDefault(k => !worn.Contains(k), nextLook % looks.Count);
        lookOfOrder[order] = look;
        nextLook = look + 1;
    }

    /// <summary>Matches the figures, their looks and bubbles to the open orders; customers behind a freed place step up.</summary>
    public void Refresh()
    {
        if (!recipeManager.IsAlive()) return;
        var open = recipeManager!.activeRecipesList;
        for (var i = 0; i < places.Count; i++)
        {
            var order = i < open.Count ? open[i].recipe : null;
            var place = places[i];
            var visible = order.IsAlive() && place.IsAlive() && place.activeInHierarchy;
            if (visible && order != shown[i]) Arrive(i, order!);
            shown[i] = visible ? order : null;
            if (i >= bubbles.Count || !bubbles[i].IsAlive()) continue;
            if (visible) bubbles[i].Show(order!);
            else bubbles[i].Hide();
        }
    }

    private void Arrive(int place, RecipeComponent order)
    {
        var figure = Figure(place);
        if (figure is null) return;
        if (lookOfOrder.TryGetValue(order, out var look) && look < looks.Count) figure.sprite = looks[look];
        var from = Array.IndexOf(shown, order);
        if (from <= place) return;
        // The customer was standing further back: walk from there into this place.
        var offset = places[from].transform.position - places[place].transform.position;
        var body = figure.transform;
        body.DOKill();
        body.localPosition = offset / places[place].transform.lossyScale;
        body.DOLocalMove(Vector2.Zero, StepUpSeconds).SetEase(Ease.OutQuad);
    }

    private void OnServed(RecipeComponent order, float fraction) => Leave(order, cheered: true);

    private void OnMissed(RecipeComponent order) => Leave(order, cheered: false);

    private void Leave(RecipeComponent order, bool cheered)
    {
        lookOfOrder.Remove(order);
        var place = Array.IndexOf(shown, order);
        if (place < 0 || Figure(place) is not { } figure) return;
        LeavingCustomer.Spawn(figure, cheered, cheered ? cheerSprite : frownSprite, leaverSortingOrder, exitX);
        shown[place] = null;
    }

    private SpriteRenderer? Figure(int place)
    {
        if (place < 0 || place >= places.Count || !places[place].IsAlive()) return null;
        return places[place].transform.Find(FigureChild)?.gameObject.GetComponent<SpriteRenderer>();
    }
}
