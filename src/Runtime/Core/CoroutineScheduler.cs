/*
 * Turns iterators owned by behaviours into work spread over frames. Start and Run both go through
 * Begin, which steps a sequence before it enters the running list; from then on Tick asks IsReady,
 * Step advances the iterator, and SetWait records on the Coroutine what it waits for next. Stops,
 * failures and normal ends set IsDone, and RemoveFinished takes the flagged entries off the list
 * once Tick's loop is over. Objects made by Run then go to the spare stack for a later Run.
 */
using System.Collections;
using Runtime.Platform;

namespace Runtime.Core;

/// <summary>
/// Steps the timed sequences once per frame, after <c>Update</c>. A new sequence runs to its
/// first yield at once and is next stepped in the following frame. Nested iterators run as
/// part of their parent; the parent goes on as soon as the nested one ends.
/// </summary>
internal sealed class CoroutineScheduler
{
    private readonly Engine engine;
    /// <summary>Room for more sequences at once than a scene runs, so that the list does not grow in play.</summary>
    private readonly List<Coroutine> running = new(32);
    /// <summary>Ended sequences' bookkeeping, for <see cref="Run"/>.</summary>
    private readonly Stack<Coroutine> spare = new();

    public CoroutineScheduler(Engine engine) => this.engine = engine;

    public int Count => running.Count;

    /// <summary>
    /// The caller may keep this handle and read IsDone long after the end, so Reused stays false
    /// and the object never enters the spare stack.
    /// </summary>
    public Coroutine Start(Behaviour owner, IEnumerator routine) => Begin(new Coroutine(owner, routine));

    /// <summary>Starts a sequence whose handle no one keeps: its bookkeeping is taken back when it ends and serves a later one.</summary>
    public void Run(Behaviour owner, IEnumerator routine)
    {
        Coroutine coroutine;
        if (spare.Count > 0)
        {
            coroutine = spare.Pop();
            coroutine.Restart(owner, routine);
        }
        else
        {
            coroutine = new Coroutine(owner, routine) { Reused = true };
        }
        // A sequence that ended inside Begin never entered the running list, so RemoveFinished
        // will not meet it; taking it back here keeps it to one push per run.
        if (Begin(coroutine).IsDone) TakeBack(coroutine);
    }

    private Coroutine Begin(Coroutine coroutine)
    {
        var owner = coroutine.Owner;
        // For an inactive or destroyed owner no code of the iterator runs; IsDone is set so that
        // Run can take the object back.
        if (!owner.gameObject.activeInHierarchy || owner.IsDestroyed)
        {
            Log.Error($"Timed sequence not started: {owner} is not active.");
            coroutine.IsDone = true;
            return coroutine;
        }
        Step(coroutine);
        if (!coroutine.IsDone) running.Add(coroutine);
        return coroutine;
    }

    private void TakeBack(Coroutine coroutine)
    {
        if (!coroutine.Reused) return;
        coroutine.Release();
        spare.Push(coroutine);
    }

    /// <summary>
    /// Only sets the flag, since a sequence may call this while Tick walks the list; the entry
    /// stays in Count until the next RemoveFinished.
    /// </summary>
    public void Stop(Coroutine coroutine) => coroutine.IsDone = true;

    public void StopAll(Behaviour owner)
    {
        foreach (var coroutine in running)
            if (coroutine.Owner == owner) coroutine.IsDone = true;
    }

    public void Tick()
    {
        // Sequences started during the loop land beyond this count, so they are not stepped twice
        // in one frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var coroutine = running[i];
            if (!coroutine.IsDone && IsReady(coroutine)) Step(coroutine);
        }
        RemoveFinished();
    }

    /// <summary>
    /// Game time stands still at time scale 0, so those waits hold during a pause while real-time
    /// ones run on. An awaited sequence that ends earlier in the same Tick releases its waiter in
    /// that frame, a later one in the next.
    /// </summary>
    private bool IsReady(Coroutine coroutine) => coroutine.Wait switch
    {
        WaitKind.NextFrame => true,
        WaitKind.GameTime => engine.Clock.time >= coroutine.ResumeAt,
        WaitKind.RealTime => engine.Clock.realtimeSinceStartup >= coroutine.ResumeAt,
        WaitKind.Until => Test(coroutine, expected: true),
        WaitKind.While => Test(coroutine, expected: false),
        WaitKind.Coroutine => coroutine.Awaited!.IsDone,
        WaitKind.SceneLoad => coroutine.AwaitedLoad!.isDone,
        _ => true,
    };

    private static bool Test(Coroutine coroutine, bool expected)
    {
        try
        {
            return coroutine.Condition!() == expected;
        }
        catch (Exception exception)
        {
            Log.Error($"Wait condition of {coroutine.Owner} failed: {exception}");
            coroutine.IsDone = true;
            return false;
        }
    }

    private void Step(Coroutine coroutine)
    {
        while (!coroutine.IsDone)
        {
            var top = coroutine.Top!;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Error($"Timed sequence of {coroutine.Owner} failed: {exception}");
                // Ends the whole sequence, outer iterators included, even when a nested one threw.
                coroutine.IsDone = true;
                return;
            }
            // The iterator's own code may have stopped this sequence; what it yielded is then
            // ignored.
            if (coroutine.IsDone) return;
            if (!moved)
            {
                coroutine.Unnest();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                coroutine.Nest(nested);
                continue;
            }
            SetWait(coroutine, top.Current);
            return;
        }
    }

    private void SetWait(Coroutine coroutine, object? instruction)
    {
        coroutine.Condition = null;
        coroutine.Awaited = null;
        coroutine.AwaitedLoad = null;
        switch (instruction)
        {
            case WaitForSeconds wait:
                coroutine.Wait = WaitKind.GameTime;
                // Counted from the frame of the yield: 0.5 s yielded at 10.0 with 0.2 s frames
                // resumes at 10.6, the first frame at or past 10.5.
                coroutine.ResumeAt = engine.Clock.time + wait.seconds;
                break;
            case WaitForSecondsRealtime wait:
                coroutine.Wait = WaitKind.RealTime;
                coroutine.ResumeAt = engine.Clock.realtimeSinceStartup + wait.seconds;
                break;
            case WaitUntil wait:
                coroutine.Wait = WaitKind.Until;
                coroutine.Condition = wait.Condition;
                break;
            case WaitWhile wait:
                coroutine.Wait = WaitKind.While;
                coroutine.Condition = wait.Condition;
                break;
            case Coroutine other:
                coroutine.Wait = WaitKind.Coroutine;
                coroutine.Awaited = other;
                break;
            case AsyncOperation load:
                coroutine.Wait = WaitKind.SceneLoad;
                coroutine.AwaitedLoad = load;
                break;
            // Null and any unlisted value wait one frame.
            default:
                coroutine.Wait = WaitKind.NextFrame;
                break;
        }
    }

    private void RemoveFinished()
    {
        // Compacts in place and keeps the order: with A, B, C and B done, C moves to index 1,
        // write ends at 2 and one trailing entry is cut.
        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            var coroutine = running[read];
            if (!coroutine.IsDone) running[write++] = coroutine;
            else TakeBack(coroutine);
        }
        if (write < running.Count) running.RemoveRange(write, running.Count - write);
    }

    public void Clear() => running.Clear();
}
