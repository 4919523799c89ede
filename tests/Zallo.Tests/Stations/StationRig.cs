using System.Numerics;
using Runtime.Audio;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Physics;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.UI;
using Zallo.Progress;
using Zallo.Services;
using Zallo.Session;
using Zallo.Stations;

namespace Zallo.Tests.Stations;

/// <summary>
/// A small kitchen for station tests: three ingredients (1, 2, 3), two recipes (10 = {1, 2},
/// 11 = {3}), item templates without touch shapes, and a session controller that only serves
/// the stations (its opening sequence does not run). Stations are added with <see cref="Add{T}"/>
/// and driven through their station operations, as the drag protocol calls them.
/// </summary>
public sealed class StationRig : IDisposable
{
    public const int StationLayer = 8;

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
        PlateTemplate = NewPlateTemplate();
        VibrationsManager.ClearRecord();
    }

    public static Sprite RawSprite(int id) => SpriteNamed($"test/raw{id}");
    public static Sprite PreppedSprite(int id) => SpriteNamed($"test/prepped{id}");
    public static Sprite IconSprite(int id) => SpriteNamed($"test/icon{id}");
    public static readonly Sprite DirtyPlateSprite = new("test/dirtyPlate", new Vector2(20, 20));
    public static readonly Sprite CleanPlateSprite = new("test/cleanPlate", new Vector2(20, 20));

    public static AudioClip Clip(string name, float seconds = 0.25f) => new(name, new float[Math.Max(1, (int)(seconds * 8000))], 1, 8000);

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
    public T Add<T>(string name, Vector2 position, bool withTimer = false) where T : BaseUnit, new()
    {
        var o = new GameObject(name) { layer = StationLayer };
        o.transform.position = position;
        o.AddComponent<SpriteRenderer>().sprite = SpriteNamed("test/station");
        o.AddComponent<BoxCollider2D>().isTrigger = true;
        if (withTimer) o.AddComponent<TimerComponent>();
        var station = o.AddComponent<T>();
        station.audioSource = o.AddComponent<AudioSource>();
        station.audioSource.playOnAwake = false;
        station.onDragSFX = Clip(name + ".drag");
        station.onDropSFX = Clip(name + ".drop");
        station.onSnapSFX = Clip(name + ".snap");
        var top = new GameObject(name + ".top");
        top.transform.SetParent(o.transform, worldPositionStays: false);
        top.transform.localPosition = new Vector2(0f, 0.5f);
        top.AddComponent<SpriteRenderer>().sprite = SpriteNamed("test/anchorPicture");
        station.unitTop = top.transform;
        return station;
    }

    /// <summary>A timer widget with bar, icon, alert and lock, all hidden but the bar.</summary>
    public static UITimerComponent Widget(GameObject owner)
    {
        var widget = owner.AddComponent<UITimerComponent>();
        var root = new GameObject(owner.name + ".widget");
        widget.UIParent = root;
        var bar = new GameObject("bar");
        bar.transform.SetParent(root.transform, worldPositionStays: false);
        widget.UITimerBar = bar.AddComponent<Image>();
        widget.UITimerBar.type = Image.Type.Filled;
        widget.UITimerIcon = HiddenChild(root, "icon");
        widget.UITimerAlert = HiddenChild(root, "alert");
        widget.UILock = HiddenChild(root, "lock");
        return widget;
    }

    public IngredientUnit AddBin(string name, Vector2 position, IngredientData data)
    {
        var bin = Add<IngredientUnit>(name, position);
        bin.ingredient = ingredientTemplates[data.ID];
        return bin;
    }

    public PrepUnit AddBoard(string name, Vector2 position)
    {
        var board = Add<PrepUnit>(name, position, withTimer: true);
        board.TimerUI = Widget(board.gameObject);
        var set = new GameObject(name + ".set");
        set.transform.SetParent(board.transform, worldPositionStays: false);
        board.internalMealContainer = set.AddComponent<MealContainer>();
        board.internalMealContainer.objectType = EDraggableObjectType.PreppedMeal;
        board.internalMealContainer.spriteRenderer = set.AddComponent<SpriteRenderer>();
        return board;
    }

    public CookUnit AddCooker(string name, Vector2 position)
    {
        var cooker = Add<CookUnit>(name, position, withTimer: true);
        cooker.TimerUI = Widget(cooker.gameObject);
        cooker.cookingDoneSFX = Clip(name + ".done");
        cooker.cookingBurnedSFX = Clip(name + ".burned");
        cooker.denySFX = Clip(name + ".deny");
        return cooker;
    }

    public TableUnit AddTable(string name, Vector2 position)
    {
        var table = Add<TableUnit>(name, position);
        table.TimerUI = Widget(table.gameObject);
        table.onItemDropSFX = Clip(name + ".meal");
        return table;
    }

    public T AddRack<T>(string name, Vector2 position, EPlateState state) where T : PlatesRackBase, new()
    {
        var rack = Add<T>(name, position);
        rack.rackState = state;
        rack.platePrefab = PlateTemplate;
        var number = new GameObject(name + ".number");
        number.transform.SetParent(rack.transform, worldPositionStays: false);
        rack.platesNumberText = number.AddComponent<TextMesh>();
        if (rack is CleanPlatesUnit clean) Session.cleanPlatesUnit = clean;
        if (rack is DirtyPlatesUnit dirty)
        {
            dirty.Timer = new GameObject(name + ".clock").AddComponent<TimerComponent>();
            Session.dirtyPlatesUnit = dirty;
        }
        return rack;
    }

    public SinkUnit AddSink(string name, Vector2 position)
    {
        var sink = Add<SinkUnit>(name, position, withTimer: true);
        Widget(sink.gameObject);
        sink.cleanPlateSprite = CleanPlateSprite;
        return sink;
    }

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
        var template = GameObject.CreateTemplate("set");
        var setTemplate = template.AddComponent<MealContainer>();
        setTemplate.objectType = EDraggableObjectType.PreppedMeal;
        setTemplate.spriteRenderer = template.AddComponent<SpriteRenderer>();
        var set = Behaviour.Instantiate(setTemplate);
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

    private static GameObject HiddenChild(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.SetActive(false);
        return child;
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

    private static IngredientContainer NewIngredientTemplate(IngredientData data)
    {
        var template = GameObject.CreateTemplate($"Ingredient{data.ID}");
        template.transform.position = new Vector2(-9f, -9f);
        var ingredient = template.AddComponent<IngredientContainer>();
        ingredient.objectType = EDraggableObjectType.Ingredient;
        ingredient.spriteRenderer = template.AddComponent<SpriteRenderer>();
        ingredient.data = data;
        return ingredient;
    }

    private static PlateContainer NewPlateTemplate()
    {
        var template = GameObject.CreateTemplate("Plate");
        var plate = template.AddComponent<PlateContainer>();
        plate.spriteRenderer = template.AddComponent<SpriteRenderer>();
        plate.spriteRenderer.sprite = DirtyPlateSprite;
        return plate;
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
