using Runtime.Core;
using System.Numerics;
using Runtime.Audio;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.UI;
using Zallo.Progress;
using Zallo.Session;
using Zallo.Stations;

namespace Zallo.Tests.Fixtures;

/// <summary>The cart: every station kind with a trigger touch shape on the station layer, racks, sink and bins.</summary>
public sealed partial class KitchenFixture
{
    public const int StationLayer = 8;
    public const float SlotSpacing = 1.5f;
    public const float FirstSlotX = -7f;
    public static readonly Vector2 EmptyWorldPoint = new(6.5f, -2.8f);

    private static readonly Sprite StationSprite = new("fixture/station", new Vector2(64f, 64f));
    private static readonly Sprite PlateSprite = new("fixture/plate", new Vector2(40f, 40f));
    private static readonly Sprite CleanPlateSprite = new("fixture/cleanPlate", new Vector2(40f, 40f));

    private void BuildCart()
    {
        LayerMask.DefineLayer(StationLayer, "Station");
        var backdrop = new GameObject("CartBody");
        backdrop.AddComponent<SpriteRenderer>().sprite = StationSprite;
        // A touch shape that is not on the station layer: the point test must look through it.
        backdrop.AddComponent<BoxCollider2D>().size = new Vector2(17f, 9f);
        Session.levelCartLayout = backdrop.GetComponent<SpriteRenderer>();
        Session.CartsLayoutSprites = [new Sprite("fixture/cart", new Vector2(1280f, 720f))];

        ingredientTemplates = Catalogue.Ingredients.ToDictionary(data => data.ID, IngredientTemplate);
        plateTemplate = PlateTemplate();
        foreach (var (data, index) in Catalogue.Ingredients.Select((d, i) => (d, i)))
            Bins[data.ID] = AddBin(data, new Vector2(FirstSlotX + SlotSpacing * index, 3.2f));

        Cookers = Slots(k => AddCooker($"Cooker{k}", SlotPosition(k, 0f)));
        Boards = Slots(k => AddBoard($"Board{k}", SlotPosition(k, 1.6f)));
        Tables = Slots(k => AddTable($"Table{k}", SlotPosition(k, -1.6f)));
        CleanRack = AddRack<CleanPlatesUnit>("CleanRack", new Vector2(2.5f, 3.2f), EPlateState.Clean);
        DirtyRack = AddRack<DirtyPlatesUnit>("DirtyRack", new Vector2(4f, 3.2f), EPlateState.Dirty);
        DirtyRack.Timer = new GameObject("DirtyRackClock").AddComponent<TimerComponent>();
        DirtyRack.platesFreq = Options.PlatesFreq;
        Sink = AddSink(new Vector2(5.5f, 3.2f));
        Delivery = AddStation<DeliveryUnit>("Delivery", new Vector2(2.5f, 0f));
        Trash = AddStation<TrashUnit>("Trash", new Vector2(4f, 0f));

        Session.levelUnits =
        [
            Group("Cookers", Cookers),
            Group("Prep boards", Boards),
            Group("Tables", Tables),
            new LevelUnits("Plates") { units = [CleanRack.gameObject, DirtyRack.gameObject] },
        ];
        Session.cleanPlatesUnit = CleanRack;
        Session.dirtyPlatesUnit = DirtyRack;
        Session.levelIngredients = [.. Bins.Values];
    }

    private static Vector2 SlotPosition(int slot, float y) => new(FirstSlotX + SlotSpacing * slot, y);

    private static T[] Slots<T>(Func<int, T> create) => Enumerable.Range(0, LevelManager.StationSlotsPerGroup).Select(create).ToArray();

    private static LevelUnits Group(string name, IEnumerable<BaseUnit> stations) => new(name) { units = [.. stations.Select(s => s.gameObject)] };

