using Runtime.Input;

namespace Vorn;

/// <summary>
/// A development aid (on with <c>--dev</c> only): during a run, F6 lays out the next stage as a
/// dragon encounter would (the sword one longer) and takes the hero to that stage's checkpoint,
/// so a designer can look at any stage of a set without climbing the ones before it.
/// </summary>
public sealed class StageSkip : Behaviour
{
    public const KeyCode Key = KeyCode.F6;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key)) return;
        var controller = PlayerController.Instance;
        var stages = StageMgr.Instance;
        if (!MainMgr.CompareState(MAIN_STATE.GAME) || !controller.IsAlive() || !controller.useControl) return;
        if (!stages.IsAlive() || stages.stage_Completed || stages.isLastStage) return;
        controller.sword.Grow();
        stages.Next_Stage();
        var start = (stages.activeStage - 1) * StageMgr.StageWidth;
        var checkPoint = stages.checkPoints.FirstOrDefault(point => point.Alive() && point.Position().X >= start);
        if (checkPoint is not null) controller.GoToCheckPoint(checkPoint.Position());
    }
}
