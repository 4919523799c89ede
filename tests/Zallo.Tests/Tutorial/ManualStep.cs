using Runtime.Core;
using Zallo.Tutorial;

namespace Zallo.Tests.Tutorial;

/// <summary>A step that waits until the test finishes it; counts its entries.</summary>
public sealed class ManualStep : Step
{
    public int Entered;
    public int Exited;

    public override void StepEnter() => Entered++;

    public override void StepExit()
    {
        Exited++;
        RaiseStepExit();
    }
}

/// <summary>Builds phases and steps in a test scene.</summary>
public static class TutorialBuilder
{
    public static TutorialManager Manager(string name = "TutorialManager") =>
        new GameObject(name).AddComponent<TutorialManager>();

    public static TutorialPhase Phase(ETutorialPhase id, params (Step Step, bool MoveNext)[] steps)
    {
        var phase = new GameObject($"Phase {id}").AddComponent<TutorialPhase>();
        phase.phase = id;
        foreach (var (step, moveNext) in steps) phase.TutorialSteps.Add(new TutorialStep(step, moveNext));
        return phase;
    }

    public static T Step<T>(string name) where T : Step, new() => new GameObject(name).AddComponent<T>();
}
