using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Runtime.Physics;

/// <summary>
/// Finds which trigger (sensor) shapes overlap which other shapes, in place of Aether's sensor
/// contacts, whose overlap test builds two distance proxies (fresh arrays) for every pair in every
/// step. Sensor fixtures pair with nothing in Aether (<see cref="KeepOutOfAether"/>); before each
/// step this pass takes the pairs Aether would hold as contacts then (fat boxes overlapping, the
/// bodies allowed to collide: one of them dynamic, not joined by a joint that keeps them apart),
/// runs Aether's own overlap test on them with proxies built once per fixture, and tells the
/// reporter which pairs began and ended touching. As in Aether, a pair whose bodies are both
/// asleep or static keeps what it was. Allocates nothing in play: a fixture's proxies are built
/// with it, and the pairs' pool starts with room for a scene's usual overlaps.
/// </summary>
internal sealed class TriggerOverlaps
{
    /// <summary>The distance under which Aether's overlap test counts two shapes as overlapping.</summary>
    private const float OverlapDistance = 10f * nkast.Aether.Physics2D.Settings.Epsilon;

    /// <summary>Trigger pairs made ready up front, so that a scene's first overlaps in play allocate nothing (the sword game holds up to 33 at once).</summary>
    private const int ExpectedPairs = 64;

    private readonly ContactReporter reporter;
    private readonly IBroadPhase broadPhase;
    private readonly BroadPhaseQueryCallback queryCallback;
    private readonly Comparison<Candidate> byProxies = static (x, y) => x.SortKey.CompareTo(y.SortKey);
    private readonly List<Fixture> sensors = [];
    private readonly Dictionary<Fixture, DistanceProxy[]> proxies = new(ReferenceEqualityComparer.Instance);
    /// <summary>The pairs Aether would hold as contacts, oldest first, and the same by shapes.</summary>
    private readonly List<Candidate> candidates = new(ExpectedPairs);
    private readonly Dictionary<ShapePair, Candidate> byShapes = new(ExpectedPairs);
    private readonly List<Candidate> found = new(ExpectedPairs);
    private readonly Stack<Candidate> pool = new(ExpectedPairs);
    private readonly HashSet<Body> heldBack = new(4, ReferenceEqualityComparer.Instance);
    private bool newFixtures;
    private int pass;
    private FixtureProxy querying;

    public TriggerOverlaps(World world, ContactReporter reporter)
    {
        this.reporter = reporter;
        broadPhase = world.ContactManager.BroadPhase;
        queryCallback = VisitCandidate;
        for (var i = 0; i < ExpectedPairs; i++) pool.Push(new Candidate());
    }

    /// <summary>
    /// A fixture was made: Aether searches for pairs at the start of the next step, the fixture's
    /// proxies are built now (not when a trigger first meets it in play), and a sensor takes part
    /// from the next step on, never in Aether's own pairing.
    /// </summary>
    /// <param name="built">The fixture's proxies when it comes back with them (see <see cref="Forget"/>).</param>
    public void FixtureAdded(Fixture fixture, DistanceProxy[]? built = null)
    {
        newFixtures = true;
        if (built is not null) proxies.Add(fixture, built);
        else ProxyOf(fixture, 0);
        if (!fixture.IsSensor) return;
        KeepOutOfAether(fixture);
        sensors.Add(fixture);
    }

    /// <summary>
    /// A fixture leaves its body: its pairs end at the next pass (see <see cref="Update"/>) and
    /// its proxies go, handed back for the fixture's return.
    /// </summary>
    public DistanceProxy[]? Forget(Fixture fixture)
    {
        if (fixture.IsSensor) sensors.Remove(fixture);
        return proxies.Remove(fixture, out var built) ? built : null;
    }

    /// <summary>The distance proxies of each of the fixture's shape's children.</summary>
    public static DistanceProxy[] BuildProxies(Fixture fixture)
    {
        var built = new DistanceProxy[fixture.Shape.ChildCount];
        for (var i = 0; i < built.Length; i++) built[i] = new DistanceProxy(fixture.Shape, i);
        return built;
    }

