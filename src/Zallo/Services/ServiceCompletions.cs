namespace Zallo.Services;

/// <summary>
/// Delivers games-service results one frame after their request, at the start of the next
/// frame, as a remote service's answers would arrive. A result queued while others are being
/// delivered waits for the frame after.
/// </summary>
internal sealed class ServiceCompletions : IEngineSystem
{
    private readonly Queue<Action> pending = new();

    /// <summary>Queues a result on the running engine, or runs it at once when no engine runs.</summary>
    public static void Deliver(Action completion)
    {
        var engine = Engine.CurrentOrNull;
        if (engine is null || engine.IsDisposed)
        {
            completion();
            return;
        }
        engine.System<ServiceCompletions>().pending.Enqueue(completion);
    }

    public void BeginFrame()
    {
        for (var count = pending.Count; count > 0; count--) pending.Dequeue()();
    }
}
