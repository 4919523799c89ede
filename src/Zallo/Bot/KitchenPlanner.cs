using Runtime.Core;
using Shell.UI;
using Zallo.Presentation;
using Zallo.Stations;

namespace Zallo.Bot;

/// <summary>
/// Picks the one next action from a kitchen view: the button of a tutorial popup that waits for
/// it; else the most urgent kitchen move. While a tutorial runs, the player does only what it
/// shows: a move onto the kind of station the hand points at, and nothing while it shows
/// nothing (a station working, a pause in the script); only when the same sign has stood for
/// <see cref="TutorialPatience"/> without a move for it does the player get on with other work.
/// A move that keeps being chosen right after it was made is taken as refused and left alone
/// for a few seconds.
/// </summary>
public sealed class KitchenPlanner
{
    /// <summary>The same popup button is pressed again only after this many seconds.</summary>
    public const float PopupPressInterval = 1.5f;

    /// <summary>How long a tutorial sign may stand without a move for it before the player gets on with other work.</summary>
    public const float TutorialPatience = 6f;

    /// <summary>A move chosen again within this many seconds of the last one is a repeat.</summary>
    public const float RepeatWindow = 1.5f;

    /// <summary>Repeats after which a move counts as refused.</summary>
    public const int RepeatsBeforeGivingUp = 2;

    /// <summary>How long a refused move is left alone.</summary>
    public const float RefusedSeconds = 4f;

    private readonly Dictionary<(BaseUnit?, BaseUnit?), float> refusedUntil = [];
    private readonly OrderBook book = new();
    private BotAction? lastMove;
    private float lastMoveAt = float.NegativeInfinity;
    private int repeats;
    private AnimatedButtonComponent? lastPopupButton;
    private float popupPressedAt = float.NegativeInfinity;
    private (bool Running, StationKind? Hand) sign;
    private float signSince;

    /// <summary>The next action, or null when there is nothing worth doing now.</summary>
    public BotAction? Choose(KitchenView view, float now)
    {
        if (PopupPress(view.Tutorial.PopupButton, now) is { } press) return press;
        TrackSign(view.Tutorial, now);
        var moves = new KitchenMoves(view, book).InOrderOfUrgency().Where(m => !IsRefused(m, now));
        BotAction? chosen = null;
        if (sign.Running)
        {
            if (sign.Hand is { } kind) chosen = moves.FirstOrDefault(m => m.Target?.Kind == kind);
            if (chosen is null && now - signSince < TutorialPatience) return null;
        }
        chosen ??= moves.FirstOrDefault();
        return chosen is null ? null : Remember(chosen, now, view);
    }

    /// <summary>
    /// Lets go of the stations and buttons of scenes that are gone and of refusals that ran out,
    /// so that a long career does not keep every session's scene alive through its memory.
    /// </summary>
    public void ForgetTheGone(float now)
    {
        var stale = refusedUntil.Where(entry => now >= entry.Value || IsGone(entry.Key.Item1) || IsGone(entry.Key.Item2)).Select(entry => entry.Key).ToList();
        foreach (var key in stale) refusedUntil.Remove(key);
        if (!lastPopupButton.IsAlive()) lastPopupButton = null;
    }

    private static bool IsGone(BaseUnit? unit) => unit is not null && !unit.IsAlive();

    private BotAction? PopupPress(AnimatedButtonComponent? button, float now)
    {
        if (button is null || ScreenPoints.OfElement(button) is not { } point) return null;
        if (button == lastPopupButton && now - popupPressedAt < PopupPressInterval) return null;
        lastPopupButton = button;
        popupPressedAt = now;
        signSince = now;
        return BotAction.Press("press the tutorial popup's button", point);
    }

    private void TrackSign(TutorialSigns tutorial, float now)
    {
        var current = (tutorial.IsRunning, tutorial.HandKind);
        if (current != sign) signSince = now;
        sign = current;
    }

    private bool IsRefused(BotAction move, float now) =>
        refusedUntil.TryGetValue((move.Source?.Unit, move.Target?.Unit), out var until) && now < until;

    /// <summary>Counts repeats of the same move; one repeated too often is set aside and the next move is taken instead.</summary>
    private BotAction? Remember(BotAction chosen, float now, KitchenView view)
    {
        var isRepeat = chosen.SameMoveAs(lastMove) && now - lastMoveAt <= RepeatWindow;
        repeats = isRepeat ? repeats + 1 : 0;
        if (repeats >= RepeatsBeforeGivingUp)
        {
            refusedUntil[(chosen.Source?.Unit, chosen.Target?.Unit)] = now + RefusedSeconds;
            Log.Warning($"KitchenBot: {chosen} keeps being refused; leaving it for {RefusedSeconds} s.");
            repeats = 0;
            lastMove = null;
            return Choose(view, now);
        }
        lastMove = chosen;
        lastMoveAt = now;
        return chosen;
    }
}
