/*
 * Times the HUD twice on one host: first with a fixed set of orders, then with orders being added
 * and removed. Run builds the HUD with BuildHud, calls InitUI, connects a level timer to
 * UpdateTimerUI and only then opens orders, since OpenOrder reports each one to that HUD. The four
 * orders opened first stay open during the second measurement, so each extra card comes on top of
 * them. BuildHud and CardTemplate wire by hand the fields of the HUD and its cards.
 */
using System.Numerics;
using Runtime.Animation;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.UI;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Session;

namespace Bench;

/// <summary>
/// The kitchen HUD in a running session: the level countdown driving the text, bar and alarm,
/// four open orders whose clocks drive their cards, and the HUD shake listening. Reports the
/// frame cost and bytes allocated per frame in steady state (the countdown text changes once a
/// second), then the cost of an order card coming and going.
/// </summary>
public sealed class HudBench : IBench
{
    private const int OpenOrders = 4;
    private const int Frames = 3000;
    private const int ChurnCards = 200;

    public string Name => "hud";

    public void Run(string[] args)
    {
        Log.ConsoleEnabled = false;
        using var host = new HeadlessHost();
        // Assigned inside the BuildNow callback and used right after it, so the callback must have
        // run by the time BuildNow returns.
        GamePlayUI hud = null!;
        var orders = new List<RecipeComponent>();
        var recipe = new RecipeData { ID = 1 };
        for (var i = 0; i < 3; i++) recipe.ingredientsList.Add(new RecipeIngredient(new IngredientData { ID = i }));
        host.Engine.Scenes.BuildNow("hud", _ => hud = BuildHud());
        hud.InitUI();
        var levelTimer = new GameObject("Level Timer").AddComponent<TimerComponent>();
        levelTimer.UpdateTimer += hud.UpdateTimerUI;
        // 1e6 seconds keeps this timer and the orders' timers from running out in the 4000 frames
        // stepped below (600 + 3000, then 200 rounds of 2).
        levelTimer.StartTimer(1e6f, "Level Timer");
        for (var i = 0; i < OpenOrders; i++) orders.Add(OpenOrder(hud, recipe, 1e6f));

        var steady = FrameMeter.Measure(host, warmUpFrames: 600, Frames);
        // Each measured round is one card coming (a frame) and going (another frame).
        var churn = FrameMeter.Measure(warmUpFrames: 0, ChurnCards, (_, count) =>
        {
            // count is 200 here and FrameMeter divides by it, so this result's UsPerFrame and
            // BytesPerFrame are per card, each covering two host steps.
            for (var i = 0; i < count; i++)
            {
                var order = OpenOrder(hud, recipe, 1e6f);
                host.Step();
                // The HUD is told first, while the order object still exists; Destroy then takes
                // the order and its timer, which share one object.
                hud.OnRemoveRecipe(order);
                GameObject.Destroy(order.gameObject);
                host.Step();
            }
        });
        Log.ConsoleEnabled = true;

        Console.WriteLine($"hud: orders={OpenOrders} ns_per_frame={steady.NsPerFrame:F0} " +
                          $"alloc_bytes_per_frame={steady.BytesPerFrame} " +
                          $"card_churn_us={churn.UsPerFrame:F1} card_churn_bytes={churn.BytesPerFrame}");
    }

    /// <summary>
    /// Sets the recipe and the timer and starts the clock before OnAddRecipe, so the HUD receives a
    /// complete order.
    /// </summary>
    private static RecipeComponent OpenOrder(GamePlayUI hud, RecipeData recipe, float seconds)
    {
        var orderObject = new GameObject("Order");
        var timer = orderObject.AddComponent<TimerComponent>();
        var order = orderObject.AddComponent<RecipeComponent>();
        order.recipe = recipe;
        order.recipeTimer = timer;
        timer.StartTimer(seconds, "Recipe Timer");
        hud.OnAddRecipe(order);
        return order;
    }

    private static GamePlayUI BuildHud()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var root = Element("HUD", canvas.transform);
        // Inactive before HudShake and GamePlayUI are added, so both join while the text, bar and
        // card fields are still unset; Run calls InitUI only after they are filled.
        root.SetActive(false);
        root.AddComponent<HudShake>();
        var hud = root.AddComponent<GamePlayUI>();
        hud.fillColors = [Color.green, Color.yellow, Color.red];
        hud.playerScoreText = Element("Score", root.transform).AddComponent<Text>();
        hud.playerScoreText.gameObject.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.PulseOnBool();
        hud.timerText = Element("Timer", root.transform).AddComponent<Text>();
        hud.timerBar = Element("Bar", root.transform).AddComponent<Image>();
        hud.timerBar.type = Image.Type.Filled;
        hud.recipesCardQueue = Element("Cards", root.transform).transform;
        hud.recipesCardPrefab = CardTemplate();
        return hud;
    }

    private static RecipeUICard CardTemplate()
    {
        var template = GameObject.CreateTemplate("Card");
        template.AddComponent<RectTransform>();
        var card = template.AddComponent<RecipeUICard>();
        card.fillColors = [Color.green, Color.yellow, Color.red];
        card.recipeSprite = TemplatePart("Icon", template.transform).AddComponent<Image>();
        card.recipeTimerBar = TemplatePart("Bar", template.transform).AddComponent<Image>();
        card.recipeTimerBar.type = Image.Type.Filled;
        card.ingredientParent = TemplatePart("Ingredients", template.transform).transform;
        // A second template, not a child of the card: the card refers to it only through
        // ingredientSpritePrefab.
        var icon = GameObject.CreateTemplate("Ingredient");
        icon.AddComponent<RectTransform>();
        // Named by RecipeUICard's own constant, so a change of that name carries over to this
        // child.
        TemplatePart(RecipeUICard.IngredientImageChild, icon.transform).AddComponent<Image>();
        card.ingredientSpritePrefab = icon;
        return card;
    }

    private static GameObject Element(string name, Transform parent)
    {
        var element = new GameObject(name);
        element.transform.SetParent(parent, false);
        element.AddComponent<RectTransform>().sizeDelta = new Vector2(120f, 40f);
        return element;
    }

    private static GameObject TemplatePart(string name, Transform parent)
    {
        var part = GameObject.CreateTemplate(name);
        part.transform.SetParent(parent, false);
        part.AddComponent<RectTransform>().sizeDelta = new Vector2(40f, 40f);
        return part;
    }
}
