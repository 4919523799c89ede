using Runtime.UI;
using Shell.UI;
using Zallo.Presentation;
using Zallo.Stations;
using Zallo.Tutorial;

namespace Zallo.Bot;

/// <summary>
/// What the tutorial shows right now: whether a phase runs, the button of the popup that waits
/// for a press, and the station kind the pointing hand asks for. Only the current step of each
/// running phase counts, so a popup left on screen by an earlier step is not pressed again and again.
/// </summary>
public sealed class TutorialSigns
{
    public static readonly TutorialSigns None = new(false, null, null);

    private TutorialSigns(bool isRunning, AnimatedButtonComponent? popupButton, StationKind? handKind)
    {
        IsRunning = isRunning;
        PopupButton = popupButton;
        HandKind = handKind;
    }

    /// <summary>A tutorial phase is under way: the player does what it shows, and waits while it shows nothing.</summary>
    public bool IsRunning { get; }

    /// <summary>The visible, pressable button of the popup step that waits for it, or null.</summary>
    public AnimatedButtonComponent? PopupButton { get; }

    /// <summary>The station kind the visible hand asks the player to drop on, or null when no hand shows.</summary>
    public StationKind? HandKind { get; }

    public static TutorialSigns Observe(UiHitAreas? ui)
    {
        var manager = TutorialManager.Instance;
        if (manager is null || !manager.isActive) return None;
        AnimatedButtonComponent? button = null;
        StationKind? hand = null;
        foreach (var phase in manager.tutorialPhases)
        {
            switch (CurrentStep(phase))
            {
                case PopupAction popup when button is null && IsWaiting(popup, ui):
                    button = popup.popupButton;
                    break;
                case TutorialHandAction pointing when hand is null && IsPointing(pointing):
                    hand = KindOf(pointing.expectedUnit);
                    break;
            }
        }
        return new TutorialSigns(true, button, hand);
    }

    /// <summary>The station kind of a station class name, or null for a name the player has no station for.</summary>
    public static StationKind? KindOf(string className) => className switch
    {
        nameof(IngredientUnit) => StationKind.Bin,
        nameof(PrepUnit) => StationKind.Board,
        nameof(CookUnit) => StationKind.Cooker,
        nameof(TableUnit) => StationKind.Table,
        nameof(CleanPlatesUnit) => StationKind.CleanRack,
        nameof(DirtyPlatesUnit) => StationKind.DirtyRack,
        nameof(SinkUnit) => StationKind.Sink,
        nameof(DeliveryUnit) => StationKind.Delivery,
        nameof(TrashUnit) => StationKind.Trash,
        _ => null,
    };

    private static Step? CurrentStep(TutorialPhase phase)
    {
        if (!phase.IsAlive() || phase.isPhaseComplete) return null;
        var index = phase.internalStepIndex;
        return index >= 0 && index < phase.TutorialSteps.Count ? phase.TutorialSteps[index].step : null;
    }

    private static bool IsWaiting(PopupAction popup, UiHitAreas? ui) =>
        popup.popupButton.IsAlive() && popup.popupButton!.isActiveAndEnabled && popup.popupButton.interactable
        && ScreenPoints.IsPressable(popup.popupButton, ui);

    private static bool IsPointing(TutorialHandAction step) =>
        step.handAnimator.IsAlive() && step.handAnimator!.gameObject.activeInHierarchy;
}
