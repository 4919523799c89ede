using Runtime.Rendering;
using Runtime.UI;
using Shell.UI;
using Zallo.Art;
using Zallo.Presentation;

namespace Zallo.Scenes;

/// <summary>
/// What makes the kitchen read at a glance: each customer's order bubble with its patience
/// ring, customers who cheer or frown as they leave, the tally of served and missed orders,
/// the drop targets and the lifted item's shadow while the player drags, a refused item
/// shaking home, the combo label, the count-in and the last seconds' clock.
/// </summary>
public sealed partial class CartScene
{
    /// <summary>Where a customer's bubble sits, in design pixels from the feet (x right, y up).</summary>
    private static readonly Vector2 BubbleOffset = new(-6f, 192f);
    private static readonly Vector2 BubbleSize = new(76f, 76f);

    /// <summary>The customers' bubbles and reactions and the drag's feedback; the queue it returns holds the orders' tally and the bubbles.</summary>
    private CustomerQueue BuildFeedback(Level level, CustomersBehaviour customers)
    {
        var outcomes = new GameObject("OrderOutcomes").AddComponent<OrderOutcomes>();
        outcomes.recipeManager = level.Orders;
        BuildDragFeedback();
        return BuildCustomerQueue(level, customers, outcomes);
    }

    /// <summary>
    /// What joins the HUD and the screens once they stand: a refused drop shaking home with the
    /// refusal sound, the combo label by the hatch, the count-in and the clock's last seconds, the
    /// bar palette, the comfort switches of the settings screen and the game-over screen's results.
    /// </summary>
    private void BuildReactions(Level level, CustomerQueue customers)
    {
        var outcomes = customers.outcomes!;
        var hud = level.Screens.GamePlayScreen!;
        var refused = new GameObject("RefusedDrop").AddComponent<RefusedDrop>();
        refused.audioSource = level.Sound.Source;
        refused.refusalClip = KitchenSounds.Refuse;

        var combo = hud.gameObject.AddComponent<ComboCounter>();
        combo.outcomes = outcomes;
        var hatch = CartLayout.CanvasPoint(CartLayout.Delivery);
        var label = SceneUi.Picture("Combo", hud.transform, Sprite(KitchenSprites.ScorePanel), SceneUi.Centre, hatch + new Vector2(-170f, 40f), new Vector2(150f, 50f));
        combo.labelText = SceneUi.Label("Text", label.transform, SceneUi.Centre, Vector2.Zero, new Vector2(140f, 44f), 28, KitchenPalette.TomatoDark,
            TextAnchor.MiddleCenter, FontStyle.Bold);
        combo.label = label.gameObject;
        BuildPacing(level, hud);

        var palette = hud.gameObject.AddComponent<BarPalette>();
        palette.hud = hud;
        palette.bubbles = customers.bubbles;
        palette.usualColors = KitchenPalette.BarColors(colourBlindSafe: false);
        palette.safeColors = KitchenPalette.BarColors(colourBlindSafe: true);
        BuildComfortSwitches(level, palette);
        BuildResults(level, outcomes);
    }

    /// <summary>The count-in before the first order, over the kitchen, and the red swelling clock of the last ten seconds.</summary>
    private static void BuildPacing(Level level, GamePlayUI hud)
    {
        var canvas = SceneUi.Canvas("CountInCanvas", 12).transform;
        var panel = SceneUi.Picture("CountIn", canvas, Sprite(KitchenSprites.ScorePanel), SceneUi.Centre, new Vector2(0f, 60f), new Vector2(380f, 130f));
        var countIn = canvas.gameObject.AddComponent<CountIn>();
        countIn.orderClock = level.Session.recipesTimer;
        countIn.panel = panel.gameObject;
        countIn.wordText = SceneUi.Label("Word", panel.transform, SceneUi.Centre, new Vector2(-40f, 2f), new Vector2(240f, 100f), 64, KitchenPalette.TomatoDark,
            TextAnchor.MiddleCenter, FontStyle.Bold);
        countIn.numberText = SceneUi.Label("Seconds", panel.transform, SceneUi.Centre, new Vector2(120f, 2f), new Vector2(90f, 100f), 64, KitchenPalette.Ink,
            TextAnchor.MiddleCenter, FontStyle.Bold);

        var pulse = hud.gameObject.AddComponent<ClockPulse>();
        pulse.levelTimer = level.Session.levelTimer;
        pulse.timeText = hud.timerText;
        pulse.alarmColor = KitchenPalette.Tomato;
    }

