using Runtime.Headless;
using Runtime.Modules;
using Runtime.UI;
using Shell.Bridge;

namespace Shell.Tests.Fixtures;

/// <summary>A headless engine with one scene holding a host bridge, a recording host, a fresh data folder and a clean launch (the shell module registered, so the host's messages are delivered).</summary>
public sealed class BridgeFixture : IDisposable
{
    public readonly TempDataFolder Data = new();
    public readonly GameHarness H = new();
    public readonly RecordingHost Host = new();
    public Constant Bridge { get; private set; } = null!;

    public BridgeFixture(bool android = true, bool test = false, Action<Constant>? configure = null, Text? label = null)
    {
        LaunchSettings.Reset();
        GameModules.Register(new ShellModule());
        HostMessages.Clear();
        Application.SetPlatform(android ? PlatformKind.Android : PlatformKind.DesktopLinux);
        HostActivity.current = Host;
        Load(test, configure, label);
    }

    /// <summary>Loads a fresh scene with its own bridge (the kept objects stay).</summary>
    public void Load(bool test, Action<Constant>? configure = null, Text? label = null)
    {
        H.Build(_ =>
        {
            Bridge = ShellBridge.Create(label);
            Bridge.isTest = test;
            configure?.Invoke(Bridge);
        });
        H.Step();
        Host.Calls.Clear();
    }

    public void Dispose()
    {
        H.Dispose();
        Data.Dispose();
        HostActivity.current = null;
        HostMessages.Clear();
        Application.SetPlatform(null);
        LaunchSettings.Reset();
    }
}
