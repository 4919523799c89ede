using Shell.Bridge;
using Shell.UI;
using Zallo.Presentation;
using Zallo.Progress;

namespace Zallo.Landing;

/// <summary>
/// The gold view of the shop: each button grants an amount of gold for watching a rewarded video.
/// The gold arrives when the host reports the video complete, and is saved at once, so closing
/// the app right after cannot lose it.
/// </summary>
public sealed class GoldStoreUI : StoreUI
{
    public const string HintKey = "SHOP_GOLD_HINT";
    public const string NoVideoKey = "SHOP_GOLD_NO_VIDEO";

    /// <summary>The offers' watch buttons, greyed out where the channel has no rewarded video.</summary>
    public List<AnimatedButtonComponent> watchButtons = [];

    /// <summary>The line over the offers, which says so when no video can play.</summary>
    public LocalizedText? hint;

    /// <summary>Shows the gold of a watched video flying to the counter; optional.</summary>
    public GoldGainPop? gainPop;

    protected override void OnEnable() => ShowOffers();

    /// <summary>Offers are pressable exactly when a video can play, and the hint says which.</summary>
    public void ShowOffers()
    {
        var playable = GameHost.Current.CanPlayVideo();
        foreach (var button in watchButtons)
            if (button.IsAlive()) button.Interactable = playable;
        if (!hint.IsAlive()) return;
        hint!.textKey = playable ? HintKey : NoVideoKey;
        hint.Refresh();
    }

    /// <summary>Asks the host for a rewarded video worth <paramref name="count"/> gold.</summary>
    public void AddGold(int count)
    {
        var asked = GameHost.Current.OpenVideo(() =>
        {
            Reward(count);
            // The landing may be gone by the time a video ends; the gold is paid all the same.
            if (gainPop.IsAlive()) gainPop!.Show(count, VideoCentre);
        });
        if (!asked) Log.Error("GoldStoreUI: 未找到指定对象，无法初始化 (no host bridge); no video can play.");
    }

    /// <summary>Where a video plays: the middle of the design screen.</summary>
    private static readonly Vector2 VideoCentre = new(640f, 360f);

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
