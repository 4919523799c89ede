using Runtime.Rendering;
using Vorn.Art;

namespace Vorn;

/// <summary>
/// A small fixed pool of sprite particles: bursts on demand (<see cref="Emit"/>) and, with
/// <see cref="perSecond"/> above 0, a steady trickle from a box around the spray. Each particle
/// flies from where it was born in world space, so moving the spray does not drag the live
/// ones along; it slows, falls or rises with <see cref="gravity"/>, shrinks and fades out. The
/// pool never grows (a burst into a full pool reuses the oldest particles) and every random
/// choice comes from the spray's own seeded source, so a replay looks the same.
/// </summary>
public sealed class ParticleSpray : Behaviour
{
    public Sprite? sprite;
    public int capacity = 12;
    public int sortingOrder = VornSorting.Effects;
    public Color tint = Color.white;
    /// <summary>Seconds a particle lives, from its shortest to its longest.</summary>
    public Vector2 life = new(0.4f, 0.7f);
    /// <summary>Launch speed in units per second, from the slowest to the fastest.</summary>
    public Vector2 speed = new(1f, 3f);
    /// <summary>The middle of the launch directions, in degrees (90 is up).</summary>
    public float direction = 90f;
    /// <summary>The width of the fan of launch directions, in degrees (360 is every way).</summary>
    public float spread = 360f;
    /// <summary>Units per second squared added to the vertical speed (negative falls).</summary>
    public float gravity;
    /// <summary>The share of its speed a particle keeps after one second.</summary>
    public float drag = 0.3f;
    /// <summary>The particle's scale at birth and at death.</summary>
    public Vector2 size = new(1f, 0.3f);
    public float perSecond;
    /// <summary>Half the size of the box the trickle is born in, around the spray.</summary>
    public Vector2 area;
    public int seed = 1;

    private Particle[] pool = [];
    private Random random = null!;
    private float trickle;
    private int next;

    /// <summary>How many particles are alive now.</summary>
    public int Alive => pool.Count(particle => particle.Age < particle.Life);

    /// <summary>
    /// Makes the particles now, once the spray is set up: a builder calls it for a spray under an
    /// object shown only later (a checkpoint's mark), so that its first burst in play allocates nothing.
    /// </summary>
    public void Prepare() => EnsurePool();

    /// <summary>Makes the pool on first use, once the builder has set the spray up.</summary>
    private void EnsurePool()
    {
        if (pool.Length > 0) return;
        random = new Random(seed);
        pool = new Particle[Math.Max(1, capacity)];
        for (var i = 0; i < pool.Length; i++) pool[i] = NewParticle(i);
    }

    protected override void Update() => Step(Time.deltaTime);

    /// <summary>Launches <paramref name="count"/> particles from <paramref name="at"/> (world units).</summary>
    public void Emit(Vector2 at, int count)
    {
        EnsurePool();
        for (var i = 0; i < count; i++) Launch(at);
    }

    /// <summary>Launches <paramref name="count"/> particles from the spray's own position.</summary>
    public void Emit(int count) => Emit(transform.position, count);

    /// <summary>Ends every live particle at once (a stage reset, a hidden room).</summary>
    public void Clear()
    {
        foreach (var particle in pool)
        {
            particle.Age = particle.Life;
            particle.Picture.gameObject.SetActive(false);
        }
    }

    internal void Step(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        EnsurePool();
        if (perSecond > 0f) Trickle(deltaTime);
        var keep = MathF.Pow(Math.Clamp(drag, 0f, 1f), deltaTime);
        foreach (var particle in pool)
        {
            if (particle.Age >= particle.Life) continue;
            particle.Age += deltaTime;
            if (particle.Age >= particle.Life)
            {
                particle.Picture.gameObject.SetActive(false);
                continue;
            }
            particle.Velocity = particle.Velocity * keep + new Vector2(0f, gravity * deltaTime);
            particle.Position += particle.Velocity * deltaTime;
            Show(particle);
        }
    }

    private void Trickle(float deltaTime)
    {
        trickle += perSecond * deltaTime;
        while (trickle >= 1f)
        {
            trickle -= 1f;
            var offset = new Vector2(Between(-area.X, area.X), Between(-area.Y, area.Y));
            Launch(transform.TransformPoint(Vector2.Zero) + offset);
        }
    }

    private void Launch(Vector2 at)
    {
        var particle = pool[next];
        next = (next + 1) % pool.Length;
        var angle = (direction + Between(-spread * 0.5f, spread * 0.5f)) * MathF.PI / 180f;
        particle.Position = at;
        particle.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Between(speed.X, speed.Y);
        particle.Life = MathF.Max(0.05f, Between(life.X, life.Y));
        particle.Age = 0f;
        particle.Spin = Between(-180f, 180f);
        particle.Picture.gameObject.SetActive(true);
        Show(particle);
    }

    private void Show(Particle particle)
    {
        var t = particle.Age / particle.Life;
        var picture = particle.Picture;
        picture.transform.position = particle.Position;
        picture.transform.localRotation = particle.Spin * t;
        picture.transform.localScale = new Vector2(size.X + (size.Y - size.X) * t);
        // Full strength for the first half of its life, then fading to nothing.
        picture.color = tint.WithAlpha(tint.a * Math.Clamp(2f - 2f * t, 0f, 1f));
    }

    private Particle NewParticle(int index)
    {
        var holder = new GameObject("Particle" + index);
        holder.transform.SetParent(transform, worldPositionStays: false);
        var picture = holder.AddComponent<SpriteRenderer>();
        picture.sprite = sprite;
        picture.sortingOrder = sortingOrder;
        holder.SetActive(false);
        return new Particle(picture);
    }

    private float Between(float from, float to) => from + (to - from) * (float)random.NextDouble();

    private sealed class Particle(SpriteRenderer picture)
    {
        public SpriteRenderer Picture { get; } = picture;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Life;
        public float Age = float.MaxValue;
        public float Spin;
    }
}
