using Runtime.Input;
namespace Runtime.AutoPlay;

/// <summary>
/// An automatic player (bot): it looks at the running game and plays it through the same input
/// path a person uses, by writing the pointer, touch and keys of the coming frame. The app's
/// hosts call it before every frame when started with <c>--bot</c>, and end the run once it
/// reports that it is done.
/// </summary>
public interface IAutoPlayer
{
    /// <summary>Writes the input of the frame about to run.</summary>
    void BeforeFrame(ScriptedInput input);

    /// <summary>True once the player has finished its job; the host then ends the run.</summary>
    bool IsFinished { get; }
}
