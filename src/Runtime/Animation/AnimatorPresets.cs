using Runtime.Rendering;
using Runtime.Tweening;

namespace Runtime.Animation;

/// <summary>
/// Ready-made controllers for the small animations every screen uses. Each animates the
/// animator's own object (path "").
/// </summary>
public static class AnimatorPresets
{
    /// <summary>
    /// A press: the trigger "Pressed" squashes the object and springs it back to scale 1 from any
    /// state (a second press restarts it). States "Normal" (writes nothing) and "Pressed".
    /// </summary>
    public static AnimatorController ButtonPress(string name = "ButtonPress", float pressedScale = 0.88f, float duration = 0.22f)
    {
        var controller = new AnimatorController(name);
        var normal = controller.AddState("Normal", new AnimationClip("Normal", 0f));
        var pressed = controller.AddState("Pressed", new AnimationClip("Pressed", duration).UniformScale("",
            Keyframe.At(0f, 1f, Ease.OutQuad),
            Keyframe.At(duration * 0.35f, pressedScale, Ease.OutBack),
            Keyframe.At(duration, 1f)));
        controller.AddAnyStateTransition(pressed).WhenTrigger("Pressed").CanTransitionToSelf();
        pressed.AddTransition(normal).AfterExitTime();
        return controller;
    }

    /// <summary>
    /// A pop on a bool: setting "Pulse" true swells the object once and settles it at scale 1; the
    /// state clears "Pulse" as it starts, so each new true pops again. States "Idle" and "Pulse".
    /// </summary>
    public static AnimatorController PulseOnBool(string name = "Pulse", string parameter = "Pulse", float peakScale = 1.25f, float duration = 0.3f)
    {
        var controller = new AnimatorController(name).AddBool(parameter);
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 0f));
        var pulse = controller.AddState("Pulse", new AnimationClip("Pulse", duration).UniformScale("",
            Keyframe.At(0f, 1f, Ease.OutQuad),
            Keyframe.At(duration * 0.4f, peakScale, Ease.InOutSine),
            Keyframe.At(duration, 1f)));
        pulse.ClearOnEnter(parameter);
        idle.AddTransition(pulse).When(parameter, true);
        pulse.AddTransition(pulse).When(parameter, true);
        pulse.AddTransition(idle).AfterExitTime();
        return controller;
    }

    /// <summary>A steady breathing scale between <paramref name="minScale"/> and <paramref name="maxScale"/>, looping; one state "Pulse".</summary>
    public static AnimatorController LoopingPulse(string name = "LoopingPulse", float minScale = 1f, float maxScale = 1.12f, float period = 0.8f)
    {
        var controller = new AnimatorController(name);
        controller.AddState("Pulse", new AnimationClip("Pulse", period, loop: true).UniformScale("",
            Keyframe.At(0f, minScale, Ease.InOutSine),
            Keyframe.At(period / 2f, maxScale, Ease.InOutSine),
            Keyframe.At(period, minScale)));
        return controller;
    }

    /// <summary>
    /// A popup window: "Open" (the default, so it plays whenever the window is shown) grows it in
    /// with a little overshoot; "Close" shrinks it away within <paramref name="closeDuration"/>.
    /// With <paramref name="fadeRoot"/> the colour on the popup's own object fades in and out too
    /// (only that one graphic: its children keep their own alpha).
    /// </summary>
    public static AnimatorController Popup(string name = "Popup", float openDuration = 0.3f, float closeDuration = 0.2f, bool fadeRoot = false)
    {
        var controller = new AnimatorController(name);
        var open = new AnimationClip("Open", openDuration)
            .UniformScale("", Keyframe.At(0f, 0.7f, Ease.OutBack), Keyframe.At(openDuration, 1f));
        var close = new AnimationClip("Close", closeDuration)
            .UniformScale("", Keyframe.At(0f, 1f, Ease.InQuad), Keyframe.At(closeDuration, 0.7f));
        if (fadeRoot)
        {
            open.Alpha("", Keyframe.At(0f, 0f, Ease.OutQuad), Keyframe.At(openDuration * 0.6f, 1f));
            close.Alpha("", Keyframe.At(0f, 1f, Ease.InQuad), Keyframe.At(closeDuration, 0f));
        }
        controller.AddState("Open", open);
        controller.AddState("Close", close);
        return controller;
    }

    /// <summary>
    /// A fade of the object's colour alpha on the bool "Visible" (default true): "FadeIn" (the
    /// default state) and "FadeOut".
    /// </summary>
    public static AnimatorController Fade(string name = "Fade", float duration = 0.35f, string parameter = "Visible")
    {
        var controller = new AnimatorController(name).AddBool(parameter, defaultValue: true);
        var fadeIn = controller.AddState("FadeIn", new AnimationClip("FadeIn", duration)
            .Alpha("", Keyframe.At(0f, 0f, Ease.InOutSine), Keyframe.At(duration, 1f)));
        var fadeOut = controller.AddState("FadeOut", new AnimationClip("FadeOut", duration)
            .Alpha("", Keyframe.At(0f, 1f, Ease.InOutSine), Keyframe.At(duration, 0f)));
        controller.AddAnyStateTransition(fadeOut).When(parameter, false);
        controller.AddAnyStateTransition(fadeIn).When(parameter, true);
        return controller;
    }

    /// <summary>A looping blink of the colour between two tints (an alarm or "hurry" highlight); one state "Blink".</summary>
    public static AnimatorController Blink(string name, Color from, Color to, float period = 0.5f)
    {
        var controller = new AnimatorController(name);
        controller.AddState("Blink", new AnimationClip("Blink", period, loop: true).Color("",
            Keyframe.At(0f, from, Ease.InOutSine),
            Keyframe.At(period / 2f, to, Ease.InOutSine),
            Keyframe.At(period, from)));
        return controller;
    }
}
