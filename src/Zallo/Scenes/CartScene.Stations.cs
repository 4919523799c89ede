/*
 * Builds the stations of the cart in code and wires the fields that their components read later.
 * BuildStations drives it: it makes the widget canvas and the plate templates first, because the
 * station factories take them as arguments, then the stations, and at the end hands the groups to
 * the session. AddStation makes what the station kinds share, and the method for each kind adds
 * its own sounds, pictures and parts. Widget puts timer pictures on the shared screen canvas and
 * ties them to a station in the world. The templates at the end are the items that crates and
 * plate racks hold as their prefabs.
 */
using Runtime.Animation;
using Runtime.Audio;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.UI;
using Shell.UI;
using Zallo.Art;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Session;
using Zallo.Stations;

namespace Zallo.Scenes;

/// <summary>The cart's stations: three groups of six slots, the plate racks, sink, hatch, trash and the ingredient crates.</summary>
public sealed partial class CartScene
{
    /// <summary>The stations the tutorial points at.</summary>
    private sealed record CartStations(CookUnit[] Cookers, PrepUnit[] Boards, TableUnit[] Tables, CleanPlatesUnit CleanRack, DirtyPlatesUnit DirtyRack,
        SinkUnit Sink, DeliveryUnit Delivery, TrashUnit Trash, IReadOnlyDictionary<int, IngredientUnit> Bins);

    /// <summary>The screen-space canvas of the stations' timer widgets and the camera they follow the stations through.</summary>
    private sealed record WidgetLayer(Transform Canvas, Camera Camera);

    /// <summary>
    /// Runs once the level has its camera and session, since the widgets need the first and the
    /// group assignment the second. The returned record keeps the concrete station types, so the
    /// tutorial can aim at single slots such as Boards[0].
    /// </summary>
    private CartStations BuildStations(Level level)
    {
        var widgets = new WidgetLayer(SceneUi.Canvas("StationWidgets", 0).transform, level.Camera);
        var cleanPlate = PlateTemplate("CleanPlate", KitchenSprites.PlateClean);
        var dirtyPlate = PlateTemplate("DirtyPlate", KitchenSprites.PlateDirty);

        var cookers = Slots(k => AddCooker(k, widgets));
        var boards = Slots(k => AddBoard(k, widgets));
        var tables = Slots(k => AddTable(k, widgets));
        var cleanRack = AddRack<CleanPlatesUnit>("CleanPlatesRack", CartLayout.CleanRack, KitchenSprites.PlateStackClean, EPlateState.Clean, cleanPlate);
        var dirtyRack = AddRack<DirtyPlatesUnit>("DirtyPlatesRack", CartLayout.DirtyRack, KitchenSprites.PlateStackDirty, EPlateState.Dirty, dirtyPlate);
        // AddRack asks for no timer, so the rack has none on its own object. Its clock sits on a
        // child and is assigned by hand here; the clean rack gets neither a clock nor a plate
        // frequency.
        dirtyRack.Timer = Child(dirtyRack.gameObject, "ReturnClock").AddComponent<TimerComponent>();
        dirtyRack.platesFreq = PlateReturnSeconds;
        var sink = AddSink(widgets);
        var delivery = AddStation<DeliveryUnit>("DeliveryWindow", CartLayout.Delivery, 0.78f, KitchenSprites.DeliveryWindow, new Vector2(0f, -0.35f));
        delivery.onDropSFX = KitchenSounds.DeliverySuccess;
        var trash = AddStation<TrashUnit>("Trash", CartLayout.Trash, CartLayout.StationScale, KitchenSprites.TrashBin, Vector2.Zero);
        trash.onDropSFX = KitchenSounds.TrashDrop;
        var bins = AddBins();

        // This has to come after all the factories, because it takes the finished arrays, racks
        // and crates. The sink, the hatch and the trash are not part of the assignment.
        StationGroups.Assign(level.Session, cookers, boards, tables, cleanRack, dirtyRack, bins.Values);
        return new CartStations(cookers, boards, tables, cleanRack, dirtyRack, sink, delivery, trash, bins);
    }

