namespace Vorn;

/// <summary>Advances the timed game (<see cref="DataMgr.Run"/>) by every physics step of a run, with the hero's pose for the ghost.</summary>
public sealed class RunTimer : Behaviour
{
    protected override void FixedUpdate()
    {
        var controller = PlayerController.Instance;
        if (!MainMgr.CompareState(MAIN_STATE.GAME) || !controller.IsAlive()) return;
        var hero = controller.player;
        DataMgr.Run.Step(hero.transform.position, controller.sword.transform.rotation, controller.sword.length, hero.renderer?.flipX == true);
    }
}
