using Runtime.Modules;
using Runtime.Video;
using Shell.Art;
using Shell.Loading;
using Shell.Screens;
using Shell.UI;

namespace Shell.Scenes;

/// <summary>The scene "Splash": the studio's start-up video, then the chooser.</summary>
public static class SplashScene
{
    public const string SceneName = "Splash";

    public static void Register(ModuleRegistration registration) => registration.Scene(SceneName, _ => Build());

    private static void Build()
    {
        var canvas = SceneUi.Canvas("SplashCanvas", 0).transform;
        var screen = SceneUi.Stretched("Video", canvas);
        var image = SceneUi.Image(screen, null, catchesPointer: true);
        var player = screen.AddComponent<VideoPlayer>();
        player.target = image;
        player.clip = Resources.Load<VideoClip>(ShellArtSplash.ClipName);
        var loader = screen.AddComponent<LoadSceneComponent>();
        loader.SceneName = SelectUI.SceneName;
        screen.AddComponent<SplashScreenComponent>();
    }
}
