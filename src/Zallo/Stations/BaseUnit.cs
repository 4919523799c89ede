using Runtime.Audio;
using Runtime.Physics;
using Runtime.Rendering;
using Shell.Services;

namespace Zallo.Stations;

/// <summary>
/// Base of every station of the cart. The drag protocol of the session calls the three station
/// operations: <see cref="OnUnitDrag"/> on the touched station, <see cref="OnUnitDrop"/> on the
/// station under the release point, and <see cref="OnUnitSnap"/> on the station the drag started
/// at when nobody took the item. A station refuses by handing out nothing or returning false,
/// and then leaves the offered item untouched. <see cref="DisableUnit"/> is called at set-up for
/// the stations that are not part of the player's cart.
/// </summary>
public abstract class BaseUnit : Behaviour
{
    public AudioSource? audioSource;

    /// <summary>Played when an item is taken from the station.</summary>
    public AudioClip? onDragSFX;

    /// <summary>Played when the station accepts an item.</summary>
    public AudioClip? onDropSFX;

    /// <summary>Played when an item comes back to the station.</summary>
    public AudioClip? onSnapSFX;

    /// <summary>Where the station shows what it holds; the station's own object when unset.</summary>
    public Transform? unitTop;

    protected BaseUnitStatus unitStatus = BaseUnitStatus.Free;

    /// <summary>The station's state, for tests and tutorial steps.</summary>
    public BaseUnitStatus UnitStatus => unitStatus;

    /// <summary>The player starts a drag here: the item to carry, or null to refuse. A handed-out item comes back only through <see cref="OnUnitSnap"/>.</summary>
    public abstract DraggableObject? OnUnitDrag();

    /// <summary>An item is released over this station: true when the station takes it (and places, keeps or destroys it).</summary>
    public abstract bool OnUnitDrop(DraggableObject unit);

    /// <summary>
    /// Whether <see cref="OnUnitDrop"/> would take the item now, asked without any effect (no
    /// sound, no pulse, no state change), so the screen can show where an item may go.
    /// </summary>
    public virtual bool WouldAccept(DraggableObject unit) => false;

    /// <summary>The drag that started here found no taker: the item comes back to this station.</summary>
    public abstract void OnUnitSnap(DraggableObject unit);

    /// <summary>The world bounds of its first enabled touch shape with an area, or null while it takes no touch (locked, or shapeless).</summary>
    public Rect? TouchArea
    {
        get
        {
            var shapes = touchShapes.Of(gameObject);
            for (var i = 0; i < shapes.Count; i++)
            {
                var shape = shapes[i];
                if (!shape.enabled || shape.IsDestroyed) continue;
                var box = shape.bounds;
                if (box.width > 0f || box.height > 0f) return box;
            }
            return null;
        }
    }

    /// <summary>The station's touch shapes, looked up again only when its components change (asked every frame of a drag).</summary>
    private readonly TouchShapes touchShapes = new();

    private sealed class TouchShapes
    {
        private readonly List<Collider2D> shapes = [];
        private GameObject? owner;
        private int version;

        public List<Collider2D> Of(GameObject gameObject)
        {
            if (owner != gameObject || version != gameObject.ComponentsVersion)
            {
                gameObject.GetComponents(shapes);
                owner = gameObject;
                version = gameObject.ComponentsVersion;
            }
            return shapes;
        }
    }

    /// <summary>
    /// The station is not part of the player's cart: it takes no drags, and with
    /// <paramref name="showLock"/> its lock says it can be bought.
    /// </summary>
    public virtual void DisableUnit(bool showLock = true) { }

    /// <summary>The anchor where the station shows what it holds.</summary>
    protected Transform Anchor => unitTop.IsAlive() ? unitTop! : transform;

    /// <summary>
    /// A drag from a station that holds a plate ready (a table, the sink once it has washed one):
    /// the plate is handed out with the pick-up cue and the station is free; null while it holds none ready.
    /// </summary>
    protected PlateContainer? HandOutPlate(PlateContainer? plate)
    {
        if (unitStatus != BaseUnitStatus.Done || !plate.IsAlive()) return null;
        VibrationsManager.Selection();
        PlaySound(onDragSFX);
        unitStatus = BaseUnitStatus.Free;
        return plate;
    }

    /// <summary>A plate handed out here found no taker: it comes back to the anchor, ready again; null when the item is no plate.</summary>
    protected PlateContainer? TakeBackPlate(DraggableObject unit)
    {
        if (unit is not PlateContainer plate) return null;
        PlaySound(onSnapSFX);
        PlaceAtAnchor(plate);
        unitStatus = BaseUnitStatus.Done;
        return plate;
    }

    /// <summary>Attaches an item to the anchor, sitting at its origin.</summary>
    protected void PlaceAtAnchor(Component item)
    {
        item.transform.SetParent(Anchor, worldPositionStays: true);
        item.transform.localPosition = Vector2.Zero;
    }

    /// <summary>Shows or hides the picture at the anchor (a plate stack, the washing look).</summary>
    protected void ShowAnchorPicture(bool visible)
    {
        if (!unitTop.IsAlive()) return;
        var picture = unitTop!.GetComponent<SpriteRenderer>();
        if (picture is not null) picture.enabled = visible;
    }

    /// <summary>Switches off the station's touch shape, so the drag's point test no longer finds it.</summary>
    protected void DisableTouchShape()
    {
        foreach (var shape in GetComponents<Collider2D>()) shape.enabled = false;
    }

    /// <summary>Shows the lock sign of a station timer widget.</summary>
    protected static void ShowLock(UITimerComponent? widget)
    {
        if (widget.IsAlive() && widget!.UILock.IsAlive()) widget.UILock!.SetActive(true);
    }

    /// <summary>Shows or hides the working icon of a station timer widget.</summary>
    protected static void ShowWorkingIcon(UITimerComponent? widget, bool visible)
    {
        if (widget.IsAlive() && widget!.UITimerIcon.IsAlive()) widget.UITimerIcon!.SetActive(visible);
    }

    /// <summary>Plays a clip once on the station's source, replacing whatever it played.</summary>
    protected void PlaySound(AudioClip? clip)
    {
        if (!audioSource.IsAlive()) return;
        audioSource!.loop = false;
        if (clip is null) return;
        audioSource.clip = clip;
        audioSource.Play();
    }

    /// <summary>Plays a clip in a loop on the station's source until it is replaced or stopped.</summary>
    protected void PlayLoopingSound(AudioClip? clip)
    {
        if (!audioSource.IsAlive() || clip is null) return;
        audioSource!.clip = clip;
        audioSource.loop = true;
        audioSource.Play();
    }

    protected void StopSound()
    {
        if (!audioSource.IsAlive()) return;
        audioSource!.loop = false;
        audioSource.Stop();
    }
}
