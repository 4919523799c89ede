using System.Collections.Concurrent;

namespace Shell.Bridge;

/// <summary>
/// Messages from the host to a named scene object ("RewardSuccess" to "RewardNode"). The host
/// may post from any thread at any time; the messages wait here and are delivered on the main
/// thread at the start of the next frame, through <see cref="GameObject.SendMessage"/>, never in
/// the middle of a frame's handlers. Only the messages of the host contract are delivered: any
/// other name would let the host run an arbitrary method of the game, so it is logged and dropped.
/// </summary>
public static class HostMessages
{
    private static readonly ConcurrentQueue<(string ObjectName, string Method)> Queue = new();

    /// <summary>The messages the host may send: the one report of the contract.</summary>
    public static readonly IReadOnlySet<(string ObjectName, string Method)> Contract =
        new HashSet<(string, string)> { (Constant.RewardNodeName, Constant.RewardSuccessMessage) };

    public static int Pending => Queue.Count;

    /// <summary>Queues <paramref name="method"/> for the active object named <paramref name="objectName"/>.</summary>
    public static void Send(string objectName, string method) => Queue.Enqueue((objectName, method));

    /// <summary>Delivers every queued message; one whose object is missing is logged and dropped.</summary>
    public static void Deliver()
    {
        while (Queue.TryDequeue(out var message))
        {
            if (!Contract.Contains(message))
            {
                Log.Warning($"Host message {message.Method} to \"{message.ObjectName}\" is not part of the host contract; it is dropped.");
                continue;
            }
            var target = GameObject.Find(message.ObjectName);
            if (target is null)
            {
                Log.Warning($"Host message {message.Method}: no object named \"{message.ObjectName}\"; the message is dropped.");
                continue;
            }
            target.SendMessage(message.Method);
        }
    }

    /// <summary>Forgets every queued message (a new run in the same process).</summary>
    public static void Clear() => Queue.Clear();
}
