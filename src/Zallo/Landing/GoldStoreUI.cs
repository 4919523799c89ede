using Shell.Bridge;
using Zallo.Progress;

namespace Zallo.Landing;

/// <summary>
/// The gold view of the shop: each button grants an amount of gold for watching a rewarded video.
/// The gold arrives when the host reports the video complete, and is saved at once, so closing
/// the app right after cannot lose it.
/// </summary>
public sealed class GoldStoreUI : StoreUI
{
    /// <summary>Asks the host for a rewarded video worth <paramref name="count"/> gold.</summary>
    public void AddGold(int count)
    {
        if (Constant.instance is not { } bridge)
        {
            Log.Error("GoldStoreUI: 未找到指定对象，无法初始化 (no host bridge); no video can play.");
            return;
        }
        bridge.openVideo(() => Reward(count));
    }

    private static void Reward(int count)
    {
        if (LoadedData.Instance is not { } data)
        {
            Log.Error("GoldStoreUI: 未找到指定对象，无法初始化 (no progress state); the reward is lost.");
            return;
        }
        data.PlayerGold = data.PlayerGold + count;
        PlayerData.SavePlayerData(data);
    }
}
