namespace Zallo.Progress;

/// <summary>
/// The player's state of one booster: the levels bought. The effect of the levels is not derived
/// from the level but added into the live progress values at each purchase
/// (<see cref="ApplyBoosterEffect(float, float)"/>), and both are saved.
/// </summary>
public sealed class BoosterContainer
{
    public BoosterData data;

    /// <summary>Levels bought, 0 to <c>data.maxBoosterLevel</c>.</summary>
    public int boosterLevel;

    public bool isLocked;
    public bool isOwned;

    public BoosterContainer(BoosterData newData)
    {
        data = newData;
        isLocked = newData.isLocked;
        isOwned = newData.isOwned;
        boosterLevel = 0;
    }

    public int SerializeBoosterData() => boosterLevel;

    public BoosterContainer DeserializeBoosterData(int tempLevel)
    {
        boosterLevel = tempLevel;
        return this;
    }

    private float Step => data.boosterValue / 100f;

    /// <summary>Buys one level of an adding booster: returns <paramref name="value"/> + boosterValue % of <paramref name="baseValue"/>; at the top level returns <paramref name="value"/>.</summary>
    public float ApplyBoosterEffect(float value, float baseValue) =>
        TryBuyLevel() ? value + Step * baseValue : value;

    /// <summary>Buys one level of the order-frequency booster: both intervals shrink by boosterValue % of the base.</summary>
    public Vector2 ApplyBoosterEffect(Vector2 value, Vector2 baseValue) =>
        TryBuyLevel() ? new Vector2(value.X - Step * baseValue.X, value.Y - Step * baseValue.Y) : value;

    /// <summary>Buys a one-shot booster: true once bought; at the top level returns <paramref name="value"/>.</summary>
    public bool ApplyBoosterEffect(bool value) => TryBuyLevel() || value;

    private bool TryBuyLevel()
    {
        if (boosterLevel >= data.maxBoosterLevel) return false;
        boosterLevel++;
        return true;
    }

    public override string ToString() => $"{data} level {boosterLevel}/{data.maxBoosterLevel}";
}
