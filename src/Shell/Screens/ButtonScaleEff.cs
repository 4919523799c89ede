using System.Collections;
using Runtime.Animation;
using Shell.Art;

namespace Shell.Screens;

/// <summary>
/// A pulsing button: while the game runs at normal speed its scale breathes between
/// <see cref="scaleStartValue"/> and <see cref="scaleEndValue"/> in steps of 0.01 every
/// <see cref="scaleCD"/> seconds; once the game is paused the "ButtonScale" animation set takes
/// over on unscaled time, until the object is enabled again.
/// </summary>
public sealed class ButtonScaleEff : Behaviour
{
    public const float Step = 0.01f;

    public float scaleStartValue = 1.0f;
    public float scaleEndValue = 1.4f;
    public float scaleCD = 0.015f;
    public Animator? animator;
    public bool isAdd = true;

    protected override void OnEnable()
    {
        PrepareAnimator();
        if (scaleStartValue >= scaleEndValue)
        {
            Log.Error("缩放参数错误，请重新设置");
            (scaleStartValue, scaleEndValue) = (1.0f, 1.4f);
        }
        StartCoroutine(Pulse());
    }

    private void PrepareAnimator()
    {
        animator = GetComponent<Animator>();
        if (animator is null) return;
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        var controller = AnimatorControllers.Load(ShellArt.ButtonScaleController);
        if (controller is null) Log.Error("Resources 未找到指定 AnimatorController ");
        else animator.runtimeAnimatorController = controller;
        animator.enabled = false;
    }

    private IEnumerator Pulse()
    {
        while (Time.timeScale == 1f)
        {
            var step = isAdd ? Step : -Step;
            var scale = transform.localScale;
            transform.localScale = new Vector2(scale.X + step, scale.Y + step);
            // The loop runs only at normal speed, where real and game time agree; waiting in real
            // time lets it see a pause at once (a game-time wait would never end while paused).
            yield return new WaitForSecondsRealtime(scaleCD);
        }
        if (animator is not null) animator.enabled = true;
    }

    protected override void FixedUpdate()
    {
        var x = transform.localScale.X;
        if (isAdd && x >= scaleEndValue) isAdd = false;
        else if (!isAdd && x <= scaleStartValue) isAdd = true;
    }
}