    /// <summary>
    /// Calls the factory with 0 up to SlotsPerGroup - 1 and keeps the results in that order, so the
    /// array index is the slot number. Filling an array runs the factory at once rather than
    /// lazily, so the stations exist when this returns.
    /// </summary>
    private static T[] Slots<T>(Func<int, T> create) => [.. Enumerable.Range(0, CartLayout.SlotsPerGroup).Select(create)];

    // Station kinds ---------------------------------------------------------------------------

    private CookUnit AddCooker(int slot, WidgetLayer widgets)
    {
        // The slot counts from zero but the object's name from one: slot 0 becomes "Cooker1", and
        // the board and table names follow the same pattern. The slot itself goes to SlotX, so the
        // number in the name must not be used for positions.
        var cooker = AddStation<CookUnit>($"Cooker{slot + 1}", new Vector2(CartLayout.SlotX(slot), CartLayout.CookerRowY), CartLayout.StationScale,
            look.CookerSprite, new Vector2(0f, 0.2f), withTimer: true);
        // The cooker is the one kind that asks for an alert as well as a bar.
        cooker.TimerUI = Widget(widgets, cooker, KitchenSprites.TimerWorkingCook, withBar: true, withAlert: true);
        cooker.onDragSFX = KitchenSounds.PickUp;
        cooker.onDropSFX = KitchenSounds.SizzleLoop;
        cooker.onSnapSFX = KitchenSounds.SnapBack;
        cooker.cookingDoneSFX = KitchenSounds.CookingDone;
        cooker.cookingBurnedSFX = KitchenSounds.Burnt;
        cooker.denySFX = KitchenSounds.Refuse;
        var flames = Child(cooker.gameObject, "Flames");
        Picture(flames, KitchenSprites.CookerFlame, SortingOrders.StationOverlay);
        // The animation switches between two flame sprites. The exclamation marks only silence the
        // compiler, so both sprites must exist in the art, or a null goes into the animation.
        flames.AddComponent<Animator>().runtimeAnimatorController =
            KitchenAnimations.Flicker(Sprite(KitchenSprites.CookerFlame)!, Sprite(KitchenSprites.CookerFlame2)!);
        // AddStation has already put a StationLook on this object, which is why the lookup cannot
        // come back null. The flames become its working object, so their display is left to that
        // component.
        cooker.GetComponent<StationLook>()!.workingObject = flames;
        return cooker;
    }

    private static PrepUnit AddBoard(int slot, WidgetLayer widgets)
    {
        var board = AddStation<PrepUnit>($"PrepBoard{slot + 1}", new Vector2(CartLayout.SlotX(slot), CartLayout.BoardRowY), CartLayout.StationScale,
            KitchenSprites.PrepBoard, new Vector2(0f, 0.05f), withTimer: true);
        // unitTop is set in AddStation before it returns, so it can be used here without a check.
        // The fan on it is separate from the one on the prepared set below; each arranges its own
        // object.
        board.unitTop!.gameObject.AddComponent<ItemFan>();
        board.TimerUI = Widget(widgets, board, KitchenSprites.TimerWorkingChop, withBar: true, withAlert: false);
        board.onDragSFX = KitchenSounds.PickUp;
        board.onDropSFX = KitchenSounds.ChopLoop;
        board.onSnapSFX = KitchenSounds.SnapBack;
        // The board's prepared set; a drag hands out a copy of it. Its scale makes the copy, a
        // root object, as large as the set looks on the board.
        var set = Child(board.gameObject, "PreparedSet");
        set.transform.localScale = new Vector2(CartLayout.StationScale);
        var meal = set.AddComponent<MealContainer>();
        meal.objectType = EDraggableObjectType.Ingredient;
        meal.spriteRenderer = set.AddComponent<SpriteRenderer>();
        meal.spriteRenderer.sortingOrder = SortingOrders.Meal;
        set.AddComponent<ItemFan>();
        set.AddComponent<CarriedItemLift>();
        board.internalMealContainer = meal;
        return board;
    }

