using System.Collections;
using Runtime.Animation;
using Runtime.UI;

namespace Shell.UI;

/// <summary>
/// A button that answers the pointer going down: it plays its "Pressed" animation at once and
/// fires <see cref="onClick"/> <see cref="ClickDelay"/> seconds later, so the press is seen
/// before the screen changes. Each accepted press fires once, on its own timed sequence; a
/// sequence dies with the button's object. Release and click events are not used. The wait and
/// the animation run on real time, so a button works while the game is paused.
/// </summary>
public sealed class AnimatedButtonComponent : Behaviour, IPointerDownHandler
{
    public const float ClickDelay = 0.1f;
    public const string PressedTrigger = "Pressed";

    /// <summary>A wait holds only its length, so every press shares this one.</summary>
    private static readonly WaitForSecondsRealtime ClickWait = new(ClickDelay);

    /// <summary>Whether a press is accepted; read only when the press arrives.</summary>
    public bool interactable = true;

    public SpriteSwapperUIComponent? SpriteSwapper;
    public Animator? animator;
    public UIEvent m_OnClick = new();

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ShowAvailable(value);
        }
    }

    /// <summary>
    /// Whether the button shows its available look. A button may take presses while it looks
    /// unavailable: a price the player cannot pay is greyed, and a press says what is missing.
    /// </summary>
    public bool LooksAvailable { get; private set; } = true;

    /// <summary>Shows the available or the greyed look without changing whether presses are taken.</summary>
    public void ShowAvailable(bool available)
    {
        LooksAvailable = available;
        if (!SpriteSwapper.IsAlive()) SpriteSwapper = GetComponent<SpriteSwapperUIComponent>();
        SpriteSwapper?.Show(available);
    }

    public UIEvent onClick
    {
        get => m_OnClick;
        set => m_OnClick = value ?? new UIEvent();
    }

    protected override void Start()
    {
        if (!animator.IsAlive()) animator = GetComponent<Animator>();
        if (animator is not null) animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        if (!SpriteSwapper.IsAlive()) SpriteSwapper = GetComponent<SpriteSwapperUIComponent>();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !interactable) return;
        Press();
    }

    public void Press()
    {
        if (!isActiveAndEnabled) return;
        animator?.SetTrigger(PressedTrigger);
        RunCoroutine(DelayedClick.For(this));
    }

    /// <summary>
    /// The click of one press, <see cref="ClickDelay"/> seconds of real time after it: a timed
    /// sequence as an object that serves press after press (taken back once it has clicked), so
    /// that a press allocates nothing.
    /// </summary>
    private sealed class DelayedClick : IEnumerator
    {
        private static readonly Stack<DelayedClick> Spare = new();

        private AnimatedButtonComponent? button;

        public object? Current { get; private set; }

        public static DelayedClick For(AnimatedButtonComponent button)
        {
            var click = Spare.Count > 0 ? Spare.Pop() : new DelayedClick();
            click.button = button;
            click.Current = null;
            return click;
        }

        public bool MoveNext()
        {
            if (Current is null)
            {
                Current = ClickWait;
                return true;
            }
            var pressed = button;
            button = null;
            Current = null;
            pressed?.m_OnClick.Invoke();
            Spare.Push(this);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
