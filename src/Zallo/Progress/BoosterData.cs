namespace Zallo.Progress;

/// <summary>A permanent improvement of the game session, bought level by level.</summary>
public sealed class BoosterData : ShopItemData
{
    /// <summary>Number of levels that can be bought (1 for the one-shot boosters).</summary>
    public int maxBoosterLevel;

    /// <summary>Effect of one level, in percent of the quantity's default.</summary>
    public float boosterValue;

    /// <summary>Entry k is the price of going from level k to level k + 1.</summary>
    public List<int> levelsCost = [];

    /// <summary>Text-table key of the booster's description line.</summary>
    public string flavourText = "";
}
