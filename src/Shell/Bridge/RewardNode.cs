using Runtime.Input;
using Runtime.Storage;

namespace Shell.Bridge;

/// <summary>
/// The receiver of the host's reward report, on the kept object "RewardNode": the host sends it
/// <c>RewardSuccess</c> when a rewarded video has been watched to the end. In a development run
/// (<see cref="LaunchSettings.Dev"/>) the Delete key clears the settings store while it exists.
/// </summary>
public sealed class RewardNode : Behaviour
{
    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Pays the pending reward of the bridge, if there is one.</summary>
    public void RewardSuccess()
    {
        var bridge = Constant.instance;
        if (!bridge.IsAlive())
        {
            Log.Warning("RewardSuccess: no host bridge in this scene; nothing is paid.");
            return;
        }
        bridge!.PayReward();
    }

    protected override void Update()
    {
        if (!LaunchSettings.Dev || !Input.GetKeyDown(KeyCode.Delete)) return;
        SettingsStore.DeleteAll();
        Log.Info("Delete: the settings store was cleared (development run).");
    }
}
