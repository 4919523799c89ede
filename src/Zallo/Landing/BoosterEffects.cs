using Zallo.Progress;

namespace Zallo.Landing;

/// <summary>
/// What one level of each booster does, by the booster's position in the catalogue: the first
/// five add or take off a fixed share of the game's default value, the last two are one-shot
/// boosters that become owned. Each purchase applies one level to the progress state.
/// </summary>
public static class BoosterEffects
{
    public const int SessionLength = 0;
    public const int GoldMultiplier = 1;
    public const int TipsMultiplier = 2;
    public const int OrderWaiting = 3;
    public const int OrderFrequency = 4;
    public const int StopTimer = 5;
    public const int ClearAllOrders = 6;

    /// <summary>The catalogue holds exactly this many boosters, in the order above.</summary>
    public const int Count = 7;

    /// <summary>Buys one level of the booster at <paramref name="index"/> and writes its effect into <paramref name="data"/>; at the top level nothing changes.</summary>
    public static void Apply(LoadedData data, int index, BoosterContainer booster)
    {
        switch (index)
        {
            case SessionLength: data.SessionDuration = booster.ApplyBoosterEffect(data.SessionDuration, PlayerData.SESSION_DURATION); break;
            case GoldMultiplier: data.GoldMultiplier = booster.ApplyBoosterEffect(data.GoldMultiplier, PlayerData.GOLD_MULTIPLIER); break;
            case TipsMultiplier: data.TipsMultiplier = booster.ApplyBoosterEffect(data.TipsMultiplier, PlayerData.TIPS_MULTIPLIER); break;
            case OrderWaiting: data.OrderDuration = booster.ApplyBoosterEffect(data.OrderDuration, PlayerData.ORDER_DURATION); break;
            case OrderFrequency: data.OrderFreq = booster.ApplyBoosterEffect(data.OrderFreq, PlayerData.ORDER_FREQ); break;
            case StopTimer: data.StopTimer = booster.ApplyBoosterEffect(data.StopTimer); break;
            case ClearAllOrders: data.ClearAll = booster.ApplyBoosterEffect(data.ClearAll); break;
            default: Log.Error($"BoosterEffects: the catalogue's booster {index} has no effect; only {Count} boosters are known."); break;
        }
    }
}
