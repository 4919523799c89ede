using Runtime.Scenes;
using Runtime.Storage;
using Shell.Bridge;
using Shell.Localization;

namespace Shell.Screens;

/// <summary>
/// The health notice that opens the application. Channels that carry no notice ("none",
/// "overseas", "hwedu") go on at once; the others show it for <see cref="NoticeSeconds"/>. Each
/// start also sets the language: English for "overseas", Chinese otherwise.
/// </summary>
public sealed class Health : Behaviour
{
    public const string SceneName = "health";
    public const float NoticeSeconds = 3f;

    /// <summary>The notice panel.</summary>
    public GameObject? health;

    /// <summary>The scene that follows the notice.</summary>
    public string NextScene = "";

    /// <summary>
    /// Runs once when the application starts: the first scene is "health", unless a scene was
    /// named on the command line (a development shortcut).
    /// </summary>
    public static void Initialize()
    {
        if (LaunchSettings.StartSceneChosen) return;
        if (LaunchSettings.StartScene != SceneName) Log.Info($"Health: the application opens with \"{SceneName}\".");
        LaunchSettings.StartScene = SceneName;
    }

    protected override void Start()
    {
        SceneManager.Preload(NextScene);
        var bridge = Constant.instance;
        if (!bridge.IsAlive())
        {
            Log.Error("Health: 未找到指定对象，无法初始化 (no host bridge); the notice shows and the app goes on.");
            health?.SetActive(true);
            Invoke(nameof(DownHealth), NoticeSeconds);
            return;
        }
        // Each comparison asks the host again, as every channel query does.
        if (bridge!.getChannel() == "none" || bridge.getChannel() == "overseas" || bridge.getChannel() == "hwedu")
        {
            health?.SetActive(false);
            DownHealth();
        }
        else
        {
            health?.SetActive(true);
            Invoke(nameof(DownHealth), NoticeSeconds);
        }
        Language.ChooseAtFirstStart(bridge.getChannel());
    }

    public void DownHealth() => SceneManager.LoadScene(NextScene);
}
