using Runtime.Animation;
using Zallo.Session;
using Zallo.Stations;

namespace Zallo.Tutorial;

/// <summary>
/// Points the tutorial hand at a station and waits until the player drops an item on a station
/// of the kind <see cref="expectedUnit"/> (a class name such as "CookUnit"). If that station has
/// a work timer, the step then hides the hand and waits for the timer to run out. On the
/// tutorial's cooker the meal gets no burn clock while it stays there.
/// The step listens to the session's drops only until it has its drop, and to the station's
/// timer only until it exits, so a finished step never reacts to later play.
/// </summary>
public sealed class TutorialHandAction : Step
{
    public const string IdleState = "Idle";
    public const string CookUnitKind = "CookUnit";

    public LevelManager? levelManager;
    public Animator? handAnimator;

    /// <summary>The gesture played while pointing.</summary>
    public string animationName = "";

    /// <summary>Class name of the station kind that ends the step.</summary>
    public string expectedUnit = "";

    private BaseUnit? activeUnit;
    private TimerComponent? awaitedTimer;
    private bool listeningForDrops;

    public override void StepEnter()
    {
        StopWaitingForTimer();
        activeUnit = null;
        ShowHand(true);
        if (handAnimator.IsAlive()) handAnimator!.Play(animationName, 0, 0f);
        ListenForDrops();
    }

    /// <summary>The handler of the session's drop event: a station has accepted an item.</summary>
    public void UnitDrop(BaseUnit unit)
    {
        if (!unit.IsAlive() || !HasComponentNamed(unit.gameObject, expectedUnit)) return;
        StopListeningForDrops();
        if (expectedUnit == CookUnitKind && unit.GetComponent<CookUnit>() is { } cooker) cooker.isBurModeOn = false;
        if (handAnimator.IsAlive()) handAnimator!.Play(IdleState, 0, 0f);
        var timer = unit.GetComponent<TimerComponent>();
        if (timer is null)
        {
            StepExit();
            return;
        }
        activeUnit = unit;
        awaitedTimer = timer;
        timer.TimerEnd += StepExit;
        ShowHand(false);
    }

    public override void StepExit()
    {
        ShowHand(false);
        StopListeningForDrops();
        StopWaitingForTimer();
        RaiseStepExit();
    }

    /// <summary>The station whose timer the step waits for, if any.</summary>
    public BaseUnit? ActiveUnit => activeUnit;

    private void ShowHand(bool visible)
    {
        if (handAnimator.IsAlive()) handAnimator!.gameObject.SetActive(visible);
    }

    private void ListenForDrops()
    {
        if (listeningForDrops) return;
        if (!levelManager.IsAlive())
        {
            Log.Error($"TutorialHandAction on {gameObject.name} has no session controller; the step cannot end.");
            return;
        }
        levelManager!.OnUnitDrop += UnitDrop;
        listeningForDrops = true;
    }

    private void StopListeningForDrops()
    {
        if (!listeningForDrops) return;
        listeningForDrops = false;
        if (levelManager is not null) levelManager.OnUnitDrop -= UnitDrop;
    }

    private void StopWaitingForTimer()
    {
        if (awaitedTimer is null) return;
        awaitedTimer.TimerEnd -= StepExit;
        awaitedTimer = null;
    }

    private static bool HasComponentNamed(GameObject target, string className)
    {
        foreach (var component in target.Components)
            if (!component.IsDestroyed && component.GetType().Name == className) return true;
        return false;
    }
}
