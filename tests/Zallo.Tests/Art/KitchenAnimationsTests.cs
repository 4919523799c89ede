/*
 * Runs the kitchen's animator controllers on a headless harness and checks what they write to the
 * object they drive. A shared helper builds one animated object per test. The test then sets a
 * state or flag, steps frames and reads back the scale, rotation or sprite.
 */
using System.Numerics;
using Runtime.Animation;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Rendering;
using Zallo.Art;

namespace Zallo.Tests.Art;

public sealed class KitchenAnimationsTests
{
    /// <summary>
    /// Runs extra before the Animator is added, so a component the clips drive is already on the
    /// object. The animator is captured inside the callback, so this relies on Build running it
    /// before returning.
    /// </summary>
    private static Animator Animate(GameHarness h, AnimatorController controller, Action<GameObject>? extra = null)
    {
        Animator animator = null!;
        h.Build(_ =>
        {
            var gameObject = new GameObject("Animated");
            extra?.Invoke(gameObject);
            animator = gameObject.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
        });
        return animator;
    }

    [Fact]
    public void The_delivery_effect_hides_until_played_then_pops_in_and_hides_again()
    {
        using var h = new GameHarness();
        var fx = Animate(h, KitchenAnimations.DeliveryEffect(duration: 1f));
        h.Step();
        Assert.Equal(0f, fx.transform.localScale.X);

        fx.Play("OnDeliverFX", 0, 0f);
        h.StepSeconds(0.2f);
        Assert.True(fx.transform.localScale.X > 1f, "The effect should overshoot as it pops in.");
        // Now 0.5 s into a 1 s effect: the overshoot is over and the scale rests at 1, to two
        // decimals.
        h.StepSeconds(0.3f);
        Assert.Equal(1f, fx.transform.localScale.X, 2);

        // 1.2 s have passed in total, more than the 1 s duration, so the controller must be back
        // in Idle.
        h.StepSeconds(0.7f);
        Assert.True(fx.IsInState("Idle"));
        Assert.Equal(0f, fx.transform.localScale.X);
    }

    [Fact]
    public void The_alarm_rattles_and_swells_and_keeps_looping()
    {
        using var h = new GameHarness();
        var alarm = Animate(h, KitchenAnimations.AlarmShake(period: 0.5f, angle: 9f));
        var angles = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            h.Step();
            angles.Add(alarm.transform.localRotation);
        }

        // The swing must pass 4 both ways yet stay within the requested 9, with 0.01 spare for
        // float rounding.
        Assert.True(angles.Min() < -4f && angles.Max() > 4f);
        Assert.All(angles, angle => Assert.InRange(angle, -9.01f, 9.01f));
        Assert.True(alarm.IsInState("Alarm"));
    }

    [Fact]
    public void The_chef_walks_while_turned_without_undoing_his_mirroring()
    {
        KitchenArt.RegisterAll();
        var front = SpriteLibrary.Load(KitchenSprites.ChefIdle)!;
        var walk1 = SpriteLibrary.Load(KitchenSprites.ChefWalk1)!;
        var walk2 = SpriteLibrary.Load(KitchenSprites.ChefWalk2)!;
        using var h = new GameHarness();
        SpriteRenderer renderer = null!;
        var chef = Animate(h, KitchenAnimations.Chef(front, walk1, walk2), gameObject => renderer = gameObject.AddComponent<SpriteRenderer>());
        // The mirroring is a negative X scale set outside the animator, so a clip that wrote the
        // scale would overwrite it and fail the check below.
        chef.transform.localScale = new Vector2(-1f, 1f);
        h.Step();
        Assert.Same(front, renderer.sprite);

        chef.SetBool("Turn", true);
        // The set drops repeats, so equality below shows that both walk pictures appeared and that
        // the front picture did not, from the first frame after the flag.
        var shown = new HashSet<Sprite?>();
        for (var frame = 0; frame < 30; frame++)
        {
            h.Step();
            shown.Add(renderer.sprite);
        }
        Assert.Equal(new HashSet<Sprite?> { walk1, walk2 }, shown);
        Assert.Equal(-1f, chef.transform.localScale.X);

        chef.SetBool("Turn", false);
        h.Step();
        Assert.Same(front, renderer.sprite);
    }
}
