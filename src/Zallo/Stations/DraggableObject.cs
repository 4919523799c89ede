namespace Zallo.Stations;

/// <summary>
/// Base of every item the player carries between stations. Its kind is set in the item's
/// template and moved forward by the containers; the item has no behaviour of its own.
/// Item templates carry no touch shape: the drag's point test must only ever hit stations.
/// </summary>
public class DraggableObject : Behaviour
{
    public EDraggableObjectType objectType;
}
