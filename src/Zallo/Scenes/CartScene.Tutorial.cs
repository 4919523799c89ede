using Runtime.Animation;
using Runtime.Rendering;
using Runtime.UI;
using Shell.UI;
using Zallo.Art;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Stations;
using Zallo.Tutorial;

namespace Zallo.Scenes;

/// <summary>
/// The level's three tutorial phases. The cooking phase leads a first-time player through one
/// fixed order of the cart's own recipe, from the crates to the hatch, with the session clocks
/// stopped, and then starts the order flow; the cleaning phase follows the first delivery after
/// it; the burnt-meal phase comes with the first burnt meal. Each explanation is a popup with a
/// picture; the pointing hand then shows the drag to make.
/// </summary>
public sealed partial class CartScene
{
    private GameObject tutorialRoot = null!;
    private GameObject popupWindow = null!;
    private GameObject popupBackdrop = null!;
    private Text popupText = null!;
    private Image popupImage = null!;
    private AnimatedButtonComponent popupButton = null!;
    private Animator hand = null!;
    private HandGestures gestures = null!;

    private void BuildTutorial()
    {
        tutorialRoot = new GameObject("Tutorial");
        BuildTutorialPopup();
        BuildHand();
        session.tutorialPhases = [CookPhase(), CleanPhase(), BurnMealPhase()];
    }

    private TutorialPhase CookPhase()
    {
        var recipe = TutorialRecipe();
        var steps = new List<Step> { ShowPauseButton(false) };
        if (recipe is not null) steps.Add(Order(recipe.ID));
        steps.Add(Pause(true));
        steps.Add(Popup("TUTORIAL_COOK_ORDER", recipe?.Icon.Sprite));
        if (recipe is not null) steps.AddRange(PreparingSteps(recipe));
        steps.Add(Popup("TUTORIAL_COOK_STOVE", Sprite(look.CookerSprite)));
        steps.Add(HidePopup());
        steps.Add(Hand(nameof(CookUnit), Drag(boards[0], cookers[0])));
        steps.Add(Popup("TUTORIAL_COOK_PLATE", Sprite(KitchenSprites.PlateClean)));
        steps.Add(HidePopup());
        steps.Add(Hand(nameof(TableUnit), Drag(cleanRack, tables[0])));
        steps.Add(Popup("TUTORIAL_COOK_SERVE", recipe?.Icon.Sprite));
        steps.Add(HidePopup());
        steps.Add(Hand(nameof(TableUnit), Drag(cookers[0], tables[0])));
        steps.Add(Hand(nameof(DeliveryUnit), Drag(tables[0], delivery)));
        steps.Add(Popup("TUTORIAL_COOK_DONE", Sprite(KitchenSprites.Coin)));
        steps.Add(HidePopup());
        steps.Add(Pause(false));
        steps.Add(ShowPauseButton(true));
        steps.Add(Call(session.gameObject, nameof(session.StartRecipeManager)));
        return Phase(ETutorialPhase.CookTutorial, steps);
    }

    /// <summary>For each ingredient of the recipe: its picture, then the hand from its crate to the first board.</summary>
    private IEnumerable<Step> PreparingSteps(RecipeData recipe)
    {
        var first = true;
        foreach (var entry in recipe.ingredientsList)
        {
            var bin = bins.GetValueOrDefault(entry.ingredient.ID);
            yield return Popup(first ? "TUTORIAL_COOK_INGREDIENT" : "TUTORIAL_COOK_INGREDIENT_MORE", entry.ingredient.rawSprite.Sprite);
            yield return HidePopup();
            yield return Hand(nameof(PrepUnit), bin is null ? null : Drag(bin, boards[0]));
            first = false;
        }
    }

    private TutorialPhase CleanPhase() => Phase(ETutorialPhase.CleanTutorial,
    [
        ShowPauseButton(false),
        Pause(true),
        // The delivery that starts this phase queues no dirty plate; the phase brings it back at once.
        Call(dirtyRack.gameObject, nameof(dirtyRack.AddPlateToRack)),
        Popup("TUTORIAL_CLEAN_DIRTY", Sprite(KitchenSprites.PlateDirty)),
        Popup("TUTORIAL_CLEAN_SINK", Sprite(KitchenSprites.Sink)),
        HidePopup(),
        Hand(nameof(SinkUnit), Drag(dirtyRack, sink)),
        Popup("TUTORIAL_CLEAN_RACK", Sprite(KitchenSprites.PlateStackClean)),
        HidePopup(),
        Hand(nameof(CleanPlatesUnit), Drag(sink, cleanRack)),
        Pause(false),
        ShowPauseButton(true),
    ]);

    private TutorialPhase BurnMealPhase() => Phase(ETutorialPhase.BurnMealTutorial,
    [
        ShowPauseButton(false),
        Pause(true),
        Popup("TUTORIAL_BURN_MEAL", Sprite(KitchenSprites.Smoke)),
        Popup("TUTORIAL_BURN_TRASH", Sprite(KitchenSprites.TrashBin)),
        HidePopup(),
        Hand(nameof(TrashUnit), Tap(trash)),
        Pause(false),
        ShowPauseButton(true),
    ]);

    /// <summary>The first recipe the cart brings with it, as the catalogue holds it.</summary>
    private RecipeData? TutorialRecipe()
    {
        foreach (var id in cart.RecipesOwned)
            if (Catalogue.Shipped.Recipe(id) is { } recipe) return recipe;
        return null;
    }

