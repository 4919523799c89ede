using Shell.Bridge;

namespace Shell.Screens;

/// <summary>Tells the host, when it starts, that a start screen has come up (screen state 1).</summary>
public sealed class state1 : Behaviour
{
    protected override void Start() => Constant.instance?.changeState(1);
}