    private static TableUnit AddTable(int slot, WidgetLayer widgets)
    {
        var table = AddStation<TableUnit>($"Table{slot + 1}", new Vector2(CartLayout.SlotX(slot), CartLayout.TableRowY), CartLayout.TableScale,
            KitchenSprites.AssemblyTable, Vector2.Zero);
        // With no icon, Widget makes neither working group nor alert, so a table gets only the
        // lock sign. Its bar, icon and alert fields stay unset, and code that reads them must
        // allow for that.
        table.TimerUI = Widget(widgets, table, null, withBar: false, withAlert: false);
        table.onDragSFX = KitchenSounds.PickUp;
        table.onSnapSFX = KitchenSounds.SnapBack;
        table.onItemDropSFX = KitchenSounds.PlateClink;
        return table;
    }

    /// <summary>
    /// Makes both racks, which differ in component type, stack picture, plate state and plate
    /// template. State and template have to agree: the clean rack passes Clean with the clean
    /// plate, the dirty rack Dirty with the dirty one. Nothing here checks the pair.
    /// </summary>
    private static T AddRack<T>(string name, Vector2 position, string stackSprite, EPlateState state, PlateContainer plate) where T : PlatesRackBase, new()
    {
        var rack = AddStation<T>(name, position, CartLayout.StationScale, KitchenSprites.PlateRack, Vector2.Zero);
        Picture(rack.unitTop!.gameObject, stackSprite, SortingOrders.StationOverlay);
        rack.rackState = state;
        rack.platePrefab = plate;
        rack.onDragSFX = KitchenSounds.PickUp;
        rack.onDropSFX = KitchenSounds.PlateClink;
        rack.onSnapSFX = KitchenSounds.SnapBack;
        var badge = Child(rack.gameObject, "CountBadge", new Vector2(0.62f, 0.42f));
        // The badge is drawn one step above the stack picture and the number one step above the
        // badge. With equal orders the digits could end up behind either of them.
        Picture(badge, KitchenSprites.OrderIngredientSlot, SortingOrders.StationOverlay + 1);
        var count = Child(badge, "Count", new Vector2(0f, 0.01f));
        rack.platesNumberText = count.AddComponent<TextMesh>();
        rack.platesNumberText.fontSize = 26;
        rack.platesNumberText.fontStyle = FontStyle.Bold;
        rack.platesNumberText.color = KitchenPalette.Ink;
        rack.platesNumberText.sortingOrder = SortingOrders.StationOverlay + 2;
        return rack;
    }

    private static SinkUnit AddSink(WidgetLayer widgets)
    {
        var unit = AddStation<SinkUnit>("Sink", CartLayout.Sink, CartLayout.StationScale, KitchenSprites.Sink, Vector2.Zero, withTimer: true);
        // The water picture goes on the station's top anchor and starts with its renderer off,
        // while the object stays active, so whatever else uses the anchor is unaffected.
        var water = Picture(unit.unitTop!.gameObject, KitchenSprites.SinkWater, SortingOrders.Water);
        water.enabled = false;
        unit.cleanPlateSprite = Sprite(KitchenSprites.PlateClean);
        unit.onDragSFX = KitchenSounds.PickUp;
        unit.onDropSFX = KitchenSounds.Wash;
        unit.onSnapSFX = KitchenSounds.SnapBack;
        // The returned widget is not stored in a field here, but the component lives on the sink's
        // own object, next to the timer that AddStation put there.
        Widget(widgets, unit, KitchenSprites.TimerWorkingWash, withBar: true, withAlert: false);
        return unit;
    }