    // The popup and the hand ------------------------------------------------------------------------

    private void BuildTutorialPopup()
    {
        popupBackdrop = SceneUi.Backdrop("TutorialBackdrop", screensCanvas, Sprite(KitchenSprites.PopupBackdrop));
        popupBackdrop.SetActive(false);
        popupWindow = SceneUi.Element("TutorialPopup", screensCanvas, SceneUi.Centre, new Vector2(0f, 20f), new Vector2(600f, 420f));
        SceneUi.Image(popupWindow, Sprite(KitchenSprites.PopupPanel), catchesPointer: true);
        popupWindow.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.Popup("TutorialPop");
        popupImage = SceneUi.Picture("Picture", popupWindow.transform, null, SceneUi.TopCentre, new Vector2(0f, -118f), new Vector2(150f, 120f));
        popupImage.preserveAspect = true;
        popupImage.gameObject.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.LoopingPulse("PicturePulse", 1f, 1.06f, 1.4f);
        popupText = SceneUi.Label("Instructions", popupWindow.transform, SceneUi.Centre, new Vector2(0f, -40f), new Vector2(520f, 110f), 30,
            KitchenPalette.Ink);
        popupText.wrap = true;
        popupButton = WithClick(SceneUi.LabelledButton<LocalizedText>("OK", "TUTORIAL_OK", popupWindow.transform, Sprite(KitchenSprites.ButtonGreen), SceneUi.BottomCentre,
            new Vector2(0f, 56f), new Vector2(220f, 76f), KitchenPalette.Cream));
        popupWindow.SetActive(false);
    }

    private void BuildHand()
    {
        var canvas = SceneUi.Canvas("TutorialCanvas", 15).transform;
        var handObject = SceneUi.Element("Hand", canvas, SceneUi.Centre, Vector2.Zero, new Vector2(90f, 99f), new Vector2(0.18f, 0.92f));
        SceneUi.Image(handObject, Sprite(KitchenSprites.PointingHand));
        hand = handObject.AddComponent<Animator>();
        gestures = handObject.AddComponent<HandGestures>();
        gestures.animator = hand;
        gestures.worldCamera = camera;
        handObject.SetActive(false);
    }

    private string Drag(BaseUnit from, BaseUnit to) => gestures.AddDrag(from.transform, to.transform);

    private string Tap(BaseUnit target) => gestures.AddTap(target.transform);

    // Steps ---------------------------------------------------------------------------------------------

    private TutorialPhase Phase(ETutorialPhase id, List<Step> steps)
    {
        var phaseObject = new GameObject(id.ToString());
        phaseObject.transform.SetParent(tutorialRoot.transform, worldPositionStays: false);
        var phase = phaseObject.AddComponent<TutorialPhase>();
        phase.phase = id;
        foreach (var step in steps)
        {
            step.transform.SetParent(phaseObject.transform, worldPositionStays: false);
            phase.TutorialSteps.Add(new TutorialStep(step, moveNext: true));
        }
        return phase;
    }

    private static T StepObject<T>(string name) where T : Step, new() => new GameObject(name).AddComponent<T>();

    private PopupAction Popup(string textKey, Sprite? picture)
    {
        var step = StepObject<PopupAction>("Popup " + textKey);
        step.tutorialInstructions = textKey;
        step.tutorialSprite = picture;
        step.PopupUI = popupWindow;
        step.InstructionsParent = popupBackdrop;
        step.popupText = popupText;
        step.popupImage = popupImage;
        step.popupButton = popupButton;
        step.enableObjects = true;
        step.enableInstructions = true;
        return step;
    }

    private ToggleObjectsActive HidePopup()
    {
        var step = StepObject<ToggleObjectsActive>("Hide popup");
        step.enableObjects = false;
        step.inActiveList = [popupWindow];
        return step;
    }

    private ToggleObjectsActive ShowPauseButton(bool shown)
    {
        var step = StepObject<ToggleObjectsActive>(shown ? "Show pause" : "Hide pause");
        step.enableObjects = shown;
        step.inActiveList = [pauseButton.gameObject];
        return step;
    }

    private TutorialHandAction Hand(string expectedUnit, string? gesture)
    {
        var step = StepObject<TutorialHandAction>("Hand " + expectedUnit);
        step.levelManager = session;
        step.handAnimator = hand;
        step.animationName = gesture ?? TutorialHandAction.IdleState;
        step.expectedUnit = expectedUnit;
        return step;
    }

    private ToggleGameStopAction Pause(bool stop)
    {
        var step = StepObject<ToggleGameStopAction>(stop ? "Stop the clocks" : "Start the clocks");
        step.levelManager = session;
        step.recipeManager = orders;
        step.stopGame = stop;
        return step;
    }

    private NewOrderAction Order(int recipeID)
    {
        var step = StepObject<NewOrderAction>("Order " + recipeID);
        step.recipeManager = orders;
        step.orderID = recipeID;
        return step;
    }

    private static ExcuteFunctionsAction Call(GameObject receiver, string function)
    {
        var step = StepObject<ExcuteFunctionsAction>("Call " + function);
        step.scriptParent = receiver;
        step.functionName = function;
        return step;
    }
}
