using Runtime.AutoPlay;
using Runtime.Input;
using Zallo.Presentation;
using Zallo.Scenes;

namespace Zallo.Bot;

/// <summary>
/// The bot's hand on the landing, between sessions. On each visit it reads the three carts and
/// the gold; it buys the next cart when the gold covers its price and plays it; otherwise it
/// looks through the station upgrades of its best cart, the recipes and the boosters, buys the
/// cheapest useful one it can afford (a one-shot booster is not useful to it, as it never uses
/// one in a session; it never watches the rewarded video) and plays its best cart. It acts only
/// by pressing what the screen shows, one press at a time, answering the purchase question and
/// closing the notice, and presses on through the landing tutorials' popups. A plan whose next
/// button does not come up is given up: it backs out of the windows it opened and plays.
/// </summary>
public sealed class LandingPlayer
{
    /// <summary>How long the bot waits for a step's button or screen before it gives the plan up.</summary>
    public const float StepPatience = 5f;

    /// <summary>The pause after a press: the click comes 0.1 s after it and windows take a moment to open.</summary>
    public const float AfterPress = 0.45f;

    /// <summary>The pause on arriving, while the counter counts and the first popup opens.</summary>
    public const float Settle = 0.8f;

    private readonly CareerTally tally;
    private readonly BotPacing pacing;
    private readonly Queue<LandingMove> script = new();
    private readonly List<ShopOffer> offers = [];
    private readonly BotInput device;
    private readonly FocusHands focus = new();
    private IHandGesture? gesture;
    private GameObject? visit;
    private Phase phase;
    private float stepSince;
    private float nextLookAt;
    private float arrivedAt;
    private float lastTime = float.NaN;
    private int bestCart;
    private ShopOffer? intent;
    private bool backingOut;

    public LandingPlayer(CareerTally tally, BotPacing? pacing = null, BotInput device = BotInput.Mouse)
    {
        this.tally = tally;
        this.pacing = pacing ?? BotPacing.Human;
        this.device = device;
    }

    public void BeforeFrame(ScriptedInput input)
    {
        var now = Time.unscaledTime;
        var delta = float.IsNaN(lastTime) ? 0f : now - lastTime;
        lastTime = now;
        if (gesture is not null)
        {
            gesture.Advance(input, delta);
            if (gesture.IsDone) gesture = null;
            return;
        }
        NoticeVisit(now);
        if (now < nextLookAt) return;
        if (AnswerDialog(input, now) || DismissTutorial(input, now) || BackOut(input, now)) return;
        if (script.Count == 0) Plan(now);
        RunStep(input, now);
    }

    private void NoticeVisit(float now)
    {
        var canvas = LandingSight.Shown("LandingCanvas");
        if (canvas is null || canvas == visit) return;
        visit = canvas;
        script.Clear();
        intent = null;
        phase = Phase.Arrive;
        arrivedAt = now;
        nextLookAt = now + Settle;
    }

    /// <summary>Yes to the question of the purchase it asked for (No to any other), OK to the notice, counting a confirmed purchase.</summary>
    private bool AnswerDialog(ScriptedInput input, float now)
    {
        var dialog = LandingSight.Dialog;
        if (dialog is null) return false;
        var ok = LandingSight.ShownUnder(dialog, "OK");
        if (ok is not null)
        {
            if (intent is { } bought && IsDoneNotice(dialog))
            {
                tally.Bought(bought);
                Log.Info($"LandingPlayer: bought {bought}.");
            }
            intent = null;
            return Press(ok, input, now);
        }
        var answer = LandingSight.ShownUnder(dialog, intent is null ? "No" : "Yes");
        return answer is not null && Press(answer, input, now);
    }

    private static bool IsDoneNotice(GameObject dialog)
    {
        var message = LandingSight.ShownUnder(dialog, "Message")?.GetComponent<Runtime.UI.Text>()?.text;
        return message is not null && message == (LocalizationManager.Instance?.GetText(Landing.StoreUI.DoneKey) ?? "");
    }

    private bool DismissTutorial(ScriptedInput input, float now)
    {
        var popup = LandingSight.Shown(LandingScene.TutorialPopupName);
        var ok = LandingSight.ShownUnder(popup, "OK");
        return ok is not null && LandingSight.Pressable(ok) && Press(ok, input, now);
    }

