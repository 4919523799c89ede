/*
 * Exercises ParticleSpray with a fixed seed and manual calls to Step, so that bursts can be
 * repeated and ages are known. Spray builds the component in a harness, and LivePositions reads
 * the result from the active child sprites instead of from the spray's own count. The tests cover
 * the pool's limit, the end of a particle's life, and a steady trickle while the spray moves.
 */
using Runtime.Headless;
using Runtime.Rendering;

namespace Vorn.Tests.Effects;

public class ParticleSprayTests
{
    /// <summary>
    /// Both ends of the life range are 0.5, so every particle has the same known life. The fields
    /// are set in the callback that adds the component, before the harness takes its first step.
    /// </summary>
    private static ParticleSpray Spray(GameHarness harness, int seed, int capacity = 8)
    {
        ParticleSpray spray = null!;
        harness.Build(_ =>
        {
            spray = new GameObject("Spray").AddComponent<ParticleSpray>();
            spray.capacity = capacity;
            spray.seed = seed;
            spray.life = new Vector2(0.5f, 0.5f);
            spray.gravity = -5f;
        });
        harness.Step();
        return spray;
    }

    private static List<Vector2> LivePositions(ParticleSpray spray) =>
        [.. spray.GetComponentsInChildren<SpriteRenderer>().Where(p => p.gameObject.activeInHierarchy).Select(p => p.transform.position)];

    private static List<Vector2> BurstAfterATenth(int seed, out ParticleSpray spray)
    {
        using var harness = new GameHarness();
        spray = Spray(harness, seed);
        // Twenty particles are asked for with a capacity of 8, so the burst must stop at 8.
        spray.Emit(new Vector2(1f, 2f), 20);
        spray.Step(0.1f);
        // The positions are copied into a list before the harness is disposed on return.
        return LivePositions(spray);
    }

    [Fact]
    public void The_same_seed_throws_the_same_burst_and_the_pool_never_grows()
    {
        var first = BurstAfterATenth(4, out var spray);
        var again = BurstAfterATenth(4, out _);
        var other = BurstAfterATenth(5, out _);

        Assert.Equal(8, first.Count);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.All(first, at => Assert.NotEqual(new Vector2(1f, 2f), at));
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_life_and_a_clear_ends_them_at_once()
    {
        using var harness = new GameHarness();
        var spray = Spray(harness, seed: 1);
        spray.Emit(3);
        spray.Step(0.3f);
        Assert.Equal(3, spray.Alive);
        // 0.3 + 0.25 = 0.55 s, just past the life of 0.5 s.
        spray.Step(0.25f);
        Assert.Equal(0, spray.Alive);
        Assert.Empty(LivePositions(spray));

        spray.Emit(5);
        spray.Clear();
        Assert.Equal(0, spray.Alive);
    }

    [Fact]
    public void A_trickle_keeps_about_its_rate_alive_and_moving_the_spray_leaves_live_particles_where_they_fly()
    {
        using var harness = new GameHarness();
        var spray = Spray(harness, seed: 2, capacity: 12);
        spray.perSecond = 10f;
        spray.speed = Vector2.Zero;
        spray.gravity = 0f;
        // 10 per second over 0.25 s is 2.5, which yields two whole particles. With speed and
        // gravity at zero, only moving the spray could shift them.
        spray.Step(0.25f);
        Assert.Equal(2, spray.Alive);
        var before = LivePositions(spray);
        spray.transform.position = new Vector2(50f, 0f);
        spray.Step(0.01f);
        // Take allows for a particle born in the last step at the new place; only the older ones
        // are compared.
        Assert.Equal(before, LivePositions(spray).Take(before.Count));
    }
}
