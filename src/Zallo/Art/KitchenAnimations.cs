using Runtime.Animation;
using Runtime.Rendering;
using Runtime.Tweening;

namespace Zallo.Art;

/// <summary>
/// The kitchen's own small animations, beside the runtime's presets (press: <see cref="AnimatorPresets.ButtonPress"/>
/// with the trigger "Pressed"; score pulse: <see cref="AnimatorPresets.PulseOnBool"/> with "Pulse";
/// popups: <see cref="AnimatorPresets.Popup"/>; the cooker's alert blink: <see cref="AnimatorPresets.Blink"/>).
/// Each animates the animator's own object. None of them writes a position, so they work on
/// world objects and UI elements alike, wherever the layout puts them.
/// </summary>
public static class KitchenAnimations
{
    /// <summary>
    /// The delivery effect of the HUD: "Idle" (the default) keeps it shrunk away; "OnDeliverFX"
    /// pops it in with an overshoot and a little twist, holds it, then shrinks and fades it out and
    /// goes back to "Idle". The state's name is the one the HUD plays.
    /// </summary>
    public static AnimatorController DeliveryEffect(string name = "DeliveryFX", float duration = 1.2f)
    {
        var controller = new AnimatorController(name);
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 0f).UniformScale("", Keyframe.At(0f, 0f)));
        var show = controller.AddState("OnDeliverFX", new AnimationClip("OnDeliverFX", duration)
            .UniformScale("",
                Keyframe.At(0f, 0.2f, Ease.OutBack),
                Keyframe.At(duration * 0.18f, 1.2f, Ease.InOutSine),
                Keyframe.At(duration * 0.32f, 1f),
                Keyframe.At(duration * 0.8f, 1f, Ease.InQuad),
                Keyframe.At(duration, 0f))
            .Rotation("",
                Keyframe.At(0f, -12f, Ease.OutBack),
                Keyframe.At(duration * 0.3f, 0f))
            .Alpha("",
                Keyframe.At(0f, 1f),
                Keyframe.At(duration * 0.75f, 1f, Ease.InQuad),
                Keyframe.At(duration, 0f)));
        show.AddTransition(idle).AfterExitTime();
        return controller;
    }

    /// <summary>
    /// The level clock's alarm for the last ten seconds: one looping state "Alarm" that swells the
    /// clock and rattles it side to side twice a second, like a ringing alarm clock.
    /// </summary>
    public static AnimatorController AlarmShake(string name = "Alarm", float period = 0.5f, float angle = 9f)
    {
        var controller = new AnimatorController(name);
        controller.AddState("Alarm", new AnimationClip("Alarm", period, loop: true)
            .Rotation("",
                Keyframe.At(0f, 0f),
                Keyframe.At(period * 0.1f, -angle),
                Keyframe.At(period * 0.2f, angle),
                Keyframe.At(period * 0.3f, -angle * 0.6f),
                Keyframe.At(period * 0.4f, angle * 0.4f),
                Keyframe.At(period * 0.5f, 0f),
                Keyframe.At(period, 0f))
            .UniformScale("",
                Keyframe.At(0f, 1f, Ease.OutQuad),
                Keyframe.At(period * 0.25f, 1.15f, Ease.InOutSine),
                Keyframe.At(period, 1f)));
        return controller;
    }

    /// <summary>
    /// Something arriving (a customer stepping up, a sign or badge being shown): "Appear", the
    /// default state, pops it from small with an overshoot each time its object is shown, then
    /// "Idle" lets it breathe gently (a squash of a few percent, looping).
    /// </summary>
    public static AnimatorController Appear(string name = "Appear", float duration = 0.35f, float breath = 0.03f, float period = 1.6f)
    {
        var controller = new AnimatorController(name);
        var appear = controller.AddState("Appear", new AnimationClip("Appear", duration).UniformScale("",
            Keyframe.At(0f, 0.6f, Ease.OutBack),
            Keyframe.At(duration, 1f)));
        var idle = controller.AddState("Idle", new AnimationClip("Idle", period, loop: true).Scale("",
            Keyframe.At(0f, Vector2.One, Ease.InOutSine),
            Keyframe.At(period / 2f, new Vector2(1f + breath, 1f - breath), Ease.InOutSine),
            Keyframe.At(period, Vector2.One)));
        appear.AddTransition(idle).AfterExitTime();
        return controller;
    }

    /// <summary>
    /// The chef: "Idle" shows <paramref name="front"/>; while the bool "Turn" is true (he walks to
    /// a side, or stands there facing the way he walked) "Walk" steps between the two walking
    /// frames. Only the sprite changes, so the mirroring that turns him is left alone.
    /// </summary>
    public static AnimatorController Chef(Sprite front, Sprite walk1, Sprite walk2, string name = "Chef", float framesPerSecond = 6f)
    {
        var controller = new AnimatorController(name).AddBool("Turn");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 0f).Sprites("", Keyframe.At<Sprite?>(0f, front)));
        var walk = controller.AddState("Walk", new AnimationClip("Walk", 2f / framesPerSecond, loop: true)
            .SpriteFrames("", [walk1, walk2], framesPerSecond));
        idle.AddTransition(walk).When("Turn", true);
        walk.AddTransition(idle).When("Turn", false);
        return controller;
    }

    /// <summary>Flames under a pan flickering between two frames, looping ("Flicker").</summary>
    public static AnimatorController Flicker(Sprite frame1, Sprite frame2, string name = "Flicker", float framesPerSecond = 8f)
    {
        var controller = new AnimatorController(name);
        controller.AddState("Flicker", new AnimationClip("Flicker", 2f / framesPerSecond, loop: true)
            .SpriteFrames("", [frame1, frame2], framesPerSecond));
        return controller;
    }

    /// <summary>A working icon ticking round once a second, looping ("Spin").</summary>
    public static AnimatorController Spin(string name = "Spin", float period = 1f)
    {
        var controller = new AnimatorController(name);
        controller.AddState("Spin", new AnimationClip("Spin", period, loop: true).Rotation("",
            Keyframe.At(0f, 0f),
            Keyframe.At(period, -360f)));
        return controller;
    }
}