    private void Plan(float now)
    {
        switch (phase)
        {
            case Phase.Arrive:
                script.Enqueue(LandingMove.When("read the carts and the gold", () => now >= arrivedAt, ReadCarts));
                phase = Phase.Decide;
                break;
            case Phase.Decide:
                if (NextCart() is { } cart && cart.Price <= LandingSight.Gold)
                {
                    BuyCart(cart);
                    phase = Phase.Play;
                }
                else
                {
                    Survey();
                    phase = Phase.Choose;
                }
                break;
            case Phase.Choose:
                var gold = LandingSight.Gold;
                var pick = offers.Where(o => o.Price <= gold).OrderBy(o => o.Price).ThenBy(o => o.Kind).FirstOrDefault();
                if (pick is not null) Buy(pick);
                phase = Phase.Play;
                break;
            case Phase.Play:
                script.Enqueue(Press("open the best cart", () => LandingSight.Shown(LandingScene.CartCardName + bestCart)));
                script.Enqueue(Press("play", () => LandingSight.Shown(LandingScene.PlayCartName)));
                phase = Phase.Leaving;
                break;
            case Phase.Leaving:
                // The level is loading; should the landing still be up after a while, play again.
                script.Enqueue(WaitForLevel);
                phase = Phase.Play;
                break;
        }
        stepSince = now;
    }

    private void ReadCarts()
    {
        var carts = LandingSight.Carts();
        tally.Carts = carts.Count(c => c.Owned);
        bestCart = Math.Max(0, carts.FindLastIndex(c => c.Owned));
    }

    private ShopOffer? NextCart()
    {
        var carts = LandingSight.Carts();
        var next = carts.FindIndex(c => !c.Owned);
        return next < 0 ? null : new ShopOffer(OfferKind.Cart, next, carts[next].Price);
    }

    private void BuyCart(ShopOffer cart)
    {
        script.Enqueue(Press("open the next cart", () => LandingSight.Shown(LandingScene.CartCardName + cart.Index)));
        script.Enqueue(Press("buy the cart", () => Intending(cart, LandingSight.Shown(LandingScene.BuyCartName))));
        script.Enqueue(LandingMove.When("the purchase answered", NoDialogOrIntent, ReadCarts));
        script.Enqueue(Press("close the cart shop", () => LandingSight.Shown(LandingScene.CloseCartShopName)));
    }

    /// <summary>Looks through everything on sale: the best cart's upgrades, then the recipes and the boosters.</summary>
    private void Survey()
    {
        offers.Clear();
        script.Enqueue(Press("open the best cart", () => LandingSight.Shown(LandingScene.CartCardName + bestCart)));
        script.Enqueue(Press("open the upgrades", () => LandingSight.Shown(LandingScene.UpgradesButtonName)));
        script.Enqueue(LandingMove.When("read the upgrades", () => LandingSight.Shown("UpgradesPanel") is not null,
            () => offers.AddRange(LandingSight.Offers("UpgradesPanel", LandingScene.UpgradeRowName, LandingScene.UpgradeButtonName, OfferKind.Upgrade))));
        script.Enqueue(Press("close the cart shop", () => LandingSight.Shown(LandingScene.CloseCartShopName)));
        script.Enqueue(Press("open the shop", () => LandingSight.Shown(LandingScene.ShopButtonName)));
        script.Enqueue(Press("recipes", () => LandingSight.Shown(LandingScene.RecipesTabName)));
        script.Enqueue(LandingMove.When("read the recipes", () => LandingSight.InFront(RecipePage),
            () => offers.AddRange(LandingSight.Offers(RecipePage, "Recipe", LandingScene.BuyButtonName, OfferKind.Recipe))));
        script.Enqueue(Press("boosters", () => LandingSight.Shown(LandingScene.BoostersTabName)));
        script.Enqueue(LandingMove.When("read the boosters", () => LandingSight.InFront(BoosterPage),
            () => offers.AddRange(LandingSight.Offers(BoosterPage, "Booster", LandingScene.BuyButtonName, OfferKind.Booster, HasLevels))));
        script.Enqueue(Press("close the shop", () => LandingSight.Shown(LandingScene.StoreCloseName)));
    }

