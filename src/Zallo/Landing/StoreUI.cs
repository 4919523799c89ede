using Runtime.Audio;
using Shell.Localization;
using Shell.UI;
using Zallo.Presentation;

namespace Zallo.Landing;

/// <summary>
/// The base of every shop view. It knows its owner and runs the one confirmation protocol of the
/// shops: a question on the shared dialog whose Yes runs the pending confirmation once, while No
/// drops it unrun, so a question confirms at most one purchase and a declined one never buys
/// later. The purchase answers with <see cref="PurchaseCompleted"/> or <see cref="PurchaseFailed"/>,
/// which turn the same dialog into a notice.
/// </summary>
public abstract class StoreUI : Behaviour
{
    public const string ConfirmKey = "CONFIRM_PURCHASE";
    public const string DoneKey = "DONE_PURCHASE";
    public const string FailKey = "FAIL_PURCHASE";

    /// <summary>The question naming the item ({0}) and its price ({1}).</summary>
    public const string ConfirmItemKey = "CONFIRM_PURCHASE_ITEM";

    /// <summary>The answer to a press on a price the player cannot pay: the gold missing ({0}) and the way to the gold shop.</summary>
    public const string MissingGoldKey = "MISSING_GOLD";

    protected UIManager? UIOwner;

    /// <summary>Where the purchase's chime and the refusal's buzz play, if set.</summary>
    public AudioSource? feedbackSound;
    public AudioClip? doneClip;
    public AudioClip? failClip;

    private Action? pendingYes;
    private Action? pendingNo;

    public UIManager? Owner => UIOwner;

    public virtual void InitUI(UIManager owner) => UIOwner = owner;

    public virtual void PurchaseCompleted(string productID)
    {
        Play(doneClip);
        Notice(DoneKey);
    }

    public virtual void PurchaseFailed()
    {
        Play(failClip);
        Notice(FailKey);
    }

    /// <summary>The gold the player sees, which the buy buttons compare prices with.</summary>
    protected int ShownGold => UIOwner.IsAlive() ? UIOwner!.ShownGold : 0;

    /// <summary>
    /// The one rule of every price button: with the gold to pay, the question names the item and
    /// its price; without it, the refusal sound and a question that says how much gold is missing
    /// and offers the gold shop.
    /// </summary>
    protected void AskToBuy(string itemName, int price, Action confirmed)
    {
        if (ShownGold < price)
        {
            Play(failClip);
            AskToConfirm(OpenGoldStore, TextFormat.Fill(Text(MissingGoldKey), (long)price - ShownGold));
            return;
        }
        AskToConfirm(confirmed, TextFormat.Fill(Text(ConfirmItemKey), itemName, price));
    }

    /// <summary>Asks <paramref name="question"/> (else "CONFIRM_PURCHASE"); <paramref name="confirmed"/> runs if and only if the answer is Yes.</summary>
    protected void AskToConfirm(Action confirmed, string? question = null)
    {
        if (Dialog is not { } dialog)
        {
            Log.Error($"{GetType().Name}: 未找到指定对象，无法初始化 (no message dialog); the purchase is not asked.");
            return;
        }
        DropPending(dialog);
        pendingYes = () =>
        {
            DropPending(dialog);
            confirmed();
        };
        pendingNo = () => DropPending(dialog);
        dialog.OnYesButton += pendingYes;
        dialog.OnNoButton += pendingNo;
        dialog.ConfirmMessage(question ?? Text(ConfirmKey));
    }

    private void OpenGoldStore()
    {
        Dialog?.Dismiss();
        UIOwner?.OpenGoldStore();
    }

    /// <summary>Shows a notice with OK on the shared dialog.</summary>
    protected void Notice(string key) => Dialog?.AcceptMessage(Text(key));

    private void Play(AudioClip? clip)
    {
        if (clip is not null && feedbackSound.IsAlive()) feedbackSound!.PlayOneShot(clip);
    }

    protected static string Text(string key) => LocalizationManager.Instance?.GetText(key) ?? "";

    private FeedbackUIComponent? Dialog => UIOwner.IsAlive() && UIOwner!.feedbackUI.IsAlive() ? UIOwner.feedbackUI : null;

    private void DropPending(FeedbackUIComponent dialog)
    {
        if (pendingYes is not null) dialog.OnYesButton -= pendingYes;
        if (pendingNo is not null) dialog.OnNoButton -= pendingNo;
        pendingYes = null;
        pendingNo = null;
    }
}
