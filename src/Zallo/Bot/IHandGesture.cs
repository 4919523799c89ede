using Runtime.AutoPlay;
using Runtime.Input;

namespace Zallo.Bot;

/// <summary>One action of the automatic player's hand, played frame by frame on the scripted input.</summary>
public interface IHandGesture
{
    bool IsDone { get; }

    /// <summary>Writes the input of the coming frame; <paramref name="deltaSeconds"/> is the time since the last call.</summary>
    void Advance(ScriptedInput input, float deltaSeconds);
}
