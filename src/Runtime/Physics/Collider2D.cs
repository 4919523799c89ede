using Runtime.Core;

namespace Runtime.Physics;

/// <summary>Base of the 2D colliders. (The physics layer fills this in.)</summary>
public abstract class Collider2D : Behaviour
{
    public bool isTrigger;
}