    /// <summary>
    /// Aether drops a body's contacts when the body changes type or is switched on, and pairs it
    /// again only at its next search for pairs (see <see cref="PairsSearched"/>); until then the
    /// body's trigger pairs are not tested either.
    /// </summary>
    public void HoldBack(Body body) => heldBack.Add(body);

    /// <summary>Aether searched for new pairs (after each step, and whenever a body is put somewhere): every overlap is a pair again.</summary>
    public void PairsSearched() => heldBack.Clear();

    /// <summary>
    /// Tests the trigger pairs before a step, newest pair first as Aether goes through its
    /// contacts (the order in which pairs that begin in the same step are reported): pairs that
    /// began and ended touching go to the reporter.
    /// </summary>
    public void Update(List<Rigidbody2D> bodies)
    {
        pass++;
        if (newFixtures) PairsSearched();
        newFixtures = false;
        FindPairs(bodies);
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            var candidate = candidates[i];
            var pair = candidate.Shapes;
            if (!Moving(pair.A.Body) && !Moving(pair.B.Body)) continue;
            var now = Overlap(pair);
            if (now == candidate.Touching) continue;
            candidate.Touching = now;
            if (now) reporter.Begin(pair.A, pair.B);
            else reporter.End(pair.A, pair.B);
        }
    }

    /// <summary>
    /// Brings the pairs up to date: pairs whose fat boxes overlap now stay or join (those found in
    /// one pass in Aether's order of making contacts), the others go, ending their touch.
    /// </summary>
    private void FindPairs(List<Rigidbody2D> bodies)
    {
        for (var i = 0; i < sensors.Count; i++)
        {
            var sensor = sensors[i];
            if (sensor.Body is not { Enabled: true } body) continue;
            for (var child = 0; child < sensor.ProxyCount; child++)
            {
                querying = sensor.Proxies[child];
                broadPhase.GetFatAABB(querying.ProxyId, out var box);
                if (body.BodyType == BodyType.Static) MeetDynamicShapes(bodies, ref box);
                else broadPhase.Query(queryCallback, ref box);
            }
        }
        var write = 0;
        for (var read = 0; read < candidates.Count; read++)
        {
            var candidate = candidates[read];
            if (candidate.SeenPass == pass)
            {
                candidates[write++] = candidate;
                continue;
            }
            if (candidate.Touching) reporter.End(candidate.Shapes.A, candidate.Shapes.B);
            byShapes.Remove(candidate.Shapes);
            candidate.Touching = false;
            pool.Push(candidate);
        }
        if (write < candidates.Count) candidates.RemoveRange(write, candidates.Count - write);
        if (found.Count == 0) return;
        found.Sort(byProxies);
        candidates.AddRange(found);
        found.Clear();
    }

    /// <summary>
    /// A static sensor can touch only a dynamic body's shapes: those few are tested against its
    /// box directly, instead of asking the broad phase, which would return every wall near it.
    /// </summary>
    private void MeetDynamicShapes(List<Rigidbody2D> bodies, ref AABB box)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].Body is not { BodyType: BodyType.Dynamic, Enabled: true } body) continue;
            var fixtures = body.FixtureList;
            for (var f = 0; f < fixtures.Count; f++)
            {
                var fixture = fixtures[f];
                for (var child = 0; child < fixture.ProxyCount; child++)
                {
                    var proxyId = fixture.Proxies[child].ProxyId;
                    broadPhase.GetFatAABB(proxyId, out var other);
                    if (AABB.TestOverlap(ref box, ref other)) VisitCandidate(proxyId);
                }
            }
        }
    }

    private bool VisitCandidate(int proxyId)
    {
        var other = broadPhase.GetProxy(proxyId);
        var sensor = querying;
        if (other.Fixture == sensor.Fixture || other.Fixture.Body == sensor.Fixture.Body) return true;
        // Two sensors meet once: when the one with the lower proxy asks.
        if (other.Fixture.IsSensor && other.ProxyId < sensor.ProxyId) return true;
        if (!MayCollide(sensor.Fixture.Body, other.Fixture.Body)) return true;
        if (heldBack.Count > 0 && (heldBack.Contains(sensor.Fixture.Body) || heldBack.Contains(other.Fixture.Body))) return true;
        var pair = ShapePair.Of(sensor, other);
        if (!byShapes.TryGetValue(pair, out var candidate))
        {
            candidate = pool.Count > 0 ? pool.Pop() : new Candidate();
            candidate.Shapes = pair;
            candidate.SortKey = PairOrder(sensor.ProxyId, other.ProxyId);
            byShapes.Add(pair, candidate);
            found.Add(candidate);
        }
        candidate.SeenPass = pass;
        return true;
    }

    /// <summary>Aether makes the contacts of one search in the order of their proxies, the higher proxy first, then the lower.</summary>
    private static long PairOrder(int x, int y) => ((long)Math.Max(x, y) << 32) | (uint)Math.Min(x, y);

    private bool Overlap(in ShapePair pair)
    {
        pair.A.Body.GetTransform(out var placementA);
        pair.B.Body.GetTransform(out var placementB);
        var input = new DistanceInput
        {
            ProxyA = ProxyOf(pair.A, pair.ChildA),
            ProxyB = ProxyOf(pair.B, pair.ChildB),
            TransformA = placementA,
            TransformB = placementB,
            UseRadii = true,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < OverlapDistance;
    }

    private DistanceProxy ProxyOf(Fixture fixture, int child)
    {
        if (!proxies.TryGetValue(fixture, out var built))
        {
            built = BuildProxies(fixture);
            proxies.Add(fixture, built);
        }
        return built[child];
    }

    /// <summary>Aether's rule for bodies that may touch at all.</summary>
    private static bool MayCollide(Body a, Body b)
    {
        if (a.BodyType != BodyType.Dynamic && b.BodyType != BodyType.Dynamic) return false;
        for (var edge = b.JointList; edge is not null; edge = edge.Next)
            if (edge.Other == a && !edge.Joint.CollideConnected) return false;
        return true;
    }

    private static bool Moving(Body body) => body.Awake && body.BodyType != BodyType.Static;

    /// <summary>A fixture in no collision category pairs with nothing in Aether's broad phase.</summary>
    private static void KeepOutOfAether(Fixture fixture) => fixture.CollidesWith = Category.None;

    public void Clear()
    {
        sensors.Clear();
        proxies.Clear();
        candidates.Clear();
        byShapes.Clear();
        found.Clear();
        heldBack.Clear();
        newFixtures = false;
    }

    private sealed class Candidate
    {
        public ShapePair Shapes;
        public long SortKey;
        public int SeenPass;
        public bool Touching;
    }

    /// <summary>
    /// Two shapes as Aether would pair them in a contact: by proxy, the higher shape type first
    /// (a polygon before a circle), otherwise the lower proxy first.
    /// </summary>
    private readonly record struct ShapePair(Fixture A, int ChildA, Fixture B, int ChildB)
    {
        public static ShapePair Of(in FixtureProxy x, in FixtureProxy y)
        {
            var (first, second) = x.ProxyId < y.ProxyId ? (x, y) : (y, x);
            var typeA = first.Fixture.Shape.ShapeType;
            var typeB = second.Fixture.Shape.ShapeType;
            var keep = (typeA >= typeB || (typeA == ShapeType.Edge && typeB == ShapeType.Polygon)) && !(typeB == ShapeType.Edge && typeA == ShapeType.Polygon);
            return keep
                ? new ShapePair(first.Fixture, first.ChildIndex, second.Fixture, second.ChildIndex)
                : new ShapePair(second.Fixture, second.ChildIndex, first.Fixture, first.ChildIndex);
        }
    }
}
