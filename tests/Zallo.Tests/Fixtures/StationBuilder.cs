using System.Numerics;
using Runtime.Audio;
using Runtime.Core;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.UI;
using Zallo.Progress;
using Zallo.Scenes;
using Zallo.Session;
using Zallo.Stations;

namespace Zallo.Tests.Fixtures;

/// <summary>
/// Builds the stations of the test kitchens (<see cref="KitchenFixture"/> and the station rig) in
/// the scene being built, one builder per station kind: a trigger touch shape of one world unit
/// on the station layer, a sound source, an anchor with a picture where the station shows what it
/// holds, and short silent sounds named after the station and the event ("Cooker.done").
/// </summary>
public static class StationBuilder
{
    public const int StationLayer = CartScene.StationLayer;

    public static readonly Sprite StationSprite = new("test/station", new Vector2(64f, 64f));
    public static readonly Sprite AnchorSprite = new("test/anchorPicture", new Vector2(40f, 40f));
    public static readonly Sprite PlateSprite = new("test/plate", new Vector2(40f, 40f));
    public static readonly Sprite CleanPlateSprite = new("test/cleanPlate", new Vector2(40f, 40f));

    public static AudioClip Clip(string name, float seconds = 0.25f) => new(name, new float[Math.Max(1, (int)(seconds * 8000))], 1, 8000);

    /// <summary>A station of kind <typeparamref name="T"/> at <paramref name="position"/>, with a clock when the kind works over time.</summary>
    public static T Add<T>(string name, Vector2 position, bool withTimer = false) where T : BaseUnit, new()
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
        var top = Child(o, name + ".top");
        top.transform.localPosition = new Vector2(0f, 0.3f);
        top.AddComponent<SpriteRenderer>().sprite = AnchorSprite;
        station.unitTop = top.transform;
        return station;
    }

    /// <summary>A crate that hands out copies of <paramref name="ingredient"/>.</summary>
    public static IngredientUnit AddBin(string name, Vector2 position, IngredientContainer ingredient)
    {
        var bin = Add<IngredientUnit>(name, position);
        bin.ingredient = ingredient;
        return bin;
    }

    public static PrepUnit AddBoard(string name, Vector2 position)
    {
        var board = Add<PrepUnit>(name, position, withTimer: true);
        board.TimerUI = Widget(board.gameObject);
        board.internalMealContainer = AddSet(Child(board.gameObject, name + ".set"));
        return board;
    }

    public static CookUnit AddCooker(string name, Vector2 position)
    {
        var cooker = Add<CookUnit>(name, position, withTimer: true);
        cooker.TimerUI = Widget(cooker.gameObject);
        cooker.cookingDoneSFX = Clip(name + ".done");
        cooker.cookingBurnedSFX = Clip(name + ".burned");
        cooker.denySFX = Clip(name + ".deny");
        return cooker;
    }

    public static TableUnit AddTable(string name, Vector2 position)
    {
        var table = Add<TableUnit>(name, position);
        table.TimerUI = Widget(table.gameObject);
        table.onItemDropSFX = Clip(name + ".meal");
        return table;
    }

    /// <summary>A plate rack in <paramref name="state"/> that hands out copies of <paramref name="plate"/>; a dirty rack gets the clock its plates come back on.</summary>
    public static T AddRack<T>(string name, Vector2 position, EPlateState state, PlateContainer plate) where T : PlatesRackBase, new()
    {
        var rack = Add<T>(name, position);
        rack.rackState = state;
        rack.platePrefab = plate;
        rack.platesNumberText = Child(rack.gameObject, name + ".number").AddComponent<TextMesh>();
        if (rack is DirtyPlatesUnit dirty) dirty.Timer = new GameObject(name + ".clock").AddComponent<TimerComponent>();
        return rack;
    }

    public static SinkUnit AddSink(string name, Vector2 position)
    {
        var sink = Add<SinkUnit>(name, position, withTimer: true);
        Widget(sink.gameObject);
        sink.cleanPlateSprite = CleanPlateSprite;
        return sink;
    }

    /// <summary>A station timer widget (bar, working icon, alert, lock) beside the station, outside any canvas; all hidden but the bar.</summary>
    public static UITimerComponent Widget(GameObject owner)
    {
        var widget = owner.AddComponent<UITimerComponent>();
        var root = Child(owner, owner.name + ".widget");
        widget.UIParent = root;
        widget.UITimerBar = Child(root, "bar").AddComponent<Image>();
        widget.UITimerBar.type = Image.Type.Filled;
        widget.UITimerIcon = HiddenChild(root, "icon");
        widget.UITimerAlert = HiddenChild(root, "alert");
        widget.UILock = HiddenChild(root, "lock");
        return widget;
    }

    /// <summary>Makes <paramref name="o"/> a prepared set: a meal container with its picture.</summary>
    public static MealContainer AddSet(GameObject o)
    {
        var set = o.AddComponent<MealContainer>();
        set.objectType = EDraggableObjectType.PreppedMeal;
        set.spriteRenderer = o.AddComponent<SpriteRenderer>();
        return set;
    }

    public static IngredientContainer IngredientTemplate(IngredientData data)
    {
        var template = GameObject.CreateTemplate($"Ingredient{data.ID}");
        var ingredient = template.AddComponent<IngredientContainer>();
        ingredient.objectType = EDraggableObjectType.Ingredient;
        ingredient.spriteRenderer = template.AddComponent<SpriteRenderer>();
        ingredient.data = data;
        return ingredient;
    }

    public static PlateContainer PlateTemplate()
    {
        var template = GameObject.CreateTemplate("Plate");
        var plate = template.AddComponent<PlateContainer>();
        plate.spriteRenderer = template.AddComponent<SpriteRenderer>();
        plate.spriteRenderer.sprite = PlateSprite;
        return plate;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        return child;
    }

    private static GameObject HiddenChild(GameObject parent, string name)
    {
        var child = Child(parent, name);
        child.SetActive(false);
        return child;
    }
}
