using Runtime.Rendering;
using Runtime.Tweening;
using Zallo.Session;
using Zallo.Stations;

namespace Zallo.Presentation;

/// <summary>
/// The small life of a station: while it works (flames under a pan, water in the sink) its
/// working picture shows, flickering between its frames; and each time it takes a dropped item
/// a puff pops over it and fades.
/// </summary>
public sealed class StationLook : Behaviour
{
    public BaseUnit? station;

    /// <summary>Shown while the station is working; optional.</summary>
    public SpriteRenderer? workingPicture;

    /// <summary>Frames the working picture cycles through; one frame means a still picture.</summary>
    public List<Sprite> workingFrames = [];
    public float frameDuration = 0.12f;

    /// <summary>The puff shown on an accepted drop; optional.</summary>
    public SpriteRenderer? dropPuff;
    public float puffScale = 1f;

    private LevelManager? subscribed;
    private float frameClock;

    protected override void Start()
    {
        if (!station.IsAlive()) station = GetComponent<BaseUnit>();
        if (workingPicture.IsAlive()) workingPicture!.enabled = false;
        if (dropPuff.IsAlive()) dropPuff!.enabled = false;
        subscribed = LevelManager.Instance;
        if (subscribed is not null) subscribed.OnUnitDrop += OnDrop;
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.OnUnitDrop -= OnDrop;
        subscribed = null;
    }

    protected override void LateUpdate()
    {
        if (!workingPicture.IsAlive() || !station.IsAlive()) return;
        var working = station!.UnitStatus == BaseUnitStatus.InProgress;
        workingPicture!.enabled = working;
        if (!working || workingFrames.Count < 2) return;
        frameClock += Time.deltaTime;
        workingPicture.sprite = workingFrames[(int)(frameClock / frameDuration) % workingFrames.Count];
    }

    public void OnDrop(BaseUnit unit)
    {
        if (unit != station || !dropPuff.IsAlive()) return;
        var puff = dropPuff!;
        puff.DOKill();
        puff.transform.DOKill();
        puff.enabled = true;
        puff.color = puff.color with { a = 0.9f };
        puff.transform.localScale = new Vector2(puffScale * 0.5f);
        puff.transform.DOScale(puffScale, 0.3f).SetEase(Ease.OutQuad);
        puff.DOFade(0f, 0.35f).SetEase(Ease.InQuad).OnComplete(() => { if (puff.IsAlive()) puff.enabled = false; });
    }
}
