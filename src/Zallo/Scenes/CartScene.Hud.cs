/*
 * Builds the widgets shown during a level and hands each one to the object that will update it.
 * BuildHud creates an inactive root on its own canvas, stores its GamePlayUI in the level's
 * screens, then runs the section builders, which hang their elements under that root and fill in
 * the hud's references; the booster buttons go to the session instead. The level's Session, Sound
 * and Screens must therefore exist beforehand. BuildReactions reads the stored hud and its clock
 * text, so it can only run after BuildHud. Positions along the top are design pixels passed
 * through Px, while the delivery effect is placed from the screen's centre.
 */
using Runtime.Animation;
using Runtime.Audio;
using Runtime.Rendering;
using Runtime.Tweening;
using Runtime.UI;
using Shell.UI;
using Zallo.Art;
using Zallo.Presentation;
using Zallo.Progress;

namespace Zallo.Scenes;

/// <summary>
/// The HUD along the awning: order tickets top left, the booster buttons, the score, the clock
/// with its countdown bar and the pause button top right; the delivery effect over the hatch.
/// </summary>
public sealed partial class CartScene
{
    /// <summary>
    /// Sizes both the ticket template and the row that holds the tickets, so the two stay in step.
    /// </summary>
    private static readonly Vector2 CardSize = new(130f, 156f);
    private const float CardSpacing = 8f;

    /// <summary>The canvas position (y up, from the top-left corner) of a design-screen pixel.</summary>
    private static Vector2 Px(float x, float y) => new(x, -y);

    /// <summary>Builds the HUD and returns its pause button, which the settings screen and the tutorial wire to.</summary>
    private static AnimatedButtonComponent BuildHud(Level level)
    {
        // Order 10 puts the HUD above the customers' bubbles (5) and below the count-in (12).
        var canvas = SceneUi.Canvas("HudCanvas", 10).transform;
        var root = SceneUi.Stretched("HUD", canvas);
        // The HUD starts hidden; the sections below are built under the inactive root and appear
        // with it.
        root.SetActive(false);
        root.AddComponent<HudShake>();
        var hud = root.AddComponent<GamePlayUI>();
        hud.fillColors = KitchenPalette.BarColors();
        // BuildReactions fetches the hud from here to attach the combo label, the clock pulse and
        // the bar palette.
        level.Screens.GamePlayScreen = hud;

        BuildOrderCards(root.transform, hud);
        BuildScore(root.transform, hud);
        BuildClock(root.transform, hud);
        BuildBoosters(root.transform, level);
        BuildDeliveryEffect(root.transform, hud);
        var pause = level.Sound.WithClick(SceneUi.Button("PauseButton", root.transform, Sprite(KitchenSprites.PauseButton), SceneUi.TopLeft, Px(1212f, 48f), new Vector2(72f, 72f)));
        pause.gameObject.AddComponent<FocusShortcut>().action = UiActions.Pause;
        return pause;
    }

    /// <summary>
    /// Makes an empty row and gives the hud the row and a ticket template, so no ticket exists yet
    /// when the level is built.
    /// </summary>
    private static void BuildOrderCards(Transform root, GamePlayUI hud)
    {
        // The row is wide enough for three tickets: 3 × 130 + 2 × 8 = 406 pixels. The pivot (0, 1)
        // is its top-left corner, so it covers x 12 to 418 and stays clear of the first booster
        // button, which starts at 524.
        var queue = SceneUi.Element("OrderCards", root, SceneUi.TopLeft, Px(12f, 8f), new Vector2(3 * CardSize.X + 2 * CardSpacing, CardSize.Y), new Vector2(0f, 1f));
        queue.AddComponent<RowLayout>().spacing = CardSpacing;
        hud.recipesCardQueue = queue.transform;
        hud.recipesCardPrefab = OrderCardTemplate();
    }

