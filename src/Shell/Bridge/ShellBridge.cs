namespace Shell.Bridge;

/// <summary>
/// Scene data of the host bridge: every scene whose screens talk to the host carries one bridge
/// object made here, configured from the launch (test mode, the channel's profile) and the
/// shell's host settings, with the template of the kept "RewardNode".
/// </summary>
public static class ShellBridge
{
    private static GameObject? rewardNodeTemplate;

    /// <summary>The scene's bridge object "Constant"; <paramref name="holderLabel"/> shows the holder line.</summary>
    public static Constant Create(Runtime.UI.Text? holderLabel = null)
    {
        var profile = HostProfile.FromLaunch();
        var bridge = new GameObject("Constant").AddComponent<Constant>();
        bridge.isTest = ShellLaunch.TestMode;
        bridge.sChannel = profile.Channel;
        bridge.nAge = profile.Age;
        bridge.bReward = profile.Reward;
        bridge.copyRighter = profile.CopyrightHolder;
        bridge.customerServiceEmail = HostSettings.Shipped.customerServiceEmail;
        bridge.RewardNode = RewardNodeTemplate();
        bridge.gameText = holderLabel;
        return bridge;
    }

    private static GameObject RewardNodeTemplate()
    {
        if (rewardNodeTemplate is not null) return rewardNodeTemplate;
        var template = GameObject.CreateTemplate(Constant.RewardNodeName);
        template.AddComponent<RewardNode>();
        return rewardNodeTemplate = template;
    }
}
