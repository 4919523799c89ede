using System.Collections;
using Runtime.Physics;

namespace Vorn;

/// <summary>
/// A spot on the dragon that starts its sequence when anything reaches it: the dragon speaks,
/// then either breathes fire and the run starts over with a longer sword and one more stage, or,
/// with every stage laid out, the game ends. Each trigger starts one sequence per game. The
/// dragon's lines and looks go in order: whichever armed spot is reached (a hero dropped from
/// above lands in several at once), the encounter speaks as the first spot still armed. Leaving
/// the run stops an encounter where it is (<see cref="Cancel"/>).
/// </summary>
public sealed class SwordTrigger : Behaviour
{
    public bool activaed = true;
    public int eyeScale = 1;
    public string dialog = "对话内容";

    /// <summary>A wait holds only its length, so the encounters share these.</summary>
    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    private static readonly WaitForSeconds OneSecond = new(1.0f);
    private static readonly WaitForSeconds SecondAndHalf = new(1.5f);

    /// <summary>This trigger's encounter is under way.</summary>
    private bool running;

    /// <summary>What the encounter's fade works on, and its two callbacks (made once).</summary>
    private Dragon? fadeDragon;
    private PlayerController? fadeController;
    private StageMgr? fadeStages;
    private Action? nextStageBehindFade;
    private Action? fadeEnded;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var stages = StageMgr.Instance;
        if (!activaed || !stages.IsAlive() || stages.stage_Completed) return;
        stages.stage_Completed = true;
        var spot = FirstArmed() ?? this;
        spot.activaed = false;
        running = true;
        RunCoroutine(Sequence(stages, spot.dialog, spot.eyeScale));
    }

    /// <summary>Stops the encounter under way, if any, also the part that waits for its fade.</summary>
    public void Cancel()
    {
        running = false;
        StopAllCoroutines();
    }

    private static SwordTrigger? FirstArmed() =>
        Dragon.Instance.IsAlive() ? Dragon.Instance.triggers.FirstOrDefault(trigger => trigger.IsAlive() && trigger.activaed) : null;

    private IEnumerator Sequence(StageMgr stages, string dialog, int eyeScale)
    {
        var dragon = Dragon.Instance;
        var controller = PlayerController.Instance;
        yield return HalfSecond;
        dragon.Show_Dialog(dialog);
        dragon.Set_EyeScale(eyeScale);
        controller.useControl = false;
        yield return OneSecond;
        if (stages.activeStage != stages.stages.Length)
        {
            dragon.Set_Fire(true);
            dragon.Hide_Dialog();
            yield return SecondAndHalf;
            fadeDragon = dragon;
            fadeController = controller;
            fadeStages = stages;
            MainUI.Instance.transition.Show(nextStageBehindFade ??= NextStageBehindFade, fadeEnded ??= FadeEnded);
        }
        else
        {
            running = false;
            MainMgr.Instance.Game_Over();
            stages.stage_Completed = false;
        }
    }

    private void NextStageBehindFade()
    {
        if (!running) return;
        fadeDragon!.Set_Fire(false);
        fadeController!.RespawnPlayer();
        fadeController.sword.Grow();
        fadeStages!.Next_Stage();
    }

    private void FadeEnded()
    {
        if (!running) return;
        running = false;
        fadeController!.useControl = true;
        fadeStages!.stage_Completed = false;
    }
}
