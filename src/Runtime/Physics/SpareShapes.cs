using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Runtime.Physics;

/// <summary>
/// A collider's fixtures kept off its body, with their distance proxies, for one body and one
/// placement on it (see <see cref="Collider2D.Spares"/>): empty when free for the next set.
/// </summary>
internal sealed class SpareShapes
{
    public readonly List<(Fixture Fixture, DistanceProxy[]? Proxies)> Fixtures = new(1);
    public Body? Body;
    public Matrix3x2 Placement;
    /// <summary>When the set was filled, to let the oldest go first.</summary>
    public long Kept;

    public bool Matches(Body body, in Matrix3x2 placement) => Fixtures.Count > 0 && Body == body && Placement == placement;
}
