using Runtime.Input;

namespace Runtime.Replay;

/// <summary>
/// The input of a recording, frame by frame: each poll hands the input state the events the
/// recorded frame's reports made, in their order. Once every frame has been played it reports
/// nothing more and says it is finished.
/// </summary>
public sealed class ReplayInput(IReadOnlyList<InputEvent[]> frames) : IInputSource
{
    private int next;

    /// <summary>The frames played so far.</summary>
    public int FramesPlayed => next;

    public bool IsFinished => next >= frames.Count;

    public void Poll(InputState state)
    {
        if (IsFinished) return;
        foreach (var input in frames[next]) state.Apply(input);
        next++;
    }
}