    /// <summary>The order ticket: the meal in its upper half, the waiting bar, and one round slot per ingredient.</summary>
    private static RecipeUICard OrderCardTemplate()
    {
        var template = SceneUi.TemplateElement("OrderCard", null, SceneUi.Centre, Vector2.Zero, CardSize);
        SceneUi.Image(template, Sprite(KitchenSprites.OrderCard));
        template.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.Popup("OrderCardPop", 0.3f, 0.2f);
        var card = template.AddComponent<RecipeUICard>();
        card.fillColors = KitchenPalette.BarColors();
        var meal = SceneUi.TemplateElement("Meal", template.transform, SceneUi.TopCentre, new Vector2(0f, -46f), new Vector2(72f, 72f));
        // No picture is set here because the meal differs from order to order; preserving the
        // aspect keeps any meal undistorted in the 72-pixel square.
        card.recipeSprite = SceneUi.Image(meal, null);
        card.recipeSprite.preserveAspect = true;
        var frame = SceneUi.TemplateElement("BarFrame", template.transform, SceneUi.TopCentre, new Vector2(0f, -94f), new Vector2(104f, 17f));
        SceneUi.Image(frame, Sprite(KitchenSprites.TimerBarFrame));
        // Shares the frame's centre and is 6 pixels smaller each way, which leaves a 3-pixel rim
        // all round.
        var fill = SceneUi.TemplateElement("BarFill", template.transform, SceneUi.TopCentre, new Vector2(0f, -94f), new Vector2(98f, 11f));
        card.recipeTimerBar = SceneUi.Image(fill, Sprite(KitchenSprites.TimerBarFill));
        // A filled image shortens by its fill amount, so the waiting bar can shrink without its
        // rectangle being resized.
        card.recipeTimerBar.type = Image.Type.Filled;
        card.recipeTimerBar.fillMethod = Image.FillMethod.Horizontal;
        card.recipeTimerBar.color = KitchenPalette.BarPlenty;
        var row = SceneUi.TemplateElement("Ingredients", template.transform, SceneUi.TopCentre, new Vector2(0f, -126f), new Vector2(120f, 30f));
        var layout = row.AddComponent<RowLayout>();
        layout.centred = true;
        // With 28-pixel slots and gaps of 2, four ingredients take 4 × 28 + 3 × 2 = 118 of the
        // row's 120 pixels; a fifth would need 148, more than the ticket's own width.
        layout.spacing = 2f;
        card.ingredientParent = row.transform;
        // The slot has no parent: it is a second template, kept by the card for its ingredients,
        // and not a visible part of the ticket.
        var slot = SceneUi.TemplateElement("IngredientSlot", null, SceneUi.Centre, Vector2.Zero, new Vector2(28f, 28f));
        SceneUi.Image(slot, Sprite(KitchenSprites.OrderIngredientSlot));
        // The child takes its name from the card's own constant, so template and card agree on it;
        // a literal here could drift apart from the card.
        var item = SceneUi.TemplateElement(RecipeUICard.IngredientImageChild, slot.transform, SceneUi.Centre, Vector2.Zero, new Vector2(24f, 24f));
        SceneUi.Image(item, null).preserveAspect = true;
        card.ingredientSpritePrefab = slot;
        return card;
    }

    /// <summary>
    /// The coin and the number are children of the panel, so moving the panel moves the whole
    /// score.
    /// </summary>
    private static void BuildScore(Transform root, GamePlayUI hud)
    {
        var panel = SceneUi.Picture("ScorePanel", root, Sprite(KitchenSprites.ScorePanel), SceneUi.TopLeft, Px(806f, 48f), new Vector2(204f, 62f));
        SceneUi.Picture("Coin", panel.transform, Sprite(KitchenSprites.Coin), SceneUi.Centre, new Vector2(-66f, 1f), new Vector2(42f, 42f));
        hud.playerScoreText = SceneUi.Label("Score", panel.transform, SceneUi.Centre, new Vector2(22f, 1f), new Vector2(130f, 50f), 34, KitchenPalette.Ink, style: FontStyle.Bold);
        hud.playerScoreText.text = "0";
        hud.playerScoreText.gameObject.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.PulseOnBool();
    }

    /// <summary>
    /// The time and its icon sit inside the panel, but the countdown bar hangs from the root, so an
    /// animation that moves the panel leaves the bar still.
    /// </summary>
    private static void BuildClock(Transform root, GamePlayUI hud)
    {
        var panel = SceneUi.Picture("ClockPanel", root, Sprite(KitchenSprites.ScorePanel), SceneUi.TopLeft, Px(1030f, 40f), new Vector2(204f, 62f));
        SceneUi.Picture("ClockIcon", panel.transform, Sprite(KitchenSprites.Clock), SceneUi.Centre, new Vector2(-66f, 1f), new Vector2(42f, 42f));
        hud.timerText = SceneUi.Label("Time", panel.transform, SceneUi.Centre, new Vector2(22f, 1f), new Vector2(130f, 50f), 34, KitchenPalette.Ink, style: FontStyle.Bold);
        // Shows the full session length through the hud's own formatter, so the text has the right
        // form before the first update.
        hud.timerText.text = GamePlayUI.FormatCountdown(PlayerData.SESSION_DURATION);
        var alarm = panel.gameObject.AddComponent<Animator>();
        alarm.runtimeAnimatorController = KitchenAnimations.AlarmShake();
        // Switched off so the alarm does not play from the start; the hud holds the animator and
        // the tick's audio source.
        alarm.enabled = false;
        hud.timerAnimator = alarm;
        hud.timerAudioSource = KitchenAudio.AddSource(panel.gameObject, KitchenBus.Sfx, KitchenSounds.AlarmTick);

        SceneUi.Picture("TimeBarFrame", root, Sprite(KitchenSprites.HudBarFrame), SceneUi.TopLeft, Px(1030f, 84f), new Vector2(204f, 20f));
        var fill = SceneUi.Picture("TimeBarFill", root, Sprite(KitchenSprites.HudBarFill), SceneUi.TopLeft, Px(1030f, 84f), new Vector2(194f, 12f));
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.color = KitchenPalette.BarPlenty;
        hud.timerBar = fill;
    }

