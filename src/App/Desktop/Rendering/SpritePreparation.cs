using Runtime.Core;
using Runtime.Modules;
using Runtime.Rendering;
using Runtime.UI;

namespace App.Desktop.Rendering;

/// <summary>
/// Makes sprites ready while each scene loads, so none is drawn during play: what the scene
/// holds is made ready at once (its atlas pages decoded), what it may show later located (its
/// pages load at their first frame: small sheets, a dish, a customer), and pages nothing holds
/// any more are let go (see <see cref="SceneSprites"/>). The pages of a scene game code expects
/// next are made ready before it loads.
/// </summary>
internal sealed class SpritePreparation(RaylibRenderer renderer) : IEngineSystem
{
    void IEngineSystem.SceneLoaded(Scene scene)
    {
        if (Engine.CurrentOrNull is { } engine) renderer.SceneLoading(engine.System<RenderSystem>().DrawList, engine.Clock.frameCount);
        var (held, mayShow) = SceneSprites.Of(scene);
        renderer.PrepareSprites(held, mayShow, loadedScene: scene.name);
        // The scene on show leads: a scene loaded on top of it (the shell's) draws with its texts.
        var scenes = Engine.Current.Scenes;
        string[] names = [scenes.ActiveScene.name, .. scenes.LoadedScenes.Select(loaded => loaded.name)];
        renderer.ReadyTextForScene(SceneTexts.Sizes(), () => TextCharacters.For(GameModules.ModuleOfScene(names[0])), names);
    }

    void IEngineSystem.ScenePreloading(string sceneName) => renderer.PreloadScene(sceneName);
}