    /// <summary>One crate per ingredient of the catalogue, switched off until a playable recipe needs it.</summary>
    private static Dictionary<int, IngredientUnit> AddBins()
    {
        // Keyed by ingredient ID, not by place on the shelf, so the IDs must be unique. A repeated
        // ID would replace the earlier crate in this dictionary, while the shelf's list would
        // still hold both.
        var bins = new Dictionary<int, IngredientUnit>();
        var shelfObject = new GameObject("BinShelf");
        shelfObject.transform.position = CartLayout.BinShelf;
        var shelf = shelfObject.AddComponent<BinShelf>();
        shelf.spacing = CartLayout.BinSpacing;
        var ingredients = Catalogue.Shipped.Ingredients;
        for (var i = 0; i < ingredients.Count; i++)
        {
            var data = ingredients[i];
            // Centres the row on the shelf. With five ingredients the first sits at -2 spacings
            // and the last at +2; with four they run from -1.5 to +1.5. Dividing by 2f matters,
            // because integer division would shift every even-sized row by half a spacing.
            var x = (i - (ingredients.Count - 1) / 2f) * CartLayout.BinSpacing;
            var bin = AddStation<IngredientUnit>($"Bin{data.ID}", CartLayout.BinShelf + new Vector2(x, 0f), CartLayout.BinScale,
                KitchenSprites.IngredientBin, new Vector2(0f, 0.2f));
            // The crate was already placed in world coordinates that include the shelf's position.
            // Keeping the world position stops that offset from being added a second time when the
            // shelf becomes its parent.
            bin.transform.SetParent(shelfObject.transform, worldPositionStays: true);
            var food = Child(bin.gameObject, "Food", new Vector2(0f, 0.22f));
            food.transform.localScale = new Vector2(0.95f);
            var foodPicture = food.AddComponent<SpriteRenderer>();
            foodPicture.sprite = data.rawSprite.Sprite;
            foodPicture.sortingOrder = SortingOrders.StationOverlay;
            bin.ingredient = IngredientTemplate(data);
            bin.onDragSFX = KitchenSounds.PickUp;
            bin.onSnapSFX = KitchenSounds.SnapBack;
            bin.gameObject.SetActive(false);
            // Switched-off crates go into the dictionary and the shelf's list too, so a crate
            // found in either is not necessarily visible.
            bins[data.ID] = bin;
            shelf.bins.Add(bin);
        }
        return bins;
    }

    // Shared station parts --------------------------------------------------------------------

    /// <summary>
    /// A station on the station layer: its picture, a trigger touch shape a little smaller than
    /// the picture (so neighbouring shapes never touch), a sound source, the anchor where it
    /// shows what it holds, and the puff of an accepted drop.
    /// </summary>
    private static T AddStation<T>(string name, Vector2 position, float scale, string spriteName, Vector2 anchor, bool withTimer = false) where T : BaseUnit, new()
    {
        var o = new GameObject(name) { layer = StationLayer };
        o.transform.position = position;
        o.transform.localScale = new Vector2(scale);
        var picture = Picture(o, spriteName, SortingOrders.Station);
        var shape = o.AddComponent<BoxCollider2D>();
        shape.isTrigger = true;
        // The shape takes 88 percent of the sprite's size: a picture of 2 by 1 units gives 1.76 by
        // 0.88. If the sprite is missing, a size of 1 by 1 stands in, giving a square of 0.88, so
        // the station still has an area to touch.
        shape.size = (picture.sprite?.WorldSize ?? Vector2.One) * 0.88f;
        // Added before the station component, so the timer is already on the object when the
        // station arrives.
        if (withTimer) o.AddComponent<TimerComponent>();
        var station = o.AddComponent<T>();
        station.audioSource = KitchenAudio.AddSource(o, KitchenBus.Sfx);
        // The station's fields are filled only after its component is added, so they are not yet
        // set at the moment of adding. The factories rely on unitTop being there once this method
        // returns.
        station.unitTop = Child(o, "Top", anchor).transform;
        var stationLook = o.AddComponent<StationLook>();
        stationLook.station = station;
        // The puff uses the same anchor as the top but is its own child, so showing it does not
        // touch the held items.
        var puff = Child(o, "Puff", anchor);
        stationLook.dropPuff = Picture(puff, KitchenSprites.Sparkle, SortingOrders.Puff);
        return station;
    }

