using Runtime.Animation;
using Runtime.Rendering;
using Runtime.Tweening;

namespace Zallo.Presentation;

/// <summary>
/// The gestures of the tutorial's pointing hand, a UI element on a root canvas: a drag from one
/// station to another (the hand appears, presses, slides over and fades, again and again) or a
/// tap on one station, each an animation state of the hand's animator, plus "Idle". The states
/// are drawn from where the stations are when the hand is shown, so stations that move after
/// set-up (crates lined up on their shelf) are still pointed at exactly.
/// </summary>
public sealed class HandGestures : Behaviour
{
    public const string IdleState = "Idle";
    public const float DragLength = 1.8f;
    public const float TapLength = 0.9f;

    public Animator? animator;
    public Camera? worldCamera;
    public List<HandGesture> gestures = [];

    /// <summary>Adds a drag gesture (once per pair) and returns its state name.</summary>
    public string AddDrag(Transform from, Transform to) => Add($"Drag_{from.name}_{to.name}", from, to);

    /// <summary>Adds a tap gesture (once per target) and returns its state name.</summary>
    public string AddTap(Transform target) => Add($"Tap_{target.name}", target, null);

    protected override void OnEnable() => Rebuild();

    /// <summary>Draws every gesture from the stations' current places and gives the animator the new states.</summary>
    public void Rebuild()
    {
        if (!animator.IsAlive() || !worldCamera.IsAlive()) return;
        var controller = new AnimatorController("TutorialHand");
        controller.AddState(IdleState, new AnimationClip(IdleState, 0f));
        foreach (var gesture in gestures)
        {
            if (!gesture.from.IsAlive()) continue;
            var start = CanvasPoint(gesture.from!);
            var clip = gesture.to.IsAlive() ? DragClip(gesture.name, start, CanvasPoint(gesture.to!)) : TapClip(gesture.name, start);
            controller.AddState(gesture.name, clip);
        }
        animator!.runtimeAnimatorController = controller;
    }

    private string Add(string name, Transform from, Transform? to)
    {
        if (!gestures.Exists(g => g.name == name)) gestures.Add(new HandGesture { name = name, from = from, to = to });
        return name;
    }

    private Vector2 CanvasPoint(Transform target)
    {
        var screen = worldCamera!.WorldToScreenPoint(target.position);
        return new Vector2(screen.X - Screen.width / 2f, Screen.height / 2f - screen.Y);
    }

    private static AnimationClip DragClip(string name, Vector2 start, Vector2 end) =>
        new AnimationClip(name, DragLength, loop: true)
            .Position("", Keyframe.At(0f, start), Keyframe.At(0.3f, start, Ease.InOutSine), Keyframe.At(1.2f, end), Keyframe.At(DragLength, end))
            .UniformScale("", Keyframe.At(0f, 1.1f, Ease.OutQuad), Keyframe.At(0.25f, 0.9f), Keyframe.At(1.2f, 0.9f, Ease.OutQuad),
                Keyframe.At(1.4f, 1.1f), Keyframe.At(DragLength, 1.1f))
            .Alpha("", Keyframe.At(0f, 0f, Ease.OutQuad), Keyframe.At(0.2f, 1f), Keyframe.At(1.4f, 1f, Ease.InQuad), Keyframe.At(DragLength, 0f));

    private static AnimationClip TapClip(string name, Vector2 point)
    {
        var lifted = point + new Vector2(14f, -14f);
        return new AnimationClip(name, TapLength, loop: true)
            .Position("", Keyframe.At(0f, lifted, Ease.InOutSine), Keyframe.At(TapLength / 2f, point, Ease.InOutSine), Keyframe.At(TapLength, lifted))
            .UniformScale("", Keyframe.At(0f, 1.05f, Ease.InOutSine), Keyframe.At(TapLength / 2f, 0.9f, Ease.InOutSine), Keyframe.At(TapLength, 1.05f));
    }
}

/// <summary>One gesture of the hand: a drag from <see cref="from"/> to <see cref="to"/>, or a tap on <see cref="from"/> when <see cref="to"/> is null.</summary>
public sealed class HandGesture
{
    public string name = "";
    public Transform? from;
    public Transform? to;
}
