using Runtime.Modules;
using Runtime.Video;
using Shell.Art;
using Shell.Loading;
using Shell.Screens;
using Shell.UI;

namespace Shell.Scenes;

/// <summary>The scene "Splash": the studio's start-up video over the evening sky, then the chooser.</summary>
public static class SplashScene
{
    public const string SceneName = "Splash";

    public static void Register(ModuleRegistration registration) => registration.Scene(SceneName, _ => Build());

    private static void Build()
    {
        // The frames hold only what moves; the evening they play over is the health notice's ground.
        var canvas = ShellScreen.Canvas("SplashCanvas", ShellSprites.HealthBackground);
        var screen = SceneUi.Stretched("Video", canvas);
        var image = SceneUi.Image(screen, null, catchesPointer: true);
        var player = screen.AddComponent<VideoPlayer>();
        player.target = image;
        player.clip = Resources.Load<VideoClip>(ShellArtSplash.ClipName);
        var loader = screen.AddComponent<LoadSceneComponent>();
        loader.SceneName = SelectUI.SceneName;
        screen.AddComponent<SplashScreenComponent>().normalLength = (float)(ShellArtSplash.FrameCount / ShellArtSplash.FrameRate);
        ShellScreen.Words("Skip", "SKIP", canvas, SceneUi.BottomRight, new Vector2(-150f, 44f), new Vector2(260f, 44f), 28, ShellPalette.Cream.WithAlpha(0.9f));
    }
}
