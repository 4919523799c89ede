/*
 * Builds the HUD that the tests work on and supplies recipes, orders and a card template. Build
 * creates everything inside the harness's build callback and returns the rig, whose fields give
 * tests direct access to the animators, the tick sound and the card queue. The static helpers need
 * no rig, but objects they create belong to the running game, so a harness must exist first.
 */
using Runtime.Animation;
using Runtime.Audio;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.UI;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Session;

namespace Zallo.Tests.Presentation;

/// <summary>A HUD laid out on a canvas with every field filled, and helpers to make orders for it.</summary>
public sealed class HudRig
{
    /// <summary>
    /// These fields stay null until Create has run, so a rig should come from Build and not from
    /// the constructor.
    /// </summary>
    public GamePlayUI Hud = null!;
    public Transform Queue = null!;
    public Animator ScorePulse = null!;
    public Animator DeliveryFX = null!;
    public Animator Alarm = null!;
    public AudioSource Tick = null!;

    public static HudRig Build(GameHarness h)
    {
        var rig = new HudRig();
        h.Build(_ => rig.Create());
        return rig;
    }

    private void Create()
    {
        var canvas = UiRig.Canvas();
        var root = UiRig.Element("HUD", canvas);
        // The HUD starts hidden, so a test that needs it active calls InitUI first.
        root.SetActive(false);
        Hud = root.AddComponent<GamePlayUI>();
        Hud.fillColors = UiRig.BarColors();

        Hud.playerScoreText = UiRig.Text("Score", root.transform);
        ScorePulse = Hud.playerScoreText.gameObject.AddComponent<Animator>();
        ScorePulse.runtimeAnimatorController = AnimatorPresets.PulseOnBool();

        Hud.timerText = UiRig.Text("Timer", root.transform);
        Hud.timerBar = UiRig.FilledBar("TimerBar", root.transform);
        Alarm = Hud.timerBar.gameObject.AddComponent<Animator>();
        Alarm.runtimeAnimatorController = AnimatorPresets.LoopingPulse("Alarm");
        // Switched off at the start, so an enabled alarm later means that the HUD turned it on.
        Alarm.enabled = false;
        Hud.timerAnimator = Alarm;
        Tick = Hud.timerText.gameObject.AddComponent<AudioSource>();
        // Without this the source could sound by itself and disturb the count of tick voices.
        Tick.playOnAwake = false;
        Tick.clip = UiRig.SilentClip();
        Hud.timerAudioSource = Tick;

        var fx = UiRig.Element("DeliveryFX", root.transform);
        DeliveryFX = fx.AddComponent<Animator>();
        var fxController = new AnimatorController("FX");
        fxController.AddState("Idle", new AnimationClip("Idle", 0f));
        // State and clip take their name from the HUD's own constant, so PlayFX and the animator
        // agree on it.
        fxController.AddState(GamePlayUI.DeliverState, new AnimationClip(GamePlayUI.DeliverState, 1f));
        DeliveryFX.runtimeAnimatorController = fxController;
        Hud.deliveryFX = DeliveryFX;
        Hud.goldTextFX = UiRig.Text("Gold", fx.transform);
        Hud.tipsTextFX = UiRig.Text("Tips", fx.transform);

        Queue = UiRig.Element("Cards", root.transform).transform;
        Hud.recipesCardQueue = Queue;
        Hud.recipesCardPrefab = CardTemplate();
    }

    /// <summary>
    /// Makes a card from template elements, for use as a prefab and not as a card in the scene. The
    /// ingredient is a second template without a parent, so it is not part of the card; the card
    /// only refers to it.
    /// </summary>
    public static RecipeUICard CardTemplate()
    {
        var template = UiRig.TemplateElement("Card", null);
        var card = template.AddComponent<RecipeUICard>();
        card.fillColors = UiRig.BarColors();
        card.recipeSprite = UiRig.TemplateElement("Icon", template.transform).AddComponent<Image>();
        card.recipeTimerBar = UiRig.TemplateElement("Bar", template.transform).AddComponent<Image>();
        // Only a filled image draws its fill amount, which is how the bar shows the time left.
        card.recipeTimerBar.type = Image.Type.Filled;
        card.ingredientParent = UiRig.TemplateElement("Ingredients", template.transform).transform;
        var ingredient = UiRig.TemplateElement("Ingredient", null);
        // The child is named by RecipeUICard's constant, so the template follows if that name
        // changes.
        UiRig.TemplateElement(RecipeUICard.IngredientImageChild, ingredient.transform).AddComponent<Image>();
        card.ingredientSpritePrefab = ingredient;
        return card;
    }

    /// <summary>A recipe whose icon and ingredient pictures are registered sprites named after them.</summary>
    public static RecipeData Recipe(int id, params string[] ingredients)
    {
        var recipe = new RecipeData { ID = id, Icon = Registered($"test/recipe{id}") };
        for (var i = 0; i < ingredients.Length; i++)
            recipe.ingredientsList.Add(new RecipeIngredient(new IngredientData { ID = 100 + i, rawSprite = Registered("test/" + ingredients[i]) }));
        return recipe;
    }

    /// <summary>An open order with its own running clock of <paramref name="seconds"/>.</summary>
    public static RecipeComponent Order(RecipeData recipe, float seconds)
    {
        var orderObject = new GameObject($"Order {recipe.ID}");
        var timer = orderObject.AddComponent<TimerComponent>();
        var order = orderObject.AddComponent<RecipeComponent>();
        order.recipe = recipe;
        order.recipeTimer = timer;
        // Started last, once the order holds both its recipe and its clock.
        timer.StartTimer(seconds, "Recipe Timer");
        return order;
    }

    /// <summary>
    /// The sprite is created once and captured, so each lookup by this name returns the same
    /// instance and tests can compare by reference.
    /// </summary>
    private static SpriteRef Registered(string name)
    {
        var sprite = UiRig.Sprite(name);
        Resources.Register(name, () => sprite);
        return new SpriteRef(name);
    }
}
