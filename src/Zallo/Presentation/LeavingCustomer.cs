using Runtime.Rendering;

namespace Zallo.Presentation;

/// <summary>
/// A customer on the way out, a copy of the figure that stood at the cart, drawn in front of the
/// queue so the next customer can step up into the place at once. A served customer hops twice
/// under a heart, then walks off along the street at a walking pace; one whose order ran out
/// shakes its head under an angry mark, turns grey and trudges off more slowly. It removes itself
/// once it is past the edge of the street.
/// </summary>
public sealed class LeavingCustomer : Behaviour
{
    public const float ReactSeconds = 0.9f;
    /// <summary>Walking paces in world units a second: a content customer's, and a disappointed one's.</summary>
    public const float WalkSpeed = 0.95f;
    public const float TrudgeSpeed = 0.7f;
    /// <summary>Steps a second; a trudging customer takes fewer, heavier ones.</summary>
    public const float StepsPerSecond = 2.6f;

    /// <summary>The world x past which the whole figure is out of sight.</summary>
    public float exitX = 7.6f;

    public bool cheered;
    public SpriteRenderer? body;
    public SpriteRenderer? mark;

    private Vector2 start;
    private Vector2 scale;
    private float age;

    public float Age => age;

    public float Speed => cheered ? WalkSpeed : TrudgeSpeed;

    /// <summary>The most seconds a customer leaving from <paramref name="x"/> takes to be gone.</summary>
    public static float SecondsToLeave(float x, float exitX, bool cheered) =>
        ReactSeconds + Math.Max(0f, exitX - x) / (cheered ? WalkSpeed : TrudgeSpeed);

    /// <summary>Makes a leaving copy of <paramref name="figure"/> where it stands.</summary>
    public static LeavingCustomer Spawn(SpriteRenderer figure, bool cheered, Sprite? markSprite, int sortingOrder, float exitX)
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
        leaving.exitX = exitX;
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
        else Walk(age - ReactSeconds);
        if (transform.position.X >= exitX) Destroy(gameObject);
    }

    private void React(float t)
    {
        if (cheered)
        {
            var hop = MathF.Abs(MathF.Sin(t * 2f * MathF.PI)) * 0.22f;
            transform.position = start + new Vector2(0f, hop);
            transform.localScale = scale * new Vector2(1f - hop * 0.2f, 1f + hop * 0.3f);
        }
        else
        {
            transform.localRotation = MathF.Sin(t * 6f * MathF.PI) * 6f * (1f - t);
        }
        if (mark.IsAlive()) mark!.transform.localScale = new Vector2(Math.Min(1f, t * 3f));
    }

    /// <summary>Walks at an even pace with a bob at each step; a trudging customer stoops a little.</summary>
    private void Walk(float seconds)
    {
        var steps = seconds * (cheered ? StepsPerSecond : StepsPerSecond * 0.75f);
        var bob = MathF.Abs(MathF.Sin(steps * MathF.PI)) * (cheered ? 0.06f : 0.03f);
        transform.localRotation = cheered ? 0f : -4f;
        transform.localScale = scale;
        transform.position = start + new Vector2(Speed * seconds, bob);
        // The mark fades after a moment on the way; the customer walks out of sight.
        if (mark.IsAlive()) mark!.color = mark.color with { a = Math.Clamp(1f - (seconds - 0.6f) / 0.4f, 0f, 1f) };
    }
}
