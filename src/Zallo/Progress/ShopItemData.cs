namespace Zallo.Progress;

/// <summary>An item of the shop, as authored in the catalogue; base of recipes and boosters. Never changed at run time.</summary>
public class ShopItemData
{
    /// <summary>Identity of the item; the suffix of its save key.</summary>
    public int ID;

    /// <summary>Text-table key of the item's display name.</summary>
    public string Name = "";

    public SpriteRef Icon = SpriteRef.None;

    /// <summary>Price in gold of a recipe; boosters are priced per level instead.</summary>
    public int Cost;

    /// <summary>A new player's state: the item cannot be bought yet.</summary>
    public bool isLocked;

    /// <summary>A new player's state: the item is owned from the start.</summary>
    public bool isOwned;

    public override string ToString() => $"{GetType().Name} {ID} ({Name})";
}