    private T AddStation<T>(string name, Vector2 position, bool withTimer = false) where T : BaseUnit, new()
    {
        var o = new GameObject(name) { layer = StationLayer };
        o.transform.position = position;
        o.AddComponent<SpriteRenderer>().sprite = StationSprite;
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
        top.transform.localPosition = new Vector2(0f, 0.3f);
        top.AddComponent<SpriteRenderer>().sprite = PlateSprite;
        station.unitTop = top.transform;
        return station;
    }

    private IngredientUnit AddBin(IngredientData data, Vector2 position)
    {
        var bin = AddStation<IngredientUnit>($"Bin{data.ID}", position);
        bin.ingredient = ingredientTemplates[data.ID];
        bin.gameObject.SetActive(false);
        return bin;
    }

    private PrepUnit AddBoard(string name, Vector2 position)
    {
        var board = AddStation<PrepUnit>(name, position, withTimer: true);
        board.TimerUI = Widget(board.gameObject);
        var set = new GameObject(name + ".set");
        set.transform.SetParent(board.transform, worldPositionStays: false);
        board.internalMealContainer = set.AddComponent<MealContainer>();
        board.internalMealContainer.objectType = EDraggableObjectType.PreppedMeal;
        board.internalMealContainer.spriteRenderer = set.AddComponent<SpriteRenderer>();
        return board;
    }

    private CookUnit AddCooker(string name, Vector2 position)
    {
        var cooker = AddStation<CookUnit>(name, position, withTimer: true);
        cooker.TimerUI = Widget(cooker.gameObject);
        cooker.cookingDoneSFX = Clip(name + ".done");
        cooker.cookingBurnedSFX = Clip(name + ".burned");
        cooker.denySFX = Clip(name + ".deny");
        return cooker;
    }

    private TableUnit AddTable(string name, Vector2 position)
    {
        var table = AddStation<TableUnit>(name, position);
        table.TimerUI = Widget(table.gameObject);
        table.onItemDropSFX = Clip(name + ".meal");
        return table;
    }

    private T AddRack<T>(string name, Vector2 position, EPlateState state) where T : PlatesRackBase, new()
    {
        var rack = AddStation<T>(name, position);
        rack.rackState = state;
        rack.platePrefab = plateTemplate;
        var number = new GameObject(name + ".number");
        number.transform.SetParent(rack.transform, worldPositionStays: false);
        rack.platesNumberText = number.AddComponent<TextMesh>();
        return rack;
    }

    private SinkUnit AddSink(Vector2 position)
    {
        var sink = AddStation<SinkUnit>("Sink", position, withTimer: true);
        Widget(sink.gameObject);
        sink.cleanPlateSprite = CleanPlateSprite;
        return sink;
    }

    /// <summary>A station timer widget (bar, working icon, alert, lock) beside the station, outside any canvas.</summary>
    private static UITimerComponent Widget(GameObject owner)
    {
        var widget = owner.AddComponent<UITimerComponent>();
        var root = new GameObject(owner.name + ".widget");
        root.transform.SetParent(owner.transform, worldPositionStays: false);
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

    private static GameObject HiddenChild(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.SetActive(false);
        return child;
    }

    private static IngredientContainer IngredientTemplate(IngredientData data)
    {
        var template = GameObject.CreateTemplate($"Ingredient{data.ID}");
        var ingredient = template.AddComponent<IngredientContainer>();
        ingredient.objectType = EDraggableObjectType.Ingredient;
        ingredient.spriteRenderer = template.AddComponent<SpriteRenderer>();
        ingredient.data = data;
        return ingredient;
    }

    private static PlateContainer PlateTemplate()
    {
        var template = GameObject.CreateTemplate("Plate");
        var plate = template.AddComponent<PlateContainer>();
        plate.spriteRenderer = template.AddComponent<SpriteRenderer>();
        plate.spriteRenderer.sprite = PlateSprite;
        return plate;
    }

    internal static AudioClip Clip(string name, float seconds = 0.2f) => new(name, new float[Math.Max(1, (int)(seconds * 8000))], 1, 8000);
}
