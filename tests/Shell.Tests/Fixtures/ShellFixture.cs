using Runtime.Headless;
using Runtime.Modules;
using Shell.Bridge;
using Shell.Bridge.Desktop;
using Shell.Rewards;

namespace Shell.Tests.Fixtures;

/// <summary>
/// The shell module on a headless engine, with a fresh data folder, a launch described by the
/// arguments and the desktop host (or a given one) as the host activity; the chooser offers the
/// <see cref="FixtureGames"/>.
/// </summary>
public sealed class ShellFixture : IDisposable
{
    public readonly TempDataFolder Data = new();
    public readonly GameHarness H;

    public ShellFixture(string? channel = null, bool test = false, bool android = false, int? age = null, bool? reward = null, IHostActivity? host = null)
    {
        LaunchSettings.Reset();
        ShellLaunch.Reset();
        (ShellLaunch.Channel, ShellLaunch.TestMode, ShellLaunch.Age, ShellLaunch.Reward) = (channel, test, age, reward);
        Application.SetPlatform(android ? PlatformKind.Android : PlatformKind.DesktopLinux);
        Application.ClearQuitRequest();
        HostMessages.Clear();
        HostActivity.current = host ?? new DesktopHostActivity();
        GameModules.Register(new ShellModule());
        GameModules.Register(new FixtureGames());
        GameModules.LoadAssets();
        H = new GameHarness();
    }

    public Scene Load(string scene)
    {
        var loaded = H.Load(scene);
        H.Step();
        return loaded;
    }

    public string ActiveScene => H.Engine.Scenes.ActiveScene.name;

    /// <summary>The object of that name, active or not, in any loaded scene.</summary>
    public GameObject Find(string name) =>
        GameObject.FindObjectsOfType<Transform>(includeInactive: true).Select(t => t.gameObject).FirstOrDefault(o => o.name == name)
        ?? throw new InvalidOperationException($"No object named {name}.");

    /// <summary>Clicks the middle of a UI element as drawn.</summary>
    public void Click(GameObject element) => H.Click(element.GetComponent<Runtime.UI.RectTransform>()!.ScreenRect.center);

    public void Dispose()
    {
        H.Dispose();
        Data.Dispose();
        Constant.instance = null;
        RewardController.Instance = null;
        HostActivity.current = null;
        HostMessages.Clear();
        Application.SetPlatform(null);
        Application.ClearQuitRequest();
        LaunchSettings.Reset();
        ShellLaunch.Reset();
    }
}
