namespace Runtime.Input;

/// <summary>What a backend implements to feed the input state once per frame, at the start of the frame.</summary>
public interface IInputSource
{
    void Poll(InputState state);
}
