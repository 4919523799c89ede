/*
 * Schedule adds calls to a list, Cancel marks them, and Tick runs those whose due time the game
 * clock has reached. Cancelling only sets a flag and entries are removed at the end of Tick, so a
 * called method may schedule or cancel without upsetting the loop. An exception from one call is
 * logged and the rest still run.
 */
using Runtime.Platform;

namespace Runtime.Core;

/// <summary>
/// Named delayed and repeating calls in game time, run once per frame after <c>Update</c>. A
/// repeating call carries its overshoot into the next period, so it keeps its rate on uneven frames.
/// </summary>
internal sealed class InvokeScheduler
{
    private readonly Engine engine;
    private readonly List<PendingCall> calls = [];

    public InvokeScheduler(Engine engine) => this.engine = engine;

    private sealed class PendingCall(Behaviour owner, string name, Action action, double due, float rate)
    {
        public Behaviour Owner { get; } = owner;
        public string Name { get; } = name;
        public Action Action { get; } = action;
        public double Due { get; set; } = due;
        public float Rate { get; } = rate;
        public bool Cancelled { get; set; }
    }

    public void Schedule(Behaviour owner, string methodName, float delay, float repeatRate)
    {
        var method = MessageDispatcher.FindMethod(owner.GetType(), methodName);
        if (method is null || method.ReturnType != typeof(void))
        {
            Log.Error($"Invoke: {owner} has no method {methodName}().");
            return;
        }
        var action = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        calls.Add(new PendingCall(owner, methodName, action, engine.Clock.time + Math.Max(0f, delay), repeatRate));
    }

    public void Cancel(Behaviour owner, string? methodName)
    {
        foreach (var call in calls)
            if (call.Owner == owner && (methodName is null || call.Name == methodName)) call.Cancelled = true;
    }

    public bool IsPending(Behaviour owner, string methodName)
    {
        foreach (var call in calls)
            if (!call.Cancelled && call.Owner == owner && call.Name == methodName) return true;
        return false;
    }

    public void Tick()
    {
        var now = engine.Clock.time;
        // Calls scheduled during this pass lie beyond the count and wait for the next Tick, even
        // with no delay.
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = calls[i];
            if (call.Cancelled) continue;
            if (!call.Owner.IsAlive()) { call.Cancelled = true; continue; }
            if (now < call.Due) continue;
            // Set before the action runs, so a Cancel from inside it sticks. With due 1.0 and rate
            // 0.5, a run at 1.2 makes the next due time 1.5, not 1.7. A zero rate aims one frame
            // ahead; a negative rate means a single call.
            if (call.Rate > 0f) call.Due += call.Rate;
            else if (call.Rate == 0f) call.Due = now + engine.Clock.deltaTime;
            else call.Cancelled = true;
            try
            {
                call.Action();
            }
            catch (Exception exception)
            {
                Log.Error($"Invoke {call.Name} on {call.Owner} failed: {exception}");
            }
        }
        calls.RemoveAll(static c => c.Cancelled);
    }

    public void Clear() => calls.Clear();
}
