using System.Numerics;
using Runtime.Audio;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Physics;
using Runtime.Platform;
using Runtime.Rendering;
using Shell.Services;
using Zallo.Progress;
using Zallo.Services;
using Zallo.Session;
using Zallo.Stations;
using Zallo.Tests.Fixtures;

namespace Zallo.Tests.Stations;

/// <summary>
/// A small kitchen for station tests: three ingredients (1, 2, 3), two recipes (10 = {1, 2},
/// 11 = {3}), item templates without touch shapes, and a session controller that only serves
/// the stations (its opening sequence does not run). Stations are added with <see cref="Add{T}"/>
/// and the kind builders (those of <see cref="StationBuilder"/>, fed with the rig's templates and
/// session) and driven through their station operations, as the drag protocol calls them.
/// </summary>
public sealed class StationRig : IDisposable
{
    public const int StationLayer = StationBuilder.StationLayer;

    public readonly GameHarness H = new();
    public readonly IngredientData A = NewIngredient(1);
    public readonly IngredientData B = NewIngredient(2);
    public readonly IngredientData C = NewIngredient(3);
    public readonly RecipeData AB;
    public readonly RecipeData OnlyC;
    public readonly PlateContainer PlateTemplate;
    public LevelManager Session = null!;
    public RecipesManager Orders = null!;

    private readonly Dictionary<int, IngredientContainer> ingredientTemplates = [];

    public StationRig()
    {
        AB = NewRecipe(10, A, B);
        OnlyC = NewRecipe(11, C);
        foreach (var data in new[] { A, B, C }) ingredientTemplates[data.ID] = NewIngredientTemplate(data);
        PlateTemplate = StationBuilder.PlateTemplate();
        VibrationsManager.ClearRecord();
    }

    public static Sprite RawSprite(int id) => SpriteNamed($"test/raw{id}");
    public static Sprite PreppedSprite(int id) => SpriteNamed($"test/prepped{id}");
    public static Sprite IconSprite(int id) => SpriteNamed($"test/icon{id}");

    /// <summary>Builds the scene: the session controller and order manager first, then the caller's stations.</summary>
    public void Build(Action<StationRig> stations)
    {
        H.Build(_ =>
        {
            var ordersObject = new GameObject("RecipesManager");
            Orders = ordersObject.AddComponent<RecipesManager>();
            Orders.probabilityManager = ordersObject.AddComponent<ProbabilityCalculator>();
            var orderTemplate = GameObject.CreateTemplate("Order");
            Orders.recipePrefab = orderTemplate.AddComponent<RecipeComponent>();
            orderTemplate.AddComponent<TimerComponent>();
            Orders.SetManagerData([new RecipeContainer(AB), new RecipeContainer(OnlyC)], 60f);

            var sessionObject = new GameObject("LevelManager");
            Session = sessionObject.AddComponent<LevelManager>();
            Session.enabled = false;
            Session.recipesManager = Orders;
            Session.goldMultiplier = 1f;
            Session.tipsMultiplier = 1f;
            stations(this);
        });
    }

    /// <summary>A station at <paramref name="position"/> with a touch shape on the station layer, a sound source and an anchor with a picture.</summary>
    public T Add<T>(string name, Vector2 position, bool withTimer = false) where T : BaseUnit, new() =>
        StationBuilder.Add<T>(name, position, withTimer);

    /// <summary>A timer widget with bar, icon, alert and lock, all hidden but the bar.</summary>
    public static UITimerComponent Widget(GameObject owner) => StationBuilder.Widget(owner);

    public IngredientUnit AddBin(string name, Vector2 position, IngredientData data) =>
        StationBuilder.AddBin(name, position, ingredientTemplates[data.ID]);

    public PrepUnit AddBoard(string name, Vector2 position) => StationBuilder.AddBoard(name, position);

    public CookUnit AddCooker(string name, Vector2 position) => StationBuilder.AddCooker(name, position);

