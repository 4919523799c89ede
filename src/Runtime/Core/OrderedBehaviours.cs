namespace Runtime.Core;

/// <summary>
/// One of the engine's behaviour lists, kept in <see cref="ExecutionOrderAttribute"/> order:
/// joins go at the end, and <see cref="InOrder"/> first sorts the list again, stably, when a
/// join came before the last entry's order.
/// </summary>
internal sealed class OrderedBehaviours
{
    private readonly List<Behaviour> list = [];
    private bool unsorted;

    public int Count => list.Count;

    public void Add(Behaviour behaviour)
    {
        if (list.Count > 0 && behaviour.ExecutionOrder < list[^1].ExecutionOrder) unsorted = true;
        list.Add(behaviour);
    }

    /// <summary>The entries in order, to be run (or compacted) in place.</summary>
    public List<Behaviour> InOrder()
    {
        if (unsorted) SortStably();
        return list;
    }

    /// <summary>An insertion sort: the list is sorted but for the few entries that joined out of order.</summary>
    private void SortStably()
    {
        unsorted = false;
        for (var i = 1; i < list.Count; i++)
        {
            var behaviour = list[i];
            var order = behaviour.ExecutionOrder;
            var j = i - 1;
            while (j >= 0 && list[j].ExecutionOrder > order)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = behaviour;
        }
    }
}
