using Runtime.Rendering;
using Runtime.Tweening;
using Zallo.Session;
using Zallo.Stations;

namespace Zallo.Presentation;

/// <summary>
/// The small life of a station: while it works (flames under a pan) its working picture is
/// shown, and each time it takes a dropped item a puff pops over it and fades.
/// </summary>
public sealed class StationLook : Behaviour
{
    public BaseUnit? station;

    /// <summary>Shown while the station is working (its own animation plays each time it shows); optional.</summary>
    public GameObject? workingObject;

    /// <summary>The puff shown on an accepted drop; optional.</summary>
    public SpriteRenderer? dropPuff;
    public float puffScale = 1f;

    private LevelManager? subscribed;

    protected override void Start()
    {
        if (!station.IsAlive()) station = GetComponent<BaseUnit>();
        if (workingObject.IsAlive()) workingObject!.SetActive(false);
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
        if (!workingObject.IsAlive() || !station.IsAlive()) return;
        var working = station!.UnitStatus == BaseUnitStatus.InProgress;
        if (workingObject!.activeSelf != working) workingObject.SetActive(working);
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
