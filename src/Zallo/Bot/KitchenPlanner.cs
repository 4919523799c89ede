using Zallo.Presentation;
using Zallo.Stations;

namespace Zallo.Bot;

/// <summary>
/// Picks the one next action from a kitchen view: the button of a tutorial popup that waits for
/// it; else the most urgent kitchen move, and while the tutorial hand points, a move onto the
/// kind of station it asks for (other work only once the hand has waited a while for a move
/// that cannot be made yet). A move that keeps being chosen right after it was made is taken as
/// refused and left alone for a few seconds.
/// </summary>
public sealed class KitchenPlanner
{
    /// <summary>The same popup button is pressed again only after this many seconds.</summary>
    public const float PopupPressInterval = 1.5f;

    /// <summary>How long the hand may wait for its move before the player gets on with other work.</summary>
    public const float HandPatience = 4f;

    /// <summary>A move chosen again within this many seconds of the last one is a repeat.</summary>
    public const float RepeatWindow = 1.5f;

    /// <summary>Repeats after which a move counts as refused.</summary>
    public const int RepeatsBeforeGivingUp = 2;

    /// <summary>How long a refused move is left alone.</summary>
    public const float RefusedSeconds = 4f;

    private readonly Dictionary<(BaseUnit?, BaseUnit?), float> refusedUntil = [];
    private BotAction? lastMove;
    private float lastMoveAt = float.NegativeInfinity;
    private int repeats;
    private AnimatedButtonComponent? lastPopupButton;
    private float popupPressedAt = float.NegativeInfinity;
    private StationKind? handKind;
    private float handSince;

    /// <summary>The next action, or null when there is nothing worth doing now.</summary>
    public BotAction? Choose(KitchenView view, float now)
    {
        if (PopupPress(view.Tutorial.PopupButton, now) is { } press) return press;
        TrackHand(view.Tutorial.HandKind, now);
        var moves = new KitchenMoves(view).InOrderOfUrgency().Where(m => !IsRefused(m, now));
        BotAction? chosen = null;
        if (handKind is { } kind)
        {
            chosen = moves.FirstOrDefault(m => m.Target?.Kind == kind);
            if (chosen is null && now - handSince < HandPatience) return null;
        }
        chosen ??= moves.FirstOrDefault();
        return chosen is null ? null : Remember(chosen, now, view);
    }

    private BotAction? PopupPress(AnimatedButtonComponent? button, float now)
    {
        if (button is null || ScreenPoints.OfElement(button) is not { } point) return null;
        if (button == lastPopupButton && now - popupPressedAt < PopupPressInterval) return null;
        lastPopupButton = button;
        popupPressedAt = now;
        return BotAction.Press("press the tutorial popup's button", point);
    }

    private void TrackHand(StationKind? kind, float now)
    {
        if (kind != handKind) handSince = now;
        handKind = kind;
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