    public TableUnit AddTable(string name, Vector2 position) => StationBuilder.AddTable(name, position);

    /// <summary>A plate rack, also handed to the session controller as its clean or dirty rack.</summary>
    public T AddRack<T>(string name, Vector2 position, EPlateState state) where T : PlatesRackBase, new()
    {
        var rack = StationBuilder.AddRack<T>(name, position, state, PlateTemplate);
        if (rack is CleanPlatesUnit clean) Session.cleanPlatesUnit = clean;
        if (rack is DirtyPlatesUnit dirty) Session.dirtyPlatesUnit = dirty;
        return rack;
    }

    public SinkUnit AddSink(string name, Vector2 position) => StationBuilder.AddSink(name, position);

    /// <summary>A loose carried ingredient, as a bin hands it out.</summary>
    public IngredientContainer NewIngredient(IngredientData data) => Behaviour.Instantiate(ingredientTemplates[data.ID]);

    /// <summary>A loose plate in the given state.</summary>
    public PlateContainer NewPlate(EPlateState state)
    {
        var plate = Behaviour.Instantiate(PlateTemplate);
        plate.plateState = state;
        return plate;
    }

    /// <summary>A loose prepared set of the given (prepared) ingredients.</summary>
    public MealContainer NewSet(params IngredientData[] ingredients)
    {
        var set = Behaviour.Instantiate(StationBuilder.AddSet(GameObject.CreateTemplate("set")));
        var o = set.gameObject;
        foreach (var data in ingredients)
        {
            var ingredient = NewIngredient(data);
            ingredient.PrepIngredient();
            ingredient.transform.SetParent(o.transform, worldPositionStays: false);
            set.ingredientsList.Add(ingredient);
        }
        return set;
    }

    /// <summary>A loose cooked meal of <paramref name="recipe"/>.</summary>
    public MealContainer NewCookedMeal(RecipeData recipe)
    {
        var meal = NewSet([.. recipe.ingredientsList.Select(entry => entry.ingredient)]);
        meal.MealData = recipe;
        meal.CookMeal();
        return meal;
    }

    public static List<int> IdsOf(IEnumerable<IngredientContainer> ingredients) => [.. ingredients.Select(i => i.data!.ID)];

    public static bool HasAnyCollider(Component item) => item.GetComponentsInChildren<Collider2D>(includeInactive: true).Length > 0;

    public static bool IsPlaying(BaseUnit station, AudioClip? clip) =>
        station.audioSource is { } source && source.clip == clip && source.isPlaying;

    public void Dispose()
    {
        VibrationsManager.ClearRecord();
        H.Dispose();
    }

    private static IngredientData NewIngredient(int id) => new()
    {
        ID = id,
        rawSprite = RegisteredRef($"test/raw{id}"),
        preppedSprite = RegisteredRef($"test/prepped{id}"),
    };

    private static RecipeData NewRecipe(int id, params IngredientData[] ingredients) => new()
    {
        ID = id,
        Reward = 20,
        isOwned = true,
        Icon = RegisteredRef($"test/icon{id}"),
        ingredientsList = [.. ingredients.Select(i => new RecipeIngredient(i))],
    };

    /// <summary>An ingredient template whose copies start away from every station.</summary>
    private static IngredientContainer NewIngredientTemplate(IngredientData data)
    {
        var ingredient = StationBuilder.IngredientTemplate(data);
        ingredient.transform.position = new Vector2(-9f, -9f);
        return ingredient;
    }

    private static readonly Dictionary<string, Sprite> Sprites = [];

    private static Sprite SpriteNamed(string name)
    {
        lock (Sprites)
        {
            if (!Sprites.TryGetValue(name, out var sprite))
            {
                sprite = new Sprite(name, new Vector2(16, 16));
                Sprites[name] = sprite;
                Resources.Register(name, () => sprite);
            }
            return sprite;
        }
    }

    private static SpriteRef RegisteredRef(string name)
    {
        SpriteNamed(name);
        return new SpriteRef(name);
    }
}
