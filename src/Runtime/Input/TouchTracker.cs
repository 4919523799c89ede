using System.Numerics;

namespace Runtime.Input;

/// <summary>
/// The fingers on the screen, from the backend's begin, move and end reports, turned into the
/// touches of each frame. Every touch is seen to begin and to end, each in a frame of its own,
/// even when the finger went down and up between two frames; an end is reported at the finger's
/// last position.
/// </summary>
internal sealed class TouchTracker
{
    private readonly List<Finger> fingers = [];
    private readonly List<Touch> touches = [];

    public IReadOnlyList<Touch> Touches => touches;

    public void Begin(int fingerId, Vector2 position)
    {
        if (Live(fingerId) is { } finger) finger.Position = position;
        else fingers.Add(new Finger(fingerId, position));
    }

    public void Move(int fingerId, Vector2 position)
    {
        if (Live(fingerId) is { } finger) finger.Position = position;
    }

    public void End(int fingerId, bool cancelled)
    {
        if (Live(fingerId) is not { } finger) return;
        finger.Ended = true;
        finger.Cancelled = cancelled;
    }

    /// <summary>Builds this frame's touches, one per finger id: a finger whose id is still ending waits a frame to begin.</summary>
    public void BuildFrame()
    {
        touches.Clear();
        for (var i = 0; i < fingers.Count; i++)
        {
            var finger = fingers[i];
            if (Reported(finger.Id)) continue;
            if (!finger.BeganSeen)
            {
                finger.BeganSeen = true;
                finger.Reported = finger.Position;
                touches.Add(new Touch(finger.Id, finger.Position, TouchPhase.Began, Vector2.Zero));
            }
            else if (finger.Ended)
            {
                touches.Add(new Touch(finger.Id, finger.Position, finger.Cancelled ? TouchPhase.Canceled : TouchPhase.Ended, finger.Position - finger.Reported));
                fingers.RemoveAt(i--);
            }
            else
            {
                var delta = finger.Position - finger.Reported;
                finger.Reported = finger.Position;
                touches.Add(new Touch(finger.Id, finger.Position, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, delta));
            }
        }
    }

    private Finger? Live(int fingerId)
    {
        foreach (var finger in fingers) if (finger.Id == fingerId && !finger.Ended) return finger;
        return null;
    }

    private bool Reported(int fingerId)
    {
        foreach (var touch in touches) if (touch.fingerId == fingerId) return true;
        return false;
    }

    private sealed class Finger(int id, Vector2 position)
    {
        public int Id { get; } = id;
        public Vector2 Position { get; set; } = position;
        public Vector2 Reported { get; set; } = position;
        public bool BeganSeen { get; set; }
        public bool Ended { get; set; }
        public bool Cancelled { get; set; }
    }
}
