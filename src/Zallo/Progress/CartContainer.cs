namespace Zallo.Progress;

/// <summary>The player's state of one cart: whether it is unlocked and its current station counts.</summary>
public sealed class CartContainer
{
    public CartData data;
    public bool isLocked;

    /// <summary>The current count per entry of <c>data.CartUnits</c>, in the same order.</summary>
    public List<int> currentUnits;

    public CartContainer(CartData newData)
    {
        data = newData;
        isLocked = newData.isLocked;
        currentUnits = newData.CartUnits.Select(unit => unit.startNumber).ToList();
    }

    /// <summary>The save list: 1 when locked else 0, then every unit count in order.</summary>
    public List<int> SerializeCartData()
    {
        var list = new List<int>(currentUnits.Count + 1) { isLocked ? 1 : 0 };
        list.AddRange(currentUnits);
        return list;
    }

    /// <summary>
    /// Applies a save list: entry 0 is the locked flag (only 1 means locked), entry k the count of
    /// unit k − 1. Units without an entry keep their value; entries beyond the cart's units (a
    /// station kind removed from the catalogue) are ignored.
    /// </summary>
    public CartContainer DeserializeCartData(List<int> tempList)
    {
        if (tempList.Count == 0) return this;
        isLocked = tempList[0] == 1;
        var stored = Math.Min(tempList.Count - 1, currentUnits.Count);
        for (var k = 0; k < stored; k++) currentUnits[k] = tempList[k + 1];
        return this;
    }

    public override string ToString() => $"{data} locked={isLocked} units=[{string.Join(", ", currentUnits)}]";
}
