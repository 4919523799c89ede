namespace Shell.Bridge;

/// <summary>Delivers the host's queued messages at the start of each frame (the shell registers it in the frame's incoming-messages slot).</summary>
internal sealed class HostMessagePump : IEngineSystem
{
    public void BeginFrame() => HostMessages.Deliver();
}
