/*
 * Hands the module registration a builder for the scene named by Health.SceneName, and
 * Health.Initialize as a start-up step. The builder makes the canvas, the notice panel and the
 * holder line, then gives the panel and the splash scene's name to a new Health component. Nothing
 * here times the notice or loads the next scene; the builder only prepares what that component is
 * given.
 */
using Runtime.Modules;
using Runtime.Rendering;
using Shell.Art;
using Shell.Bridge;
using Shell.Screens;
using Shell.UI;
using static Shell.Art.ShellPalette;

namespace Shell.Scenes;

/// <summary>The scene "health": the health-advice notice of the store channels, then the splash.</summary>
public static class HealthScene
{
    public const string Title = "健康游戏忠告";

    public static readonly string[] Advice =
    [
        "抵制不良游戏，拒绝盗版游戏。",
        "注意自我保护，谨防受骗上当。",
        "适度游戏益脑，沉迷游戏伤身。",
        "合理安排时间，享受健康生活。",
    ];

    public static void Register(ModuleRegistration registration)
    {
        registration.Scene(Health.SceneName, _ => Build());
        registration.Startup(Health.Initialize);
    }

    private static void Build()
    {
        var canvas = ShellScreen.Canvas("HealthCanvas", ShellSprites.HealthBackground);
        var panel = SceneUi.Element("HealthNotice", canvas, SceneUi.Centre, new Vector2(0f, 10f), new Vector2(940f, 500f));
        SceneUi.Image(panel, ShellScreen.Sprite(ShellSprites.HealthScroll));
        var p = panel.transform;
        SceneUi.Label("Title", p, SceneUi.TopCentre, new Vector2(0f, -112f), new Vector2(800f, 70f), 52, TomatoDark, style: FontStyle.Bold).text = Title;
        SceneUi.Label("Advice", p, SceneUi.Centre, new Vector2(0f, -40f), new Vector2(800f, 240f), 36, Ink).text = string.Join('\n', Advice);
        // The panel is complete but hidden at this point, so the notice stays unseen until
        // something activates it through the reference passed to the Health component below.
        panel.SetActive(false);

        var holder = SceneUi.Label("HolderLine", canvas, SceneUi.BottomCentre, new Vector2(0f, 24f), new Vector2(760f, 30f), 18, Cream);
        ShellBridge.Create(holder);
        var health = new GameObject("Health").AddComponent<Health>();
        health.health = panel;
        health.NextScene = SplashScene.SceneName;
    }
}
