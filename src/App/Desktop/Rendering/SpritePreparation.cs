using Runtime.Core;
using Runtime.Modules;
using Runtime.Rendering;
using Runtime.Scenes;
using Runtime.Video;

namespace App.Desktop.Rendering;

/// <summary>
/// Makes sprites ready while each scene loads, so none is drawn during play: every sprite that
/// the scene's module registers (what it can show, animation frames not shown yet included) and
/// those registered outside any module, every sprite held by an object of the loaded scenes,
/// active or not, and every frame of their videos. The atlas pages of what the scene holds are
/// loaded at once; those of pictures it may show later are loaded at their first frame (small
/// sheets: a dish, a customer), and another module's art is made ready when a scene of that module loads.
/// </summary>
internal sealed class SpritePreparation(RaylibRenderer renderer) : IEngineSystem
{
    void IEngineSystem.SceneLoaded(Scene scene)
    {
        var held = GameObject.FindObjectsOfType<ISpriteHolder>(includeInactive: true).Select(holder => holder.sprite).OfType<Sprite>();
        var videoFrames = GameObject.FindObjectsOfType<VideoPlayer>(includeInactive: true)
            .Select(player => player.clip).OfType<VideoClip>().Distinct()
            .SelectMany(clip => Enumerable.Range(0, clip.frameCount).Select(clip.GetFrame));
        var registered = SpriteLibrary.RegisteredBy(GameModules.ModuleOfScene(scene.name)).Concat(SpriteLibrary.RegisteredBy(null));
        renderer.PrepareSprites(held.Concat(videoFrames), registered);
    }
}
