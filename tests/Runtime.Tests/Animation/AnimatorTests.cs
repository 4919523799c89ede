/*
 * Runs animators in a headless game at a fixed 0.1 seconds a step, and checks which state they are
 * in and what their clips write to the objects below them. Most tests make a controller, let Build
 * put it on an animator in a scene, set parameters, step the harness and then assert. Transitions
 * are taken while stepping, so a parameter change shows in the state only after a step, whereas
 * Play changes the state at once. Expected poses follow from the frame count: a clip that turns
 * 360 degrees in one second moves 36 degrees a step.
 */
using System.Numerics;
using Runtime.Animation;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Rendering;
using Runtime.Tweening;

namespace Runtime.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Seconds of game time per harness step. The step counts and expected values in the tests are
    /// worked out from it, so a change here means recalculating them.
    /// </summary>
    private const double Frame = 0.1;

    /// <summary>
    /// Runs extra before the animator is added, so child objects that track paths name already
    /// exist when the controller is assigned. The animator leaves the scene callback through a
    /// captured local, so the return relies on h.Build having run that callback by then.
    /// </summary>
    private static Animator Build(GameHarness h, AnimatorController controller, Action<GameObject>? extra = null)
    {
        Animator? animator = null;
        h.Build(_ =>
        {
            var go = new GameObject("animated");
            extra?.Invoke(go);
            animator = go.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
        });
        return animator!;
    }

    /// <summary>
    /// Idle is added first, and that makes it the state an animator starts in. The two transitions
    /// test opposite values of Move and set no exit time, so a switch need not wait for the
    /// one-second clips to finish.
    /// </summary>
    private static AnimatorController Walker()
    {
        var controller = new AnimatorController("Walker").AddBool("Move");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var walk = controller.AddState("Walk", new AnimationClip("Walk", 1f, loop: true));
        idle.AddTransition(walk).When("Move", true);
        walk.AddTransition(idle).When("Move", false);
        return controller;
    }

    [Fact]
    public void Bools_switch_states_both_ways()
    {
        using var h = new GameHarness(Frame);
        var animator = Build(h, Walker());
        Assert.Equal("Idle", animator.GetCurrentStateName());

        animator.SetBool("Move", true);
        h.Step();
        Assert.True(animator.IsInState("Walk"));
        Assert.True(animator.GetBool("Move"));

        // Taking the transition does not use a bool up: Move stays true, and the state holds until
        // the bool is set to false.
        h.Step(5);
        Assert.True(animator.IsInState("Walk"));
        animator.SetBool("Move", false);
        h.Step();
        Assert.Equal("Idle", animator.GetCurrentStateName());
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_consumed()
    {
        using var h = new GameHarness(Frame);
        var animator = Build(h, AnimatorPresets.ButtonPress(duration: 0.4f));

        animator.SetTrigger("Pressed");
        Assert.True(animator.IsTriggerSet("Pressed"));
        h.Step();
        Assert.True(animator.IsInState("Pressed"));
        Assert.False(animator.IsTriggerSet("Pressed"));
        // The step that enters the state also writes its pose, so the scale has already shrunk
        // here.
        Assert.True(animator.transform.localScale.X < 1f);

        // Six steps since the trigger make 0.6 seconds, past the 0.4 second press, so the state
        // has returned by itself and the scale is back at exactly one.
        h.Step(5);
        Assert.True(animator.IsInState("Normal"));
        Assert.Equal(Vector2.One, animator.transform.localScale);
        // Five further steps would show a second press if the trigger had survived the first.
        h.Step(5);
        Assert.True(animator.IsInState("Normal"));
    }

    [Fact]
    public void A_trigger_without_a_matching_transition_waits_until_one_can_use_it()
    {
        using var h = new GameHarness(Frame);
        var controller = new AnimatorController("Gate").AddBool("Armed");
        var closed = controller.AddState("Closed", new AnimationClip("Closed", 1f));
        var open = controller.AddState("Open", new AnimationClip("Open", 1f));
        // Both conditions sit on one transition and must hold together. The trigger is used up
        // only when the transition is taken, not when it is merely looked at.
        closed.AddTransition(open).When("Armed", true).WhenTrigger("Go");
        var animator = Build(h, controller);

        animator.SetTrigger("Go");
        // With Armed still false, three steps pass without the trigger being lost. Setting the
        // bool afterwards is enough to open, with no second SetTrigger.
        h.Step(3);
        Assert.True(animator.IsInState("Closed"));
        Assert.True(animator.IsTriggerSet("Go"));

        animator.SetBool("Armed", true);
        h.Step();
        Assert.True(animator.IsInState("Open"));
        Assert.False(animator.IsTriggerSet("Go"));
    }

    [Theory]
    [InlineData(false, 0.5f, 4, 6)]  // once-through state: leaves when it has played its length
    [InlineData(true, 0.5f, 4, 6)]   // looping state: leaves when the first loop ends
    [InlineData(false, 0.5f * 0.5f, 2, 3)] // exit at half the length
    public void Exit_time_transitions_wait_for_the_state_to_play(bool loop, float exitAfterSeconds, int framesStill, int framesLeft)
    {
        using var h = new GameHarness(Frame);
        var controller = new AnimatorController("Seq");
        var first = controller.AddState("First", new AnimationClip("First", 0.5f, loop));
        var second = controller.AddState("Second", new AnimationClip("Second", 1f));
        // Exit time is a fraction of the clip's length, so seconds are divided by the 0.5 second
        // clip: 0.5 gives 1 and 0.25 gives 0.5.
        first.AddTransition(second).AfterExitTime(exitAfterSeconds / 0.5f);
        var animator = Build(h, controller);

        // For a full-length exit, step 4 is at 0.4 seconds and step 6 at 0.6, either side of 0.5.
        // Step 5 lands on the boundary, where rounding of summed frame times could decide, so it
        // is not checked. The half-length row has 0.2 and 0.3 seconds around 0.25.
        h.Step(framesStill);
        Assert.True(animator.IsInState("First"));
        h.Step(framesLeft - framesStill);
        Assert.True(animator.IsInState("Second"));
    }

    [Fact]
    public void Play_switches_at_once_and_only_restarts_when_asked_to()
    {
        using var h = new GameHarness(Frame);
        var animator = Build(h, AnimatorPresets.Popup(openDuration: 0.3f, closeDuration: 0.2f));
        Assert.Equal("Open", animator.GetCurrentStateName());

        // Only 0.2 of the 0.3 seconds of Open have played, so the change to Close comes from Play
        // and not from the end of the clip.
        h.Step(2);
        animator.Play("Close");
        Assert.Equal("Close", animator.GetCurrentStateName());
        h.Step();
        var time = animator.normalizedTime;
        // One 0.1 second step into the 0.2 second Close clip is half of it.
        Assert.Equal(0.5f, time, 3);

        // Playing the state that is already current, without giving a time, leaves it where it is.
        // Passing a time of 0 is what restarts it.
        animator.Play("Close");
        Assert.Equal(time, animator.normalizedTime);
        animator.Play("Close", 0, 0f);
        Assert.Equal(0f, animator.normalizedTime);

        // An unknown state name keeps the current state and logs no error.
        animator.Play("Missing");
        Assert.Equal("Close", animator.GetCurrentStateName());
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Unscaled_animators_run_while_the_game_is_paused_and_normal_ones_stand_still()
    {
        using var h = new GameHarness(Frame);
        var spin = new AnimatorController("Spin");
        spin.AddState("Spin", new AnimationClip("Spin", 1f, loop: true).Rotation("", Keyframe.At(0f, 0f), Keyframe.At(1f, 360f)));
        Animator? normal = null, unscaled = null;
        h.Build(_ =>
        {
            normal = new GameObject("normal").AddComponent<Animator>();
            normal.runtimeAnimatorController = spin;
            unscaled = new GameObject("unscaled").AddComponent<Animator>();
            unscaled.updateMode = AnimatorUpdateMode.UnscaledTime;
            unscaled.runtimeAnimatorController = spin;
        });
        // One step at normal speed gives both animators a turned angle before the pause, so
        // standing still differs from never having started.
        h.Step();
        Time.timeScale = 0f;
        var normalAngle = normal!.transform.localRotation;
        var unscaledAngle = unscaled!.transform.localRotation;

        h.Step(3);
        Assert.Equal(normalAngle, normal.transform.localRotation);
        // Three steps of unscaled time at 36 degrees each add 108, although the time scale is
        // zero.
        Assert.Equal(unscaledAngle + 108f, unscaled.transform.localRotation, 2);
    }

    [Fact]
    public void Tracks_write_scale_colour_sprite_and_active_on_the_objects_their_paths_name()
    {
        using var h = new GameHarness(Frame);
        var first = new Sprite("one", new Vector2(8, 8));
        var second = new Sprite("two", new Vector2(8, 8));
        // Paths start at the animator's object: an empty path is that object, and Body/Badge is a
        // child of its child. The last track names nothing that exists. It must be skipped without
        // an error line and without moving the root instead, which the final two asserts check.
        var clip = new AnimationClip("Show", 1f)
            .Scale("Body", Keyframe.At(0f, Vector2.Zero), Keyframe.At(1f, new Vector2(2f, 4f)))
            .Color("", Keyframe.At(0f, Color.black), Keyframe.At(1f, Color.white))
            .Alpha("Body", Keyframe.At(0f, 1f), Keyframe.At(1f, 0f))
            .Sprites("Body", Keyframe.At<Sprite?>(0f, first), Keyframe.At<Sprite?>(0.5f, second))
            .Active("Body/Badge", Keyframe.At(0f, false), Keyframe.At(0.25f, true))
            .Position("Missing/Path", Keyframe.At(0f, Vector2.One));
        var controller = new AnimatorController("Show");
        controller.AddState("Show", clip);

        FakeGraphic? root = null, body = null;
        GameObject? badge = null;
        var animator = Build(h, controller, go =>
        {
            root = go.AddComponent<FakeGraphic>();
            var bodyObject = new GameObject("Body");
            bodyObject.transform.SetParent(go.transform);
            body = bodyObject.AddComponent<FakeGraphic>();
            // Red rather than white, so that the asserts can tell an alpha track that changes only
            // alpha from one that overwrites the whole colour.
            body.color = new Color(1f, 0f, 0f);
            badge = new GameObject("Badge");
            badge.transform.SetParent(bodyObject.transform);
        });

        h.Step(4); // 0.4 s
        // At 0.4 of the way, scale runs from 0 to (2, 4) and gives 0.8 and 1.6, black to white
        // gives 0.4, and alpha falling from 1 gives 0.6. Sprite and active keys do not blend: the
        // second sprite waits for 0.5 seconds, while the badge came on at 0.25.
        Assert.Equal(0.8f, body!.transform.localScale.X, 3);
        Assert.Equal(1.6f, body.transform.localScale.Y, 3);
        Assert.Equal(0.4f, root!.color.r, 3);
        Assert.Equal(new Color(1f, 0f, 0f, 0.6f).a, body.color.a, 3);
        Assert.Equal(1f, body.color.r);
        Assert.Same(first, body.sprite);
        Assert.True(badge!.activeSelf);

        h.Step(2); // 0.6 s
        Assert.Same(second, body.sprite);

        // Sixteen steps are 1.6 seconds on a one-second clip that does not loop, so its last keys
        // stay in force.
        h.Step(10); // held at the end
        Assert.Equal(new Vector2(2f, 4f), body.transform.localScale);
        Assert.Equal(Color.white, root.color);
        Assert.Empty(h.Errors);
        Assert.Equal(Vector2.Zero, animator.transform.localPosition);
    }

    [Fact]
    public void A_track_finds_a_new_object_put_in_place_of_a_destroyed_one()
    {
        using var h = new GameHarness(Frame);
        var controller = new AnimatorController("Spin");
        controller.AddState("Spin", new AnimationClip("Spin", 1f, loop: true).Rotation("Icon", Keyframe.At(0f, 0f), Keyframe.At(1f, 360f)));
        var animator = Build(h, controller, go => new GameObject("Icon").transform.SetParent(go.transform));
        h.Step(2);
        GameObject.Destroy(animator.transform.Find("Icon")!.gameObject);
        h.Step();
        var replacement = new GameObject("Icon");
        replacement.transform.SetParent(animator.transform);
        h.Step();
        // Four steps at 36 degrees make 144: the new icon joins at the animator's running time
        // rather than starting from zero. A track that kept hold of the destroyed object would
        // leave the replacement at 0.
        Assert.Equal(144f, replacement.transform.localRotation, 2);
    }

    [Fact]
    public void A_disabled_animator_writes_nothing_and_starts_afresh_when_enabled_again()
    {
        using var h = new GameHarness(Frame);
        var controller = new AnimatorController("Grow").AddBool("Big");
        var small = controller.AddState("Small", new AnimationClip("Small", 1f).UniformScale("", Keyframe.At(0f, 1f)));
        var big = controller.AddState("Big", new AnimationClip("Big", 1f).UniformScale("", Keyframe.At(0f, 1f), Keyframe.At(1f, 3f)));
        small.AddTransition(big).When("Big", true);
        var animator = Build(h, controller);

        animator.SetBool("Big", true);
        h.Step(3);
        animator.enabled = false;
        var frozen = animator.transform.localScale;
        h.Step(3);
        Assert.Equal(frozen, animator.transform.localScale);
        // A scale that neither clip produces, so any write by the disabled animator would show.
        animator.transform.localScale = new Vector2(5f);
        h.Step();
        Assert.Equal(new Vector2(5f), animator.transform.localScale);

        animator.enabled = true;
        // Enabling resets state and parameters at once, before a step. Were Big still true, the
        // next step would leave Small again.
        Assert.Equal("Small", animator.GetCurrentStateName());
        Assert.False(animator.GetBool("Big"));
        // The first step after enabling writes Small's constant scale of 1 over the 5 set by hand.
        h.Step();
        Assert.Equal(Vector2.One, animator.transform.localScale);
    }

    [Fact]
    public void A_pulse_on_a_bool_pops_once_per_set_and_clears_the_bool()
    {
        using var h = new GameHarness(Frame);
        var animator = Build(h, AnimatorPresets.PulseOnBool(duration: 0.3f));

        animator.SetBool("Pulse", true);
        h.Step();
        Assert.True(animator.IsInState("Pulse"));
        // Entering the pulse clears the bool, so the caller sets it to true and never has to set
        // it back.
        Assert.False(animator.GetBool("Pulse"));
        Assert.True(animator.transform.localScale.X > 1f);

        // Five steps, 0.5 seconds, outlast the 0.3 second pulse. The three after them show that
        // the cleared bool starts no second one.
        h.Step(4);
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(Vector2.One, animator.transform.localScale);
        h.Step(3);
        Assert.True(animator.IsInState("Idle"));

        animator.SetBool("Pulse", true);
        h.Step();
        Assert.True(animator.IsInState("Pulse"));
    }

    [Fact]
    public void Controllers_load_by_name_as_one_shared_definition()
    {
        using var h = new GameHarness(Frame);
        var builds = 0;
        // The factory counts its own runs: two loads under one name must return the same instance
        // and leave the count at 1.
        AnimatorControllers.Register("Tests/Animations/Controller/ButtonScale", () =>
        {
            builds++;
            return AnimatorPresets.LoopingPulse("ButtonScale");
        });

        var first = AnimatorControllers.Load("Tests/Animations/Controller/ButtonScale");
        var second = AnimatorControllers.Load("Tests/Animations/Controller/ButtonScale");
        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(1, builds);

        // An unregistered name gives null and exactly one error line, not an exception.
        Assert.Null(AnimatorControllers.Load("Tests/Animations/Controller/Nothing"));
        Assert.Single(h.Errors);
    }

    [Fact]
    public void Two_animators_on_one_controller_keep_their_own_parameters()
    {
        using var h = new GameHarness(Frame);
        var shared = Walker();
        Animator? a = null, b = null;
        h.Build(_ =>
        {
            a = new GameObject("a").AddComponent<Animator>();
            a.controller = shared;
            b = new GameObject("b").AddComponent<Animator>();
            b.controller = shared;
        });
        // Only one animator is told to move. If values were stored in the shared controller, the
        // other would walk too.
        a!.SetBool("Move", true);
        h.Step();
        Assert.True(a.IsInState("Walk"));
        Assert.True(b!.IsInState("Idle"));
    }

    [Fact]
    public void A_copied_animator_plays_on_its_own_copy()
    {
        using var h = new GameHarness(Frame);
        var controller = new AnimatorController("Fade");
        controller.AddState("Fade", new AnimationClip("Fade", 1f).Alpha("Face", Keyframe.At(0f, 1f), Keyframe.At(1f, 0f)));
        var template = GameObject.CreateTemplate("card");
        var face = new GameObject("Face");
        face.transform.SetParent(template.transform);
        face.AddComponent<FakeGraphic>();
        template.AddComponent<Animator>().controller = controller;

        GameObject? copy = null;
        h.Build(_ => copy = GameObject.Instantiate(template));
        h.Step(5);
        // Half of the one-second fade has played on the copy. The template's own face keeps its
        // alpha of 1, so the path was resolved below the copy and not below the object it was made
        // from.
        Assert.Equal(0.5f, copy!.transform.Find("Face")!.GetComponent<FakeGraphic>()!.color.a, 3);
        Assert.Equal(1f, face.GetComponent<FakeGraphic>()!.color.a);
    }
}
