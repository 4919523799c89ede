using Runtime.Rendering;

namespace Vorn;

/// <summary>
/// Makes a flame picture live: it stretches, leans and dims a little on two unrelated rhythms,
/// so a row of torches never flickers in step. Pure functions of time and the seed's phase.
/// </summary>
public sealed class FlameWaver : Behaviour
{
    public int seed = 1;
    /// <summary>How far the flame stretches and shrinks, as a share of its size.</summary>
    public float depth = 0.14f;

    private SpriteRenderer? picture;
    private Vector2 baseScale = Vector2.One;
    private float clock;
    private float phase;

    protected override void Start()
    {
        picture = GetComponent<SpriteRenderer>();
        baseScale = transform.localScale;
        phase = seed * 2.399f;
    }

    protected override void Update()
    {
        clock += Time.deltaTime;
        var (stretch, lean, strength) = Wave(clock + phase, depth);
        transform.localScale = baseScale * new Vector2(1f - stretch * 0.4f, 1f + stretch);
        transform.localRotation = lean;
        if (picture is not null) picture.color = picture.color.WithAlpha(strength);
    }

    /// <summary>The flame's stretch (share of its height), lean (degrees) and strength (alpha) at <paramref name="t"/> seconds.</summary>
    public static (float Stretch, float Lean, float Strength) Wave(float t, float depth)
    {
        var quick = MathF.Sin(t * 17.3f) * 0.6f + MathF.Sin(t * 29.1f + 1.3f) * 0.4f;
        var slow = MathF.Sin(t * 4.7f + 0.5f);
        return (depth * (quick * 0.6f + slow * 0.4f), 5f * slow + 2f * quick, 0.82f + 0.18f * (0.5f + 0.5f * quick));
    }
}
