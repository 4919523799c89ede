using Runtime.Rendering;

namespace Zallo.Presentation;

/// <summary>
/// A customer on the way out, a copy of the figure that stood at the cart. A served customer
/// hops twice under a heart, then walks off along the street; one whose order ran out shakes
/// its head under an angry mark, turns grey and trudges off. It fades at the end and removes itself.
/// </summary>
public sealed class LeavingCustomer : Behaviour
{
    public const float ReactSeconds = 0.6f;
    public const float WalkSeconds = 1.4f;
    public const float WalkDistance = 2.6f;

    public bool cheered;
    public SpriteRenderer? body;
    public SpriteRenderer? mark;

    private Vector2 start;
    private Vector2 scale;
    private float age;

    public float Age => age;

    /// <summary>Makes a leaving copy of <paramref name="figure"/> where it stands.</summary>
    public static LeavingCustomer Spawn(SpriteRenderer figure, bool cheered, Sprite? markSprite, int sortingOrder)
    {
        var leaver = new GameObject(cheered ? "ServedCustomer" : "MissedCustomer");
        leaver.transform.position = figure.transform.position;
        leaver.transform.localScale = figure.transform.lossyScale;
        var body = leaver.AddComponent<SpriteRenderer>();
        body.sprite = figure.sprite;
        body.sortingOrder = sortingOrder;
        var markObject = new GameObject("Mark");
        markObject.transform.SetParent(leaver.transform, worldPositionStays: false);
        markObject.transform.localPosition = new Vector2(0.35f, (figure.sprite?.WorldSize.Y ?? 2f) + 0.1f);
        var mark = markObject.AddComponent<SpriteRenderer>();
        mark.sprite = markSprite;
        mark.sortingOrder = sortingOrder + 1;
        var leaving = leaver.AddComponent<LeavingCustomer>();
        leaving.cheered = cheered;
        leaving.body = body;
        leaving.mark = mark;
        return leaving;
    }

    protected override void Start()
    {
        start = transform.position;
        scale = transform.localScale;
        if (!cheered && body.IsAlive()) body!.color = new Color(0.62f, 0.64f, 0.72f, 1f);
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        if (age < ReactSeconds) React(age / ReactSeconds);
        else Walk(Math.Min(1f, (age - ReactSeconds) / WalkSeconds));
        if (age >= ReactSeconds + WalkSeconds) Destroy(gameObject);
    }

    private void React(float t)
    {
        if (cheered)
        {
            var hop = MathF.Abs(MathF.Sin(t * 2f * MathF.PI)) * 0.18f;
            transform.position = start + new Vector2(0f, hop);
            transform.localScale = scale * new Vector2(1f - hop * 0.2f, 1f + hop * 0.3f);
        }
        else
        {
            transform.localRotation = MathF.Sin(t * 6f * MathF.PI) * 6f * (1f - t);
        }
        if (mark.IsAlive()) mark!.transform.localScale = new Vector2(Math.Min(1f, t * 3f));
    }

    private void Walk(float t)
    {
        var pace = cheered ? t : t * t;
        var bob = MathF.Abs(MathF.Sin(t * 5f * MathF.PI)) * 0.05f;
        transform.localRotation = 0f;
        transform.localScale = scale;
        transform.position = start + new Vector2(WalkDistance * pace, bob);
        var alpha = t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f;
        if (body.IsAlive()) body!.color = body.color with { a = alpha };
        if (mark.IsAlive()) mark!.color = mark.color with { a = alpha };
    }
}
