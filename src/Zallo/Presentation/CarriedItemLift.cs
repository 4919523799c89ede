using Runtime.Rendering;
using Zallo.Session;
using Zallo.Stations;

namespace Zallo.Presentation;

/// <summary>
/// Draws a carried item (and whatever sits on it) above every station and held item while the
/// player drags it, and back at its own drawing order once it is let go.
/// </summary>
public sealed class CarriedItemLift : Behaviour
{
    /// <summary>How far the drawing order rises while the item is carried.</summary>
    public const int Lift = 100;

    private readonly List<SpriteRenderer> lifted = [];
    private DraggableObject? item;

    public bool IsLifted => lifted.Count > 0;

    protected override void Awake() => item = GetComponent<DraggableObject>();

    protected override void LateUpdate()
    {
        var session = LevelManager.Instance;
        var carried = session is not null && session.IsInput && item is not null && session.InputObject == item;
        if (carried == IsLifted) return;
        if (carried) Raise();
        else Lower();
    }

    protected override void OnDisable() => Lower();

    private void Raise()
    {
        foreach (var renderer in GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            renderer.sortingOrder += Lift;
            lifted.Add(renderer);
        }
    }

    private void Lower()
    {
        foreach (var renderer in lifted)
            if (renderer.IsAlive()) renderer.sortingOrder -= Lift;
        lifted.Clear();
    }
}
