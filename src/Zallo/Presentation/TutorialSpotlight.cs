using Runtime.Rendering;

namespace Zallo.Presentation;

/// <summary>
/// While the tutorial's hand points, the kitchen dims under a veil and the stations of the
/// gesture (where to take from and where to put) stay bright above it, so the eye goes straight
/// there. It follows the hand: when the hand hides or moves to another gesture, so does the
/// light. The stations' pictures are lifted over the veil and put back exactly as they were.
/// </summary>
public sealed class TutorialSpotlight : Behaviour
{
    /// <summary>How far the spotlighted pictures rise: above the veil, below a carried item.</summary>
    public const int Lift = 60;

    public HandGestures? gestures;

    /// <summary>The veil over the world, between the stations and what is lifted.</summary>
    public SpriteRenderer? veil;
    public float veilAlpha = 1f;
    public float fadeSeconds = 0.25f;

    private readonly List<SpriteRenderer> lifted = [];
    private HandGesture? lit;
    private float shown;

    /// <summary>The stations in the light, or none.</summary>
    public IReadOnlyList<Transform> Spotlit => lit is null ? [] : Targets(lit);

    /// <summary>Whether the veil is up.</summary>
    public bool Dimming => veil.IsAlive() && veil!.enabled;

    protected override void Start()
    {
        if (veil.IsAlive()) veil!.enabled = false;
    }

    protected override void LateUpdate()
    {
        var gesture = PointedGesture();
        if (gesture != lit)
        {
            Lower();
            lit = gesture;
            if (lit is not null) Raise(lit);
        }
        FadeVeil(lit is not null);
    }

    protected override void OnDisable() => Lower();

    private HandGesture? PointedGesture()
    {
        if (!gestures.IsAlive() || !gestures!.gameObject.activeInHierarchy || !gestures.animator.IsAlive()) return null;
        var state = gestures.animator!.GetCurrentStateName();
        return gestures.gestures.Find(g => g.name == state && g.from.IsAlive());
    }

    private static List<Transform> Targets(HandGesture gesture)
    {
        var targets = new List<Transform>(2);
        if (gesture.from.IsAlive()) targets.Add(gesture.from!);
        if (gesture.to.IsAlive()) targets.Add(gesture.to!);
        return targets;
    }

    private void Raise(HandGesture gesture)
    {
        foreach (var target in Targets(gesture))
            foreach (var picture in target.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                if (lifted.Contains(picture)) continue;
                picture.sortingOrder += Lift;
                lifted.Add(picture);
            }
    }

    private void Lower()
    {
        foreach (var picture in lifted)
            if (picture.IsAlive()) picture.sortingOrder -= Lift;
        lifted.Clear();
        lit = null;
    }

    private void FadeVeil(bool up)
    {
        if (!veil.IsAlive()) return;
        var step = fadeSeconds > 0f ? Time.unscaledDeltaTime / fadeSeconds : 1f;
        shown = Math.Clamp(shown + (up ? step : -step), 0f, 1f);
        veil!.enabled = shown > 0f;
        veil.color = veil.color with { a = veilAlpha * shown };
    }
}
