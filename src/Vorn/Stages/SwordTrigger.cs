using System.Collections;
using Runtime.Physics;

namespace Vorn;

/// <summary>
/// A spot on the dragon that starts its sequence when anything reaches it: the dragon speaks,
/// then either breathes fire and the run starts over with a longer sword and one more stage, or,
/// with every stage laid out, the game ends. Each trigger starts one sequence per game. The
/// dragon's lines and looks go in order: whichever armed spot is reached (a hero dropped from
/// above lands in several at once), the encounter speaks as the first spot still armed.
/// </summary>
public sealed class SwordTrigger : Behaviour
{
    public bool activaed = true;
    public int eyeScale = 1;
    public string dialog = "对话内容";

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var stages = StageMgr.Instance;
        if (!activaed || !stages.IsAlive() || stages.stage_Completed) return;
        stages.stage_Completed = true;
        var spot = FirstArmed() ?? this;
        spot.activaed = false;
        StartCoroutine(Sequence(stages, spot.dialog, spot.eyeScale));
    }

    private static SwordTrigger? FirstArmed() =>
        Dragon.Instance.IsAlive() ? Dragon.Instance.triggers.FirstOrDefault(trigger => trigger.IsAlive() && trigger.activaed) : null;

    private IEnumerator Sequence(StageMgr stages, string dialog, int eyeScale)
    {
        var dragon = Dragon.Instance;
        var controller = PlayerController.Instance;
        yield return new WaitForSeconds(0.5f);
        dragon.Show_Dialog(dialog);
        dragon.Set_EyeScale(eyeScale);
        controller.useControl = false;
        yield return new WaitForSeconds(1.0f);
        if (stages.activeStage != stages.stages.Length)
        {
            dragon.Set_Fire(true);
            dragon.Hide_Dialog();
            yield return new WaitForSeconds(1.5f);
            MainUI.Instance.transition.Show(
                () =>
                {
                    dragon.Set_Fire(false);
                    controller.RespawnPlayer();
                    controller.sword.Grow();
                    stages.Next_Stage();
                },
                () =>
                {
                    controller.useControl = true;
                    stages.stage_Completed = false;
                });
        }
        else
        {
            MainMgr.Instance.Game_Over();
            stages.stage_Completed = false;
        }
    }
}
