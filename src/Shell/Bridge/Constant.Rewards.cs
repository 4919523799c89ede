namespace Shell.Bridge;

/// <summary>Rewarded video: one pending reward, paid once, and the holder line.</summary>
public sealed partial class Constant
{
    public const string HolderPrefix = "著作权人：";
    public const string EnglishHolderPrefix = "Copyright holder: ";

    /// <summary>The holder line's prefix in the language in use.</summary>
    public static string HolderPrefixInUse => Localization.Language.IsEnglish ? EnglishHolderPrefix : HolderPrefix;

    /// <summary>The reward of the last request, until it is paid; <see cref="rewardEvent"/> pays it through <see cref="payPending"/>.</summary>
    private Action? pendingReward;
    /// <summary>Made when the bridge wakes, so that a video asked for in play allocates no delegate.</summary>
    private Action? payPending;

    /// <summary>Whether the holder line has been written (the host named a holder, or none was asked).</summary>
    private bool holderShown;

    /// <summary>
    /// Asks for a rewarded video whose reward is <paramref name="call"/>. Only the latest request is
    /// pending: an earlier one that has not been paid is forgotten. On the host the reward runs when
    /// the host reports success; in test mode or off Android it runs before this returns.
    /// </summary>
    public void openVideo(Action call)
    {
        rewardEvent ??= new Runtime.UI.UIEvent();
        payPending ??= PayPending;
        if (!rewardEvent.HasOnly(payPending))
        {
            rewardEvent.RemoveAllListeners();
            rewardEvent.AddListener(payPending);
        }
        pendingReward = call;
        if (UsesHost) Tell(host => host.openVideo(), nameof(openVideo));
        else PayReward();
    }

    /// <summary>
    /// One video, one reward: the reward is taken as it runs, so a second success report for the
    /// same video finds nothing to pay, while a request made by the reward itself stays pending.
    /// </summary>
    private void PayPending()
    {
        var call = pendingReward;
        pendingReward = null;
        call?.Invoke();
    }

    /// <summary>
    /// Whether a rewarded video can pay now: off the host its reward runs at once; on the host only
    /// when the channel offers rewarded video. Screens use it to grey out video offers.
    /// </summary>
    public bool CanPlayVideo() => !UsesHost || getReward();

    /// <summary>Runs the pending reward, if any (the host's <c>RewardSuccess</c> comes here).</summary>
    public void PayReward()
    {
        if (rewardEvent is null || rewardEvent.listenerCount == 0 || (pendingReward is null && rewardEvent.HasOnly(payPending)))
        {
            Log.Info("Constant: a video reported success with no reward pending; nothing is paid.");
            return;
        }
        rewardEvent.Invoke();
    }

    /// <summary>Shows the holder in the last line of <see cref="gameText"/>, unless the host names none at all ("").</summary>
    public void UpdateCopyrightText()
    {
        var holder = getCopyRighter();
        if (holder is { Length: 0 }) return;
        copyrightHolder = getCopyRighter();
        holderShown = true;
        ShowHolderLine();
    }

    /// <summary>Writes the holder line in the language in use (again after a change of language), without asking the host.</summary>
    private void ShowHolderLine()
    {
        if (!holderShown || !gameText.IsAlive()) return;
        gameText!.text = WithHolderLine(gameText.text, HolderPrefixInUse + copyrightHolder);
    }

    /// <summary>The text with its holder line replaced, or the line added when the text has none yet.</summary>
    public static string WithHolderLine(string text, string holderLine)
    {
        if (text.Length == 0) return holderLine;
        var lastBreak = text.LastIndexOf('\n');
        var lastLine = text[(lastBreak + 1)..];
        var isHolderLine = lastLine.StartsWith(HolderPrefix, StringComparison.Ordinal) || lastLine.StartsWith(EnglishHolderPrefix, StringComparison.Ordinal);
        if (!isHolderLine) return text + "\n" + holderLine;
        return text[..(lastBreak + 1)] + holderLine;
    }
}