    private void Buy(ShopOffer offer)
    {
        switch (offer.Kind)
        {
            case OfferKind.Upgrade:
                script.Enqueue(Press("open the best cart", () => LandingSight.Shown(LandingScene.CartCardName + bestCart)));
                script.Enqueue(Press("open the upgrades", () => LandingSight.Shown(LandingScene.UpgradesButtonName)));
                script.Enqueue(Press("buy " + offer, () => Intending(offer, Entry("UpgradesPanel", LandingScene.UpgradeRowName, offer.Index, LandingScene.UpgradeButtonName))));
                script.Enqueue(LandingMove.When("the purchase answered", NoDialogOrIntent));
                script.Enqueue(Press("close the cart shop", () => LandingSight.Shown(LandingScene.CloseCartShopName)));
                break;
            default:
                var recipe = offer.Kind == OfferKind.Recipe;
                var page = recipe ? RecipePage : BoosterPage;
                script.Enqueue(Press("open the shop", () => LandingSight.Shown(LandingScene.ShopButtonName)));
                script.Enqueue(Press(recipe ? "recipes" : "boosters", () => LandingSight.Shown(recipe ? LandingScene.RecipesTabName : LandingScene.BoostersTabName)));
                script.Enqueue(Press("buy " + offer, () => LandingSight.InFront(page)
                    ? Intending(offer, Entry(page, recipe ? "Recipe" : "Booster", offer.Index, LandingScene.BuyButtonName))
                    : null));
                script.Enqueue(LandingMove.When("the purchase answered", NoDialogOrIntent));
                script.Enqueue(Press("close the shop", () => LandingSight.Shown(LandingScene.StoreCloseName)));
                break;
        }
    }

    private static readonly LandingMove WaitForLevel = LandingMove.When("wait for the level", () => false);

    private const string RecipePage = "RecipeStore";
    private const string BoosterPage = "BoosterStore";

    /// <summary>A booster with level pips; the one-shot ones show none.</summary>
    private static bool HasLevels(GameObject entry) => LandingSight.ShownUnder(entry, "Pips") is not null;

    private static GameObject? Entry(string page, string prefix, int index, string button) =>
        LandingSight.ShownUnder(LandingSight.ShownUnder(LandingSight.Shown(page), prefix + index), button);

    /// <summary>Remembers the purchase about to be asked for, once its button is there to press.</summary>
    private GameObject? Intending(ShopOffer offer, GameObject? button)
    {
        if (button is not null && LandingSight.Pressable(button)) intent = offer;
        return button;
    }

    private bool NoDialogOrIntent() => intent is null && LandingSight.Dialog is null;

    private LandingMove Press(string purpose, Func<GameObject?> target) => LandingMove.Press(purpose, target);

    private void RunStep(ScriptedInput input, float now)
    {
        if (script.Count == 0) return;
        var move = script.Peek();
        if (move.IsPress)
        {
            var target = move.Target!();
            if (target is not null && LandingSight.Pressable(target))
            {
                script.Dequeue();
                stepSince = now;
                Press(target, input, now);
                return;
            }
        }
        else if (move.Ready!())
        {
            script.Dequeue();
            stepSince = now;
            move.Read?.Invoke();
            nextLookAt = now + pacing.ThinkSeconds;
            return;
        }
        nextLookAt = now + pacing.IdleSeconds;
        if (now - stepSince < StepPatience) return;
        if (move != WaitForLevel)
            Log.Warning($"LandingPlayer: \"{move.Purpose}\" did not come up within {StepPatience} s; the bot goes on to play.");
        script.Clear();
        intent = null;
        backingOut = true;
        phase = Phase.Play;
        stepSince = now;
    }

    /// <summary>
    /// After a plan was given up, closes the windows it left open (the shop, the cart shop), one
    /// at a time, as a player backs out: B on a pad, the window's close button with the mouse.
    /// </summary>
    private bool BackOut(ScriptedInput input, float now)
    {
        if (!backingOut) return false;
        var close = LandingSight.Shown(LandingScene.StoreCloseName) ?? LandingSight.Shown(LandingScene.CloseCartShopName);
        if (close is null)
        {
            backingOut = false;
            return false;
        }
        nextLookAt = now + AfterPress;
        if (device != BotInput.Pad) return Press(close, input, now);
        input.TapPadButton(GamepadButton.B);
        return true;
    }

    private bool Press(GameObject target, ScriptedInput input, float now)
    {
        if (ScreenPoints.OfElement(target.transform) is not { } point) return false;
        gesture = device == BotInput.Pad
            ? new PadGesture(BotAction.Press(target.name, point), focus)
            : new PointerGesture(point, point, pacing.PressSeconds);
        gesture.Advance(input, 0f);
        nextLookAt = now + AfterPress;
        return true;
    }

    private enum Phase
    {
        Arrive,
        Decide,
        Choose,
        Play,
        Leaving,
    }
}
