using Runtime.Input;

namespace Zallo.Bot;

/// <summary>
/// One movement of the player's finger, played frame by frame on the scripted input with the
/// mouse's primary button: press at <see cref="From"/>, glide to <see cref="To"/> over
/// <see cref="Seconds"/> of time, release there. A click is a gesture that does not move.
/// </summary>
public sealed class PointerGesture : IHandGesture
{
    private const int PrimaryButton = 0;

    private Stage stage = Stage.Press;
    private float elapsed;

    public PointerGesture(Vector2 from, Vector2 to, float seconds)
    {
        From = from;
        To = to;
        Seconds = Math.Max(seconds, 0f);
    }

    public Vector2 From { get; }
    public Vector2 To { get; }
    public float Seconds { get; }

    public bool IsDone => stage == Stage.Done;

    /// <summary>Writes the pointer of the coming frame; <paramref name="deltaSeconds"/> is the time since the last call.</summary>
    public void Advance(ScriptedInput input, float deltaSeconds)
    {
        switch (stage)
        {
            case Stage.Press:
                input.MovePointer(From);
                input.SetButton(PrimaryButton, true);
                stage = Stage.Glide;
                break;
            case Stage.Glide:
                elapsed += deltaSeconds;
                var t = Seconds <= 0f ? 1f : Math.Clamp(elapsed / Seconds, 0f, 1f);
                input.MovePointer(Vector2.Lerp(From, To, t));
                if (t >= 1f) stage = Stage.Release;
                break;
            case Stage.Release:
                input.MovePointer(To);
                input.SetButton(PrimaryButton, false);
                stage = Stage.Done;
                break;
        }
    }

    private enum Stage
    {
        Press,
        Glide,
        Release,
        Done,
    }
}
