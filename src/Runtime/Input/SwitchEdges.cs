namespace Runtime.Input;

/// <summary>
/// The press and release edges of a set of on/off inputs (mouse buttons, keys), in the order
/// they happened, handed to the frames at most one edge per input per frame. So a press and a
/// release that both fall between two frames are both seen: the press in one frame and the
/// release in the next. A release whose press was never seen (the backend lost it) counts as a
/// whole press and release.
/// </summary>
internal sealed class SwitchEdges
{
    private readonly bool[] held;
    private readonly bool[] down;
    private readonly bool[] up;
    private readonly bool[] changedThisFrame;
    private readonly List<(int Index, bool Pressed)> pending = [];
    private readonly Action<int, bool>? edgeAdded;

    /// <param name="count">How many inputs the set has.</param>
    /// <param name="edgeAdded">Told of every edge the set takes in, in order (the input state's recording).</param>
    public SwitchEdges(int count, Action<int, bool>? edgeAdded = null)
    {
        this.edgeAdded = edgeAdded;
        held = new bool[count];
        down = new bool[count];
        up = new bool[count];
        changedThisFrame = new bool[count];
    }

    public int Count => held.Length;

    /// <summary>Whether any input went down or up this frame; when none did, every <see cref="Down"/> and <see cref="Up"/> is false.</summary>
    public bool AnyEdge { get; private set; }

    public bool Held(int index) => held[index];
    public bool Down(int index) => down[index];
    public bool Up(int index) => up[index];

    public bool AnyDown
    {
        get
        {
            if (!AnyEdge) return false;
            foreach (var isDown in down) if (isDown) return true;
            return false;
        }
    }

    /// <summary>Starts a frame: forgets the last frame's edges and hands on the next waiting edge of each input.</summary>
    public void BeginFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        Array.Clear(changedThisFrame);
        AnyEdge = false;
        for (var i = 0; i < pending.Count; i++)
        {
            var (index, pressed) = pending[i];
            if (changedThisFrame[index]) continue;
            Apply(index, pressed);
            pending.RemoveAt(i--);
        }
    }

    public void Press(int index)
    {
        if (!Latest(index)) Add(index, pressed: true);
    }

    public void Release(int index)
    {
        if (!Latest(index)) Add(index, pressed: true);
        Add(index, pressed: false);
    }

    /// <summary>A backend that reports only what is held now: the difference to the latest known state is an edge.</summary>
    public void Set(int index, bool isHeld)
    {
        if (Latest(index) != isHeld) Add(index, isHeld);
    }

    /// <summary>Whether the input is held once every waiting edge has been handed on.</summary>
    private bool Latest(int index)
    {
        for (var i = pending.Count - 1; i >= 0; i--)
            if (pending[i].Index == index) return pending[i].Pressed;
        return held[index];
    }

    /// <summary>Takes in one edge as it was reported (a recording's replay hands them back this way).</summary>
    public void Add(int index, bool pressed)
    {
        edgeAdded?.Invoke(index, pressed);
        if (changedThisFrame[index] || HasPending(index)) pending.Add((index, pressed));
        else Apply(index, pressed);
    }

    private bool HasPending(int index)
    {
        foreach (var edge in pending) if (edge.Index == index) return true;
        return false;
    }

    private void Apply(int index, bool pressed)
    {
        held[index] = pressed;
        if (pressed) down[index] = true;
        else up[index] = true;
        changedThisFrame[index] = true;
        AnyEdge = true;
    }
}
