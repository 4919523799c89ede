using System.Collections;

namespace Zallo.Tutorial;

/// <summary>Waits <see cref="delayDuration"/> seconds of game time. The wait belongs to this object: deactivating it first means the step never exits.</summary>
public sealed class DelayAction : Step
{
    public float delayDuration;

    public override void StepEnter() => StartCoroutine(WaitThenExit());

    public override void StepExit() => RaiseStepExit();

    private IEnumerator WaitThenExit()
    {
        yield return new WaitForSeconds(delayDuration);
        StepExit();
    }
}
