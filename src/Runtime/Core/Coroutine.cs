using System.Collections;

namespace Runtime.Core;

/// <summary>A running timed sequence: an iterator owned by a behaviour, with nested iterators on a stack.</summary>
public sealed class Coroutine
{
    /// <summary>The iterator that runs now: the innermost nested one, or the sequence itself.</summary>
    internal IEnumerator? Top { get; private set; }

    /// <summary>The iterators that wait for a nested one to end (made at the first nesting: most sequences nest none).</summary>
    private List<IEnumerator>? outer;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Top = routine;
    }

    /// <summary>Makes a taken-back object the bookkeeping of a new sequence.</summary>
    internal void Restart(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Top = routine;
        outer?.Clear();
        Wait = WaitKind.NextFrame;
        ResumeAt = 0.0;
        Condition = null;
        Awaited = null;
        AwaitedLoad = null;
        IsDone = false;
    }

    /// <summary>Lets go of what the ended sequence referred to, while the object waits to be reused.</summary>
    internal void Release()
    {
        Owner = null!;
        Top = null;
        outer?.Clear();
        Condition = null;
        Awaited = null;
        AwaitedLoad = null;
    }

    /// <summary>Runs <paramref name="nested"/> until it ends, then goes on with the current iterator.</summary>
    internal void Nest(IEnumerator nested)
    {
        (outer ??= new List<IEnumerator>(2)).Add(Top!);
        Top = nested;
    }

    /// <summary>The current iterator ended: back to the one that nested it, or the sequence is done.</summary>
    internal void Unnest()
    {
        if (outer is { Count: > 0 })
        {
            Top = outer[^1];
            outer.RemoveAt(outer.Count - 1);
            return;
        }
        Top = null;
        IsDone = true;
    }

    internal Behaviour Owner { get; private set; }

    /// <summary>Whether the scheduler takes the object back when the sequence ends (no one holds it, see <see cref="Behaviour.RunCoroutine"/>).</summary>
    internal bool Reused;
    internal WaitKind Wait;
    internal double ResumeAt;
    internal Func<bool>? Condition;
    internal Coroutine? Awaited;
    internal AsyncOperation? AwaitedLoad;

    /// <summary>True once the sequence has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }
}

internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    Until,
    While,
    Coroutine,
    SceneLoad,
}
