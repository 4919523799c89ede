using Runtime.UI;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Session;
using Zallo.Stations;

namespace Zallo.Bot;

/// <summary>
/// The kitchen as a player sees it at one decision point: the usable stations with what they
/// show, the order cards on the HUD (oldest first), the tutorial's popup and hand, and whether
/// the game-over screen is up. It is read from the public fields of the objects on screen and
/// is never used to change them; a new view is taken for every decision, through the
/// <see cref="KitchenRoster"/> that remembers where the stations and screens are.
/// </summary>
public sealed class KitchenView
{
    private KitchenView(List<StationView> stations, List<OrderView> orders, TutorialSigns tutorial, GameOverUI? gameOver)
    {
        Stations = stations;
        Orders = orders;
        Tutorial = tutorial;
        GameOver = gameOver;
    }

    public IReadOnlyList<StationView> Stations { get; }

    /// <summary>The open orders in the order their cards came up.</summary>
    public IReadOnlyList<OrderView> Orders { get; }

    public TutorialSigns Tutorial { get; }

    /// <summary>The game-over screen when it is up, else null.</summary>
    public GameOverUI? GameOver { get; }

    /// <summary>The stations of a kind, in the order of <see cref="Stations"/> (the moves ask for each kind many times a decision).</summary>
    public IReadOnlyList<StationView> OfKind(StationKind kind)
    {
        if (byKind is null)
        {
            byKind = new List<StationView>[KindCount];
            for (var i = 0; i < byKind.Length; i++) byKind[i] = [];
            foreach (var station in Stations) byKind[(int)station.Kind].Add(station);
        }
        return byKind[(int)kind];
    }

    public StationView? First(StationKind kind) => OfKind(kind) is { Count: > 0 } stations ? stations[0] : null;

    private static readonly int KindCount = Enum.GetValues<StationKind>().Length;
    private List<StationView>[]? byKind;

    /// <summary>The kitchen of the running session, or null when no session runs in this scene.</summary>
    public static KitchenView? Observe(KitchenRoster roster)
    {
        if (roster.Session is null) return null;
        var gameOver = roster.GameOver;
        var ui = ScreenPoints.ReadUi();
        return new KitchenView(ObserveStations(roster, ui), ObserveOrders(roster.Hud), TutorialSigns.Observe(ui),
            gameOver.IsAlive() && gameOver!.gameObject.activeInHierarchy ? gameOver : null);
    }

    private static List<StationView> ObserveStations(KitchenRoster roster, UiHitAreas? ui)
    {
        var stations = new List<StationView>();
        foreach (var unit in roster.Stations)
        {
            if (!unit.IsAlive() || !unit.isActiveAndEnabled || StationSight.ShowsLock(unit)) continue;
            if (ScreenPoints.OfStation(unit, ui) is not { } point) continue;
            var view = StationSight.Look(unit, point);
            if (view is not null) stations.Add(view);
        }
        return stations;
    }

    private static List<OrderView> ObserveOrders(GamePlayUI? hud)
    {
        if (!hud.IsAlive() || !hud!.gameObject.activeInHierarchy) return [];
        var cards = new List<(int Place, OrderView Order)>();
        foreach (var (order, card) in hud.activeRecipeCards)
        {
            if (!card.IsAlive() || !card.gameObject.activeInHierarchy || order.recipe is not { } recipe) continue;
            cards.Add((card.transform.GetSiblingIndex(), new OrderView(recipe.ID, IngredientsOf(recipe), card.ShownFraction)));
        }
        cards.Sort((a, b) => a.Place.CompareTo(b.Place));
        return cards.ConvertAll(c => c.Order);
    }

    private static List<int> IngredientsOf(RecipeData recipe) => recipe.ingredientsList.ConvertAll(entry => entry.ingredient.ID);
}