    /// <summary>The two one-shot boosters, shown only when the player owns them; a used one turns grey.</summary>
    private static void BuildBoosters(Transform root, Level level)
    {
        var session = level.Session;
        var clearAllButton = BoosterButton("ClearAllBooster", root, "ClearAll", Px(560f, 48f), () => session.ClearAllOrders(), level.Sound);
        var stopTimeButton = BoosterButton("StopTimeBooster", root, "StopTimer", Px(648f, 48f), () => session.StartStopTimeBooster(), level.Sound);
        // The session receives the whole button objects, which BoosterButton leaves inactive, so
        // the buttons stay hidden until they are activated.
        session.ClearAllBooster = clearAllButton.gameObject;
        session.StopTimeBooster = stopTimeButton.gameObject;
    }

    /// <summary>
    /// Makes a hidden button whose frame can change between an enabled and a disabled sprite. The
    /// icon is a separate child, so swapping the frame leaves it unchanged.
    /// </summary>
    private static AnimatedButtonComponent BoosterButton(string name, Transform root, string boosterArt, Vector2 position, Action clicked, UiSound sound)
    {
        var button = SceneUi.Button(name, root, Sprite(KitchenSprites.BoosterFrame), SceneUi.TopLeft, position, new Vector2(72f, 72f), clicked);
        var swapper = button.gameObject.AddComponent<SpriteSwapperUIComponent>();
        // The swapper must target the button's own image, which carries the frame.
        swapper.targetImage = button.GetComponent<Image>();
        swapper.enabledSprite = Sprite(KitchenSprites.BoosterFrame);
        swapper.disabledSprite = Sprite(KitchenSprites.BoosterFrameDisabled);
        button.SpriteSwapper = swapper;
        SceneUi.Picture("Icon", button.transform, Sprite(KitchenSprites.Booster(boosterArt)), SceneUi.Centre, Vector2.Zero, new Vector2(44f, 44f));
        // A second click listener beside the booster's action; these buttons play the booster
        // sound and skip the WithClick wrapper used for the pause button.
        button.onClick.AddListener(() => sound.PlayOnce(KitchenSounds.Booster));
        button.gameObject.SetActive(false);
        return button;
    }

    /// <summary>The burst over the hatch with the gold and the tips of a served order; it pops in with a twist and fades.</summary>
    private static void BuildDeliveryEffect(Transform root, GamePlayUI hud)
    {
        // The hatch at (5.12, -0.42) units becomes (512, -42) canvas pixels from the centre, which
        // puts the burst at (496, 54). That matches the world only while the camera stays fixed.
        var hatch = CartLayout.CanvasPoint(CartLayout.Delivery);
        var fx = SceneUi.Picture("DeliveryFX", root, Sprite(KitchenSprites.DeliveryBurst), SceneUi.Centre, hatch + new Vector2(-16f, 96f), new Vector2(176f, 176f));
        var gold = SceneUi.Picture("Gold", fx.transform, Sprite(KitchenSprites.ScorePanel), SceneUi.Centre, new Vector2(0f, 20f), new Vector2(146f, 50f));
        SceneUi.Picture("Coin", gold.transform, Sprite(KitchenSprites.Coin), SceneUi.Centre, new Vector2(-42f, 0f), new Vector2(34f, 34f));
        hud.goldTextFX = SceneUi.Label("Amount", gold.transform, SceneUi.Centre, new Vector2(18f, 0f), new Vector2(80f, 44f), 32, KitchenPalette.MustardDark,
            TextAnchor.MiddleCenter, FontStyle.Bold);
        var tips = SceneUi.Picture("Tips", fx.transform, Sprite(KitchenSprites.ScorePanel), SceneUi.Centre, new Vector2(0f, -26f), new Vector2(116f, 40f));
        SceneUi.Picture("TipsIcon", tips.transform, Sprite(KitchenSprites.TipsIcon), SceneUi.Centre, new Vector2(-32f, 0f), new Vector2(28f, 28f));
        hud.tipsTextFX = SceneUi.Label("Amount", tips.transform, SceneUi.Centre, new Vector2(14f, 0f), new Vector2(64f, 36f), 26, KitchenPalette.GoDark,
            TextAnchor.MiddleCenter, FontStyle.Bold);
        // The animator sits on the burst itself, so the gold and tips panels, being its children,
        // follow its movement and scale.
        hud.deliveryFX = fx.gameObject.AddComponent<Animator>();
        hud.deliveryFX.runtimeAnimatorController = KitchenAnimations.DeliveryEffect();
    }
}
