namespace Zallo.Progress;

/// <summary>A food cart of the catalogue: a level layout with its station kinds and the recipes it brings.</summary>
public sealed class CartData
{
    /// <summary>A new player's state; a locked first cart is given away on the first landing visit.</summary>
    public bool isLocked;

    /// <summary>Identity; the suffix of the cart's save key.</summary>
    public int ID;

    /// <summary>The cart's identifier in the shop.</summary>
    public string storeID = "";

    public SpriteRef icon = SpriteRef.None;

    /// <summary>The station kinds in the order of the level's station groups (cookers first); the last entry is the plate count.</summary>
    public List<CartUnit> CartUnits = [];

    public int costGold;

    /// <summary>Recipe IDs that become owned when the cart is unlocked.</summary>
    public List<int> RecipesOwned = [];

    /// <summary>Recipe IDs that become purchasable when the cart is unlocked.</summary>
    public List<int> RecipesLocked = [];

    public override string ToString() => $"Cart {ID} ({storeID})";
}
