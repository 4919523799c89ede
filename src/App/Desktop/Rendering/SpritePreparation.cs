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
/// loaded at once, and pages nothing holds any more are let go; those of pictures it may show
/// later are loaded at their first frame (small sheets: a dish, a customer), and another module's
/// art is made ready when a scene of that module loads. The host's screens kept across scenes
/// (an advert, a page of the studio's games) are hidden nearly always, so what they alone hold
/// counts as shown later: their pages do not sit in memory through every scene.
/// </summary>
internal sealed class SpritePreparation(RaylibRenderer renderer) : IEngineSystem
{
    void IEngineSystem.SceneLoaded(Scene scene)
    {
        var holders = GameObject.FindObjectsOfType<ISpriteHolder>(includeInactive: true);
        var kept = Engine.Current.Scenes.PersistentScene;
        var held = holders.Where(holder => !IsHiddenAndKept(holder, kept)).Select(holder => holder.sprite).OfType<Sprite>();
        var heldHidden = holders.Where(holder => IsHiddenAndKept(holder, kept)).Select(holder => holder.sprite).OfType<Sprite>();
        var videoFrames = GameObject.FindObjectsOfType<VideoPlayer>(includeInactive: true)
            .Select(player => player.clip).OfType<VideoClip>().Distinct()
            .SelectMany(clip => Enumerable.Range(0, clip.frameCount).Select(clip.GetFrame));
        var registered = SpriteLibrary.RegisteredBy(GameModules.ModuleOfScene(scene.name)).Concat(SpriteLibrary.RegisteredBy(null));
        renderer.PrepareSprites(held.Concat(videoFrames), registered.Concat(heldHidden), releaseOtherPages: true);
    }

    private static bool IsHiddenAndKept(ISpriteHolder holder, Scene kept) =>
        holder is Component { gameObject: var owner } && owner.scene == kept && !owner.activeInHierarchy;
}
