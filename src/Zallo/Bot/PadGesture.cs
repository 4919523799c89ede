using Runtime.AutoPlay;
using Runtime.Input;
using Runtime.UI;
using Zallo.Session;

namespace Zallo.Bot;

/// <summary>
/// One action of the automatic player played on a pad, as a pad player does it. A drag: the d-pad
/// brings the kitchen's pointing hand (<see cref="StationCursor"/>, as the screen shows it) to
/// the source station, A picks up, the d-pad brings it to the target station, A puts down. A
/// press of a button: the UI's focus is brought onto it and A pressed (<see cref="FocusHands"/>).
/// It gives up (putting back what it carries with B) when the hand or the focus stops coming closer.
/// </summary>
public sealed class PadGesture : IHandGesture
{
    /// <summary>Frames between two taps: a tap goes down in one frame and up in the next.</summary>
    private const int TapFrames = 2;

    /// <summary>Taps toward one station before the move counts as out of reach.</summary>
    private const int TapLimit = 24;

    private readonly BotAction action;
    private readonly FocusHands focus;
    private readonly DpadSteering steering = new();
    private Stage stage;
    private int frames;
    private int taps;
    private GameObject? button;

    public PadGesture(BotAction action, FocusHands focus)
    {
        this.action = action;
        this.focus = focus;
        stage = action.IsClick ? Stage.Press : Stage.ToSource;
    }

    public bool IsDone => stage == Stage.Done;

    public void Advance(ScriptedInput input, float deltaSeconds)
    {
        if (stage == Stage.Press)
        {
            Press(input);
            return;
        }
        if (++frames % TapFrames != 0) return;
        var cursor = StationCursor.Instance;
        if (cursor is null)
        {
            stage = Stage.Done;
            return;
        }
        switch (stage)
        {
            case Stage.ToSource: Reach(input, cursor, action.Source!.Unit, Stage.ToTarget); break;
            case Stage.ToTarget: Reach(input, cursor, action.Target!.Unit, Stage.Done); break;
        }
    }

    /// <summary>Taps toward <paramref name="station"/>, and A once the hand is over it.</summary>
    private void Reach(ScriptedInput input, StationCursor cursor, Component station, Stage next)
    {
        if (stage == Stage.ToTarget && !cursor.Carrying)
        {
            // Nothing was picked up (the station gave nothing), or it was dropped already.
            stage = Stage.Done;
            return;
        }
        if (cursor.Current == station)
        {
            input.TapPadButton(GamepadButton.A);
            steering.Reset();
            taps = 0;
            stage = next;
            return;
        }
        if (++taps > TapLimit)
        {
            if (cursor.Carrying) input.TapPadButton(GamepadButton.B);
            stage = Stage.Done;
            return;
        }
        var goal = stage == Stage.ToSource ? action.From : action.To;
        input.TapPadButton(cursor.Current is null ? GamepadButton.DpadDown : steering.Toward(cursor.Current, cursor.CurrentPoint!.Value, goal));
    }

    /// <summary>
    /// Brings the focus onto the button found under the press point at the start and presses it,
    /// following the button itself: a window sliding in carries it away from that point.
    /// </summary>
    private void Press(ScriptedInput input)
    {
        button ??= EventSystem.CurrentOrNull?.Raycast(action.From);
        if (!button.IsAlive() || !button!.activeInHierarchy || focus.GaveUp)
        {
            focus.Reset();
            stage = Stage.Done;
        }
        else if (focus.Press(input, button)) stage = Stage.Done;
    }

    private enum Stage { Press, ToSource, ToTarget, Done }
}
