/*
 * Assembles the tutorial as lists of step objects; nothing is played while they are built.
 * BuildTutorial makes one popup and one pointing hand, wraps them with the pause button and the
 * level in TutorialSteps, and stores the finished phases on the session. Each factory method of
 * TutorialSteps creates a new step object, and the position in the list gives the step's place in
 * the phase. Drag and Tap register a gesture on the shared hand and return its name, which a Hand
 * step then keeps. All phases share the popup, hand and pause button, so each phase has to put
 * back what it switches off.
 */
using Runtime.Animation;
using Runtime.Rendering;
using Runtime.UI;
using Shell.UI;
using Zallo.Art;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Session;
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
    /// <summary>
    /// Needs the stations, the screens' canvas and the pause button to be built already. The phases
    /// index the first board, cooker and table directly, so the cart must have at least one of
    /// each.
    /// </summary>
    private void BuildTutorial(Level level, CartStations stations, Transform screensCanvas, AnimatedButtonComponent pauseButton)
    {
        var root = new GameObject("Tutorial");
        // Added to the screens' canvas after the settings and game-over screens, which makes the
        // popup a later sibling of both.
        var popup = BuildTutorialPopup(screensCanvas, level.Sound);
        var hand = BuildHand(level.Camera);
        BuildSpotlight(hand, level.Camera);
        var tutorial = new TutorialSteps(root, popup, hand, pauseButton, level);
        // Building the phases also registers their gestures on the hand, so popup, hand and
        // spotlight have to be ready before this line.
        level.Session.tutorialPhases = [CookPhase(tutorial, stations), CleanPhase(tutorial, stations), BurnMealPhase(tutorial, stations)];
    }

    private TutorialPhase CookPhase(TutorialSteps tutorial, CartStations stations)
    {
        // May be null. The order, the ingredient limit and the preparing steps are then left out
        // and the popups get no dish picture, while the remaining steps are still built.
        var recipe = TutorialRecipe();
        // Hidden first, because the settings screen refuses to pause while this button is
        // inactive; the player then cannot open it in the middle of the phase.
        var steps = new List<Step> { tutorial.ShowPauseButton(false) };
        if (recipe is not null) steps.Add(tutorial.Order(recipe.ID));
        // Takes effect until the matching AllowIngredients(null) near the end of the phase.
        // Without that later step the player would stay limited to this one dish.
        if (recipe is not null) steps.Add(tutorial.AllowIngredients([.. recipe.ingredientsList.Select(i => i.ingredient.ID)]));
        steps.Add(tutorial.Pause(true));
        steps.Add(tutorial.Popup("TUTORIAL_COOK_ORDER", recipe?.Icon.Sprite));
        if (recipe is not null) steps.AddRange(PreparingSteps(tutorial, stations, recipe));
        steps.Add(tutorial.Popup("TUTORIAL_COOK_STOVE", Sprite(look.CookerSprite)));
        steps.Add(tutorial.HidePopup());
        // The first argument names the type of the unit at the far end of the drag, here the
        // cooker. Using nameof keeps the string in step if the class is renamed.
        steps.Add(tutorial.Hand(nameof(CookUnit), tutorial.Drag(stations.Boards[0], stations.Cookers[0])));
        steps.Add(tutorial.Popup("TUTORIAL_COOK_PLATE", Sprite(KitchenSprites.PlateClean)));
        steps.Add(tutorial.HidePopup());
        // The clean plate goes to the first table before the dish does, and the next two drags use
        // that same table: cooker to table, then table to hatch. Changing the table in one of them
        // breaks the chain.
        steps.Add(tutorial.Hand(nameof(TableUnit), tutorial.Drag(stations.CleanRack, stations.Tables[0])));
        steps.Add(tutorial.Popup("TUTORIAL_COOK_SERVE", recipe?.Icon.Sprite));
        steps.Add(tutorial.HidePopup());
        steps.Add(tutorial.Hand(nameof(TableUnit), tutorial.Drag(stations.Cookers[0], stations.Tables[0])));
        // Follows the previous hand directly, with no popup in between, so there is no window to
        // hide first.
        steps.Add(tutorial.Hand(nameof(DeliveryUnit), tutorial.Drag(stations.Tables[0], stations.Delivery)));
        steps.Add(tutorial.Popup("TUTORIAL_COOK_DONE", Sprite(KitchenSprites.Coin)));
        steps.Add(tutorial.HidePopup());
        // The restrictions are lifted before the order flow starts: first the ingredients, then
        // the clocks, then the pause button. StartRecipeManager comes last, so that orders begin
        // to arrive in a kitchen that is running and can be paused.
        steps.Add(tutorial.AllowIngredients(null));
        steps.Add(tutorial.Pause(false));
        steps.Add(tutorial.ShowPauseButton(true));
        steps.Add(TutorialSteps.Call(tutorial.Session.gameObject, nameof(LevelManager.StartRecipeManager)));
        return tutorial.Phase(ETutorialPhase.CookTutorial, steps);
    }

    /// <summary>For each ingredient of the recipe: its picture, then the hand from its crate to the first board.</summary>
    private static IEnumerable<Step> PreparingSteps(TutorialSteps tutorial, CartStations stations, RecipeData recipe)
    {
        // Selects the longer introduction for the first ingredient only. A recipe of three gets
        // TUTORIAL_COOK_INGREDIENT once and TUTORIAL_COOK_INGREDIENT_MORE twice.
        var first = true;
        foreach (var entry in recipe.ingredientsList)
        {
            // Null when the cart has no bin for this ingredient. The hand step is still added with
            // its expected unit, but falls back to the idle state instead of a drag.
            var bin = stations.Bins.GetValueOrDefault(entry.ingredient.ID);
            // The iterator is lazy, so the step objects come into being as AddRange walks it, in
            // the same order as they enter the list.
            yield return tutorial.Popup(first ? "TUTORIAL_COOK_INGREDIENT" : "TUTORIAL_COOK_INGREDIENT_MORE", entry.ingredient.rawSprite.Sprite);
            yield return tutorial.HidePopup();
            yield return tutorial.Hand(nameof(PrepUnit), bin is null ? null : tutorial.Drag(bin, stations.Boards[0]));
            first = false;
        }
    }

    /// <summary>
    /// Two popups in a row reuse the one window, so it is hidden only before a hand step, when the
    /// player needs to reach the kitchen. The plate is added ahead of the popups because the first
    /// drag starts at the dirty rack; the second continues from the sink to the clean rack.
    /// </summary>
    private static TutorialPhase CleanPhase(TutorialSteps tutorial, CartStations stations) => tutorial.Phase(ETutorialPhase.CleanTutorial,
    [
        tutorial.ShowPauseButton(false),
        tutorial.Pause(true),
        // The delivery that starts this phase queues no dirty plate; the phase brings it back at once.
        TutorialSteps.Call(stations.DirtyRack.gameObject, nameof(DirtyPlatesUnit.AddPlateToRack)),
        tutorial.Popup("TUTORIAL_CLEAN_DIRTY", Sprite(KitchenSprites.PlateDirty)),
        tutorial.Popup("TUTORIAL_CLEAN_SINK", Sprite(KitchenSprites.Sink)),
        tutorial.HidePopup(),
        tutorial.Hand(nameof(SinkUnit), tutorial.Drag(stations.DirtyRack, stations.Sink)),
        tutorial.Popup("TUTORIAL_CLEAN_RACK", Sprite(KitchenSprites.PlateStackClean)),
        tutorial.HidePopup(),
        tutorial.Hand(nameof(CleanPlatesUnit), tutorial.Drag(stations.Sink, stations.CleanRack)),
        tutorial.Pause(false),
        tutorial.ShowPauseButton(true),
    ]);

    /// <summary>
    /// Has the same frame as the cleaning phase, with pause button and clocks off first and back on
    /// last, but the hand shows a tap on the bin instead of a drag, so only the target is given.
    /// </summary>
    private static TutorialPhase BurnMealPhase(TutorialSteps tutorial, CartStations stations) => tutorial.Phase(ETutorialPhase.BurnMealTutorial,
    [
        tutorial.ShowPauseButton(false),
        tutorial.Pause(true),
        tutorial.Popup("TUTORIAL_BURN_MEAL", Sprite(KitchenSprites.Smoke)),
        tutorial.Popup("TUTORIAL_BURN_TRASH", Sprite(KitchenSprites.TrashBin)),
        tutorial.HidePopup(),
        tutorial.Hand(nameof(TrashUnit), tutorial.Tap(stations.Trash)),
        tutorial.Pause(false),
        tutorial.ShowPauseButton(true),
    ]);

    /// <summary>The first recipe the cart brings with it, as the catalogue holds it.</summary>
    private RecipeData? TutorialRecipe()
    {
        // Keeps the cart's own order and skips ids the catalogue does not know: for owned ids 7
        // and 3 with 7 unknown, recipe 3 is returned. With no match the result is null, which
        // CookPhase allows for.
        foreach (var id in cart.RecipesOwned)
            if (Catalogue.Shipped.Recipe(id) is { } recipe) return recipe;
        return null;
    }

    // The popup and the hand ------------------------------------------------------------------------

    /// <summary>The tutorial's popup: its window over a dimming backdrop, its text, its picture and its OK button.</summary>
    private sealed record TutorialPopup(GameObject Window, GameObject Backdrop, Text Title, Text Text, Image Picture, AnimatedButtonComponent Button);


    /// <summary>
    /// Made once and shared by every popup step, so title, text and picture stay empty here and
    /// come from the step. The OK button gets only its click sound; the steps receive the button
    /// itself.
    /// </summary>
    private static TutorialPopup BuildTutorialPopup(Transform screensCanvas, UiSound sound)
    {
        var popupBackdrop = SceneUi.Backdrop("TutorialBackdrop", screensCanvas, Sprite(KitchenSprites.PopupBackdrop));
        popupBackdrop.SetActive(false);
        var popupWindow = SceneUi.Element("TutorialPopup", screensCanvas, SceneUi.Centre, new Vector2(0f, 20f), new Vector2(600f, 420f));
        SceneUi.Image(popupWindow, Sprite(KitchenSprites.PopupPanel), catchesPointer: true);
        popupWindow.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.Popup("TutorialPop");
        var popupTitle = SceneUi.Label("Title", popupWindow.transform, SceneUi.TopCentre, new Vector2(0f, -44f), new Vector2(460f, 56f), 36, KitchenPalette.Ink,
            style: FontStyle.Bold);
        var popupImage = SceneUi.Picture("Picture", popupWindow.transform, null, SceneUi.TopCentre, new Vector2(0f, -140f), new Vector2(150f, 110f));
        // Dish icons, plates, the sink and the smoke all pass through this one 150 by 110 frame;
        // keeping the aspect stops them from being stretched to its shape.
        popupImage.preserveAspect = true;
        popupImage.gameObject.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.LoopingPulse("PicturePulse", 1f, 1.06f, 1.4f);
        var popupText = SceneUi.Label("Instructions", popupWindow.transform, SceneUi.Centre, new Vector2(0f, -40f), new Vector2(520f, 110f), 30,
            KitchenPalette.Ink);
        popupText.wrap = true;
        var popupButton = sound.WithClick(SceneUi.LabelledButton<LocalizedText>("OK", "TUTORIAL_OK", popupWindow.transform, Sprite(KitchenSprites.ButtonGreen), SceneUi.BottomCentre,
            new Vector2(0f, 56f), new Vector2(220f, 76f), KitchenPalette.Cream));
        popupWindow.SetActive(false);
        return new TutorialPopup(popupWindow, popupBackdrop, popupTitle, popupText, popupImage, popupButton);
    }

    private static HandGestures BuildHand(Camera camera)
    {
        // One above the spotlight's order, so that the hand is drawn over the spotlight and not
        // beneath it.
        var canvas = SceneUi.Canvas("TutorialCanvas", SpotlightCanvasOrder + 1).transform;
        var handObject = SceneUi.Element("Hand", canvas, SceneUi.Centre, Vector2.Zero, new Vector2(90f, 99f), new Vector2(0.18f, 0.92f));
        SceneUi.Image(handObject, Sprite(KitchenSprites.PointingHand));
        var hand = handObject.AddComponent<Animator>();
        var gestures = handObject.AddComponent<HandGestures>();
        // Animator and camera are set before the gestures are passed on, since TutorialSteps adds
        // drags and taps to this component while the phases are built.
        gestures.animator = hand;
        gestures.worldCamera = camera;
        handObject.SetActive(false);
        return gestures;
    }

    // Steps ---------------------------------------------------------------------------------------------

    /// <summary>Makes the tutorial's step objects, each wired to the popup, the hand, the pause button or the session it acts on.</summary>
    private sealed class TutorialSteps(GameObject root, TutorialPopup popup, HandGestures gestures, AnimatedButtonComponent pauseButton, Level level)
    {
        public LevelManager Session => level.Session;

        /// <summary>
        /// The returned name is meaningful only to this hand's animator, which is the one that Hand
        /// gives to its step.
        /// </summary>
        public string Drag(BaseUnit from, BaseUnit to) => gestures.AddDrag(from.transform, to.transform);

        public string Tap(BaseUnit target) => gestures.AddTap(target.transform);

        public TutorialPhase Phase(ETutorialPhase id, List<Step> steps) => TutorialPhase.Create(root.transform, id, steps);

        /// <summary>
        /// Callers pass only the text key; the title key is derived from it, so both texts must
        /// exist in pairs. A null picture is accepted and handed on as it is.
        /// </summary>
        public PopupAction Popup(string textKey, Sprite? picture)
        {
            var step = StepObject<PopupAction>("Popup " + textKey);
            step.tutorialInstructions = textKey;
            step.tutorialTitle = PopupAction.TitleKeyFor(textKey);
            step.popupTitle = popup.Title;
            step.tutorialSprite = picture;
            step.PopupUI = popup.Window;
            step.InstructionsParent = popup.Backdrop;
            step.popupText = popup.Text;
            step.popupImage = popup.Picture;
            step.popupButton = popup.Button;
            // Both flags are on, one for the window and one for the backdrop, so a popup step can
            // follow a hidden or a visible popup alike.
            step.enableObjects = true;
            step.enableInstructions = true;
            return step;
        }

        public ToggleObjectsActive HidePopup()
        {
            var step = StepObject<ToggleObjectsActive>("Hide popup");
            step.enableObjects = false;
            // Despite its name, the list holds the objects to switch in either direction;
            // enableObjects decides which. ShowPauseButton uses the same component with true to
            // bring its button back.
            step.inActiveList = [popup.Window];
            return step;
        }

        public ToggleObjectsActive ShowPauseButton(bool shown)
        {
            var step = StepObject<ToggleObjectsActive>(shown ? "Show pause" : "Hide pause");
            step.enableObjects = shown;
            step.inActiveList = [pauseButton.gameObject];
            return step;
        }

        public TutorialHandAction Hand(string expectedUnit, string? gesture)
        {
            var step = StepObject<TutorialHandAction>("Hand " + expectedUnit);
            step.levelManager = level.Session;
            step.handAnimator = gestures.animator;
            // Without a gesture the hand rests in its idle state, yet the step still carries the
            // unit it expects.
            step.animationName = gesture ?? TutorialHandAction.IdleState;
            step.expectedUnit = expectedUnit;
            return step;
        }

        /// <summary>Lets only these ingredients be put down (null: every ingredient again).</summary>
        public AllowIngredientsAction AllowIngredients(List<int>? ingredientIDs)
        {
            var step = StepObject<AllowIngredientsAction>(ingredientIDs is null ? "Allow every ingredient" : "Allow the dish's ingredients");
            step.levelManager = level.Session;
            step.ingredientIDs = ingredientIDs;
            return step;
        }

        public ToggleGameStopAction Pause(bool stop)
        {
            var step = StepObject<ToggleGameStopAction>(stop ? "Stop the clocks" : "Start the clocks");
            // Session and orders are both given to the step, since stopping the game concerns the
            // two of them. Every Pause(true) in a phase needs a Pause(false) later in the same
            // list.
            step.levelManager = level.Session;
            step.recipeManager = level.Orders;
            step.stopGame = stop;
            return step;
        }

        public NewOrderAction Order(int recipeID)
        {
            var step = StepObject<NewOrderAction>("Order " + recipeID);
            step.recipeManager = level.Orders;
            step.orderID = recipeID;
            return step;
        }

        /// <summary>
        /// The receiver must carry a component that has the named method. Callers use nameof, so
        /// the compiler checks that the method exists, but not that it is on this object.
        /// </summary>
        public static ExcuteFunctionsAction Call(GameObject receiver, string function)
        {
            var step = StepObject<ExcuteFunctionsAction>("Call " + function);
            step.scriptParent = receiver;
            step.functionName = function;
            return step;
        }

        /// <summary>
        /// Each call makes a separate object with a single step on it, created without a parent;
        /// Phase later hands the whole list over together with the tutorial's root.
        /// </summary>
        private static T StepObject<T>(string name) where T : Step, new() => new GameObject(name).AddComponent<T>();
    }
}
