namespace Zallo.Landing;

/// <summary>
/// Stands in for the host's rewarded video while no host bridge plays one: the video counts as
/// watched at the start of the next frame, as a host's report would arrive between frames. Only
/// the latest request's reward is kept, as the host keeps it.
/// </summary>
internal sealed class RewardedVideoStandIn : IEngineSystem
{
    private Action? reward;

    public static void Play(Action reward)
    {
        var engine = Engine.CurrentOrNull;
        if (engine is null || engine.IsDisposed)
        {
            reward();
            return;
        }
        engine.GetOrAddSystem(() => new RewardedVideoStandIn()).reward = reward;
    }

    public void BeginFrame()
    {
        var due = reward;
        reward = null;
        due?.Invoke();
    }
}
