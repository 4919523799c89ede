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

    /// <summary>This trigger's encounter is under way.</summary>
    private bool running;

    /// <summary>The encounter's sequence and the fade's two callbacks, made with the trigger so that an encounter in play allocates nothing.</summary>
    private Encounter encounter = null!;
    private Action nextStageBehindFade = null!;
    private Action fadeEnded = null!;

    /// <summary>What the encounter's fade works on.</summary>
    private Dragon? fadeDragon;
    private PlayerController? fadeController;
    private StageMgr? fadeStages;

    protected override void Awake()
    {
        encounter = new Encounter(this);
        nextStageBehindFade = NextStageBehindFade;
        fadeEnded = FadeEnded;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var stages = StageMgr.Instance;
        if (!activaed || !stages.IsAlive() || stages.stage_Completed) return;
        stages.stage_Completed = true;
        var spot = FirstArmed() ?? this;
        spot.activaed = false;
        running = true;
        RunCoroutine(encounter.Begin(stages, spot.dialog, spot.eyeScale));
    }

    /// <summary>Stops the encounter under way, if any, also the part that waits for its fade.</summary>
    public void Cancel()
    {
        running = false;
        StopAllCoroutines();
    }

    private static SwordTrigger? FirstArmed() =>
        Dragon.Instance.IsAlive() ? Dragon.Instance.triggers.FirstOrDefault(trigger => trigger.IsAlive() && trigger.activaed) : null;

    /// <summary>The dragon's fire, then the fade behind which the next stage is laid out.</summary>
    private void FadeToNextStage(Dragon dragon, PlayerController controller, StageMgr stages)
    {
        fadeDragon = dragon;
        fadeController = controller;
        fadeStages = stages;
        MainUI.Instance.transition.Show(nextStageBehindFade, fadeEnded);
    }

    private void EndGame(StageMgr stages)
    {
        running = false;
        MainMgr.Instance.Game_Over();
        stages.stage_Completed = false;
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

    /// <summary>
    /// One encounter as a timed sequence: half a second, the dragon speaks; a second, it breathes
    /// fire (or the game ends); a second and a half, the fade. One per trigger, started again for
    /// each of its encounters (a trigger runs one at a time).
    /// </summary>
    private sealed class Encounter(SwordTrigger trigger) : IEnumerator
    {
        /// <summary>A wait holds only its length, so the encounters share these.</summary>
        private static readonly WaitForSeconds HalfSecond = new(0.5f);
        private static readonly WaitForSeconds OneSecond = new(1.0f);
        private static readonly WaitForSeconds SecondAndHalf = new(1.5f);

        private StageMgr stages = null!;
        private string dialog = "";
        private int eyeScale;
        private Dragon dragon = null!;
        private PlayerController controller = null!;
        private int step;

        // The waits are made with the first encounter object (when a trigger is built), not when one is first reached.
        static Encounter() { }

        public object? Current { get; private set; }

        public Encounter Begin(StageMgr at, string line, int eyes)
        {
            stages = at;
            dialog = line;
            eyeScale = eyes;
            step = 0;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            switch (step++)
            {
                case 0:
                    dragon = Dragon.Instance;
                    controller = PlayerController.Instance;
                    return Wait(HalfSecond);
                case 1:
                    dragon.Show_Dialog(dialog);
                    dragon.Set_EyeScale(eyeScale);
                    controller.useControl = false;
                    return Wait(OneSecond);
                case 2 when stages.activeStage != stages.stages.Length:
                    dragon.Set_Fire(true);
                    dragon.Hide_Dialog();
                    return Wait(SecondAndHalf);
                case 2:
                    trigger.EndGame(stages);
                    return Finish();
                case 3:
                    trigger.FadeToNextStage(dragon, controller, stages);
                    return Finish();
                default:
                    return Finish();
            }
        }

        private bool Wait(WaitForSeconds wait)
        {
            Current = wait;
            return true;
        }

        private bool Finish()
        {
            Current = null;
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
