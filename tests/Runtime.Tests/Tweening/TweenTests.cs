/*
 * Checks the tween system in simulated time: GameHarness advances the game by Frame seconds per
 * step, so durations translate into exact frame counts. Tests create targets inside h.Build, start
 * tweens on them, call h.Step(n) and compare values and callback counts. No real time passes, and
 * a tween moves only when the harness steps or when it is killed with completion. The last test
 * evaluates the ease curves directly, without a harness.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Rendering;
using Runtime.Tests.Animation;
using Runtime.Tweening;

namespace Runtime.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Twenty frames make one second. The delays and durations below are multiples of this, so
    /// changing it means recounting the steps.
    /// </summary>
    private const double Frame = 0.05;

    /// <summary>
    /// The variable is filled inside the Build callback, which has to have run before the colour is
    /// set. The three colour channels differ, so a fade that touched or mixed them would show.
    /// </summary>
    private static FakeGraphic Graphic(GameHarness h, float alpha = 1f)
    {
        FakeGraphic? graphic = null;
        h.Build(_ => graphic = new GameObject("mask").AddComponent<FakeGraphic>());
        graphic!.color = new Color(0.2f, 0.4f, 0.6f, alpha);
        return graphic;
    }

    [Fact]
    public void A_fade_waits_for_its_delay_reaches_its_value_and_calls_back_once()
    {
        using var h = new GameHarness(Frame);
        var mask = Graphic(h, alpha: 0f);
        var calls = 0;
        // Delay and fade together take 0.55 s, which is 4 + 3 + 4 = 11 frames.
        mask.DOFade(1f, 0.35f).SetDelay(0.2f).OnComplete(() => calls++);

        h.Step(4); // 0.2 s: the delay has just run out
        Assert.Equal(0f, mask.color.a);
        h.Step(3); // 0.35 s: 0.15 s of the fade
        // A linear fade would be at 0.15 / 0.35, about 0.43. The range leaves room for a gentle
        // ease without fixing which one is the default.
        Assert.InRange(mask.color.a, 0.3f, 0.6f);
        Assert.Equal(0.2f, mask.color.r);
        Assert.Equal(0, calls);

        h.Step(4); // 0.55 s
        Assert.Equal(1f, mask.color.a);
        Assert.Equal(1, calls);
        // Runs well past the end, to catch a finished tween that is still updated and calls back
        // again.
        h.Step(20);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_start_value_is_read_when_the_tween_begins_after_its_delay()
    {
        using var h = new GameHarness(Frame);
        var mask = Graphic(h, alpha: 1f);
        Tweens.FadeAlpha(mask, 0f, 0.1f).SetDelay(0.1f);
        mask.color = mask.color.WithAlpha(0.5f); // changed while the tween waits
        // 0.15 s is the delay plus half of the fade. From 0.5 that gives 0.25; a start value taken
        // when the tween was created would give 0.5.
        h.Step(3);
        Assert.Equal(0.25f, mask.color.a, 3);
    }

    [Fact]
    public void A_killed_tween_or_one_whose_target_is_destroyed_calls_nothing()
    {
        using var h = new GameHarness(Frame);
        var killed = Graphic(h);
        var orphan = Graphic(h);
        var calls = 0;
        var tween = killed.DOFade(0f, 0.2f).OnComplete(() => calls++);
        orphan.DOFade(0f, 0.2f).OnComplete(() => calls++);

        h.Step(2);
        // Taken after two of four frames, so the tween is halfway. The value must stay there,
        // neither going on nor jumping to the end.
        var alpha = killed.color.a;
        tween.Kill();
        GameObject.Destroy(orphan.gameObject);
        h.Step(10);

        Assert.Equal(alpha, killed.color.a);
        Assert.Equal(0, calls);
        Assert.False(tween.IsActive());
        // Both tweens must have left the system, including the one that nobody killed by hand and
        // that ended only because its target was destroyed.
        Assert.Equal(0, TweenSystem.Current.Count);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_calls_back()
    {
        using var h = new GameHarness(Frame);
        var mask = Graphic(h);
        var calls = 0;
        mask.DOFade(0.25f, 5f).OnComplete(() => calls++);
        // Returns the number of tweens it ended. No step follows, so the end value and the
        // callback must both come within this call.
        Assert.Equal(1, mask.DOKill(complete: true));
        Assert.Equal(0.25f, mask.color.a);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Independent_tweens_run_while_the_game_is_paused()
    {
        using var h = new GameHarness(Frame);
        var paused = Graphic(h);
        var independent = Graphic(h);
        // Scaled time stands still from here on, so only a tween that opts out with
        // SetUpdate(true) can advance.
        Time.timeScale = 0f;
        paused.DOFade(0f, 0.1f);
        independent.DOFade(0f, 0.1f).SetUpdate(true);
        h.Step(3);
        Assert.Equal(1f, paused.color.a);
        Assert.Equal(0f, independent.color.a);
    }

    [Fact]
    public void Move_scale_and_float_tweens_end_on_their_targets_with_their_ease()
    {
        using var h = new GameHarness(Frame);
        Transform t = null!;
        h.Build(_ => t = new GameObject("t").transform);
        var value = 0f;
        var samples = new List<float>();
        t.DOMove(new Vector2(3f, -2f), 0.2f).SetEase(Ease.OutQuad);
        t.DOScale(2f, 0.2f);
        Tweens.Float(0f, 10f, 0.2f, v => { value = v; samples.Add(v); }).SetEase(Ease.OutBack);
        // 0.3 s for tweens of 0.2 s. The exact comparisons below require the last update to land
        // on the target itself, without a rounding remainder or an overshoot.
        h.Step(6);
        Assert.Equal(new Vector2(3f, -2f), t.position);
        Assert.Equal(new Vector2(2f), t.localScale);
        Assert.Equal(10f, value);
        Assert.Contains(samples, v => v > 10f); // OutBack overshoots before settling
    }

    [Fact]
    public void A_tween_made_in_a_completion_callback_runs_from_the_next_frame()
    {
        using var h = new GameHarness(Frame);
        var mask = Graphic(h, alpha: 0f);
        var order = new List<string>();
        mask.DOFade(1f, 0.1f).OnComplete(() =>
        {
            order.Add("in");
            // Started while the system is still updating the first tween. Delay and duration make
            // 0.15 s, the three frames stepped below, so counting begins with the frame after the
            // callback.
            mask.DOFade(0f, 0.1f).SetDelay(0.05f).OnComplete(() => order.Add("out"));
        });
        h.Step(2);
        Assert.Equal(["in"], order);
        Assert.Equal(1f, mask.color.a);
        h.Step(3);
        Assert.Equal(["in", "out"], order);
        Assert.Equal(0f, mask.color.a);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBack)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f), 5);
        // Progress beyond 1 is treated as 1, so a frame that oversteps the end cannot push a value
        // past its target.
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 2f), 5);
    }
}