    /// <summary>
    /// The tutorial's spotlight: a veil over every screen of play (the kitchen, the widgets, the
    /// bubbles, the HUD and the count-in) with windows over the gesture's stations, under the hand.
    /// </summary>
    private static void BuildSpotlight(HandGestures hand, Camera camera)
    {
        var canvas = SceneUi.Canvas("SpotlightCanvas", SpotlightCanvasOrder).transform;
        var veilRoot = SceneUi.Stretched("Veil", canvas);
        var spotlight = canvas.gameObject.AddComponent<TutorialSpotlight>();
        spotlight.gestures = hand;
        spotlight.worldCamera = camera;
        spotlight.veilRoot = veilRoot.GetComponent<RectTransform>();
        spotlight.veilColor = KitchenPalette.Dim;
        spotlight.cornerSprites =
        [
            Sprite(KitchenSprites.VeilCornerTopLeft), Sprite(KitchenSprites.VeilCornerTopRight),
            Sprite(KitchenSprites.VeilCornerBottomLeft), Sprite(KitchenSprites.VeilCornerBottomRight),
        ];
    }

    /// <summary>While an item is carried: a glow under the stations that would take it, the others dimmed, a shadow under the item.</summary>
    private static void BuildDragFeedback()
    {
        var targets = new GameObject("DropTargets").AddComponent<DropTargets>();
        targets.glowSprite = Sprite(KitchenSprites.DropGlow);
        targets.glowSortingOrder = SortingOrders.Station - 1;
        var shadowObject = new GameObject("CarryShadow");
        var shadow = shadowObject.AddComponent<CarryShadow>();
        shadow.shadow = Picture(shadowObject, KitchenSprites.CarryShadow, SortingOrders.Plate + CarriedItemLift.Lift - 1);
    }

    private CustomerQueue BuildCustomerQueue(Level level, CustomersBehaviour customers, OrderOutcomes outcomes)
    {
        var queue = new GameObject("CustomerQueue").AddComponent<CustomerQueue>();
        queue.recipeManager = level.Orders;
        queue.outcomes = outcomes;
        queue.leaverSortingOrder = SortingOrders.People + 2;
        queue.exitX = CartLayout.HalfWidth + CartLayout.CustomerScale;
        queue.cheerSprite = Sprite(KitchenSprites.ReactionCheer);
        queue.frownSprite = Sprite(KitchenSprites.ReactionFrown);
        queue.looks = [.. look.Customers.Select(Sprite)];
        var canvas = SceneUi.Canvas("CustomerBubbles", 5).transform;
        foreach (var place in customers.customersList)
        {
            queue.places.Add(place);
            queue.bubbles.Add(PatienceBubbleOver(canvas, place.transform, level.Camera));
        }
        return queue;
    }

    /// <summary>A customer's bubble: the meal inside a ring that empties with the order's clock, and the mood face.</summary>
    private static PatienceBubble PatienceBubbleOver(Transform canvas, Transform customer, Camera camera)
    {
        var root = SceneUi.Element($"{customer.name}Bubble", canvas, SceneUi.Centre, Vector2.Zero, BubbleSize);
        var anchor = root.AddComponent<WorldAnchor>();
        anchor.target = customer;
        anchor.worldCamera = camera;
        anchor.screenOffset = BubbleOffset;
        var bubble = root.AddComponent<PatienceBubble>();
        SceneUi.Image(root, Sprite(KitchenSprites.PatienceBubble));
        SceneUi.Picture("Track", root.transform, Sprite(KitchenSprites.PatienceRingTrack), SceneUi.Centre, new Vector2(-3f, 4f), BubbleSize * 0.86f);
        bubble.ring = SceneUi.Picture("Ring", root.transform, Sprite(KitchenSprites.PatienceRing), SceneUi.Centre, new Vector2(-3f, 4f), BubbleSize * 0.86f);
        bubble.ring.type = Image.Type.Filled;
        bubble.ring.fillMethod = Image.FillMethod.Radial360;
        bubble.ring.fillOrigin = (int)Image.Origin360.Top;
        bubble.ring.fillClockwise = false;
        bubble.ringColors = KitchenPalette.BarColors();
        bubble.mealImage = SceneUi.Picture("Meal", root.transform, null, SceneUi.Centre, new Vector2(-3f, 4f), new Vector2(40f, 40f));
        bubble.mealImage.preserveAspect = true;
        bubble.mood = SceneUi.Picture("Mood", root.transform, Sprite(KitchenSprites.MoodCalm), SceneUi.Centre, new Vector2(-34f, 30f), new Vector2(30f, 30f));
        bubble.moodSprites = [.. KitchenSprites.Moods.Select(Sprite)];
        root.SetActive(false);
        return bubble;
    }
}