    /// <summary>
    /// The station's timer widget on the widget canvas, kept over the station: the working group
    /// (bar and icon, shown while the station works), the blinking alert and the lock sign.
    /// </summary>
    private static UITimerComponent Widget(WidgetLayer widgets, BaseUnit station, string? workingIcon, bool withBar, bool withAlert)
    {
        // The component sits on the station, but its pictures hang under the shared canvas.
        // WorldAnchor joins the two by holding the station's transform and the level's camera, so
        // the pictures need no place in the station's hierarchy.
        var widget = station.gameObject.AddComponent<UITimerComponent>();
        var root = SceneUi.Element($"{station.name}Widget", widgets.Canvas, SceneUi.Centre, Vector2.Zero, new Vector2(120f, 96f));
        var anchor = root.AddComponent<WorldAnchor>();
        anchor.target = station.transform;
        anchor.worldCamera = widgets.Camera;
        widget.UIParent = root;

        // The icon decides whether there is a working group at all. Asking for a bar without an
        // icon has no effect, because the bar is built inside this branch.
        if (workingIcon is not null)
        {
            var working = SceneUi.Element("Working", root.transform, SceneUi.Centre, Vector2.Zero, new Vector2(120f, 96f));
            if (withBar)
            {
                SceneUi.Picture("BarFrame", working.transform, Sprite(KitchenSprites.TimerBarFrame), SceneUi.Centre, new Vector2(0f, -40f), new Vector2(88f, 17f));
                // The fill shares the frame's centre and is 6 units smaller each way, 82 by 11
                // inside 88 by 17, which leaves a rim of 3 units on every side.
                var fill = SceneUi.Picture("BarFill", working.transform, Sprite(KitchenSprites.TimerBarFill), SceneUi.Centre, new Vector2(0f, -40f), new Vector2(82f, 11f));
                // A filled, horizontal image can show part of its width through its fill amount,
                // so progress never has to resize the bar.
                fill.type = Image.Type.Filled;
                fill.fillMethod = Image.FillMethod.Horizontal;
                fill.color = KitchenPalette.Go;
                widget.UITimerBar = fill;
            }
            SceneUi.Picture("Icon", working.transform, Sprite(workingIcon), SceneUi.Centre, new Vector2(46f, 30f), new Vector2(32f, 32f));
            working.SetActive(false);
            widget.UITimerIcon = working;
        }
        if (withAlert)
        {
            // The alert mirrors the icon across the station's centre, at -46 against 46, so both
            // can show at once without covering each other.
            var alert = SceneUi.Picture("Alert", root.transform, Sprite(KitchenSprites.TimerAlert), SceneUi.Centre, new Vector2(-46f, 30f), new Vector2(36f, 36f));
            alert.gameObject.SetActive(false);
            widget.UITimerAlert = alert.gameObject;
        }
        // Made for every widget, whatever the flags say, and hidden at first like the working
        // group and the alert.
        var locked = SceneUi.Picture("Lock", root.transform, Sprite(KitchenSprites.LockedSlot), SceneUi.Centre, Vector2.Zero, new Vector2(70f, 70f));
        locked.gameObject.SetActive(false);
        widget.UILock = locked.gameObject;
        return widget;
    }

    // Carried items ---------------------------------------------------------------------------

    private static IngredientContainer IngredientTemplate(IngredientData data)
    {
        // Each crate gets a template of its own, because the ingredient data is stored on the
        // container. Sharing one template would make all crates hand out the same ingredient.
        var template = GameObject.CreateTemplate($"Ingredient{data.ID}");
        var ingredient = template.AddComponent<IngredientContainer>();
        ingredient.objectType = EDraggableObjectType.Ingredient;
        ingredient.spriteRenderer = template.AddComponent<SpriteRenderer>();
        ingredient.spriteRenderer.sortingOrder = SortingOrders.Ingredient;
        ingredient.data = data;
        template.AddComponent<CarriedItemLift>();
        return ingredient;
    }

    private static PlateContainer PlateTemplate(string name, string spriteName)
    {
        var template = GameObject.CreateTemplate(name);
        // The template has no station as its parent, so it inherits no scale and must carry the
        // station scale itself.
        template.transform.localScale = new Vector2(CartLayout.StationScale);
        var plate = template.AddComponent<PlateContainer>();
        plate.spriteRenderer = template.AddComponent<SpriteRenderer>();
        plate.spriteRenderer.sprite = Sprite(spriteName);
        plate.spriteRenderer.sortingOrder = SortingOrders.Plate;
        template.AddComponent<CarriedItemLift>();
        return plate;
    }
}
