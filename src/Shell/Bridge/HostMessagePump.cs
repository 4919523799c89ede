namespace Shell.Bridge;

/// <summary>Delivers the host's queued messages right after each frame's input is read.</summary>
internal sealed class HostMessagePump : IEngineSystem
{
    public void BeginFrame() => HostMessages.Deliver();
}
