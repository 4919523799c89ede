using Runtime.Core;
using Runtime.Rendering;
using Runtime.Scenes;
using Runtime.Video;

namespace App.Desktop.Rendering;

/// <summary>
/// Makes sprites ready while each scene loads, so none is drawn during play: every registered
/// sprite (what any module can show, including animation frames not shown yet), every sprite
/// held by an object of the loaded scenes, active or not, and every frame of their videos.
/// </summary>
internal sealed class SpritePreparation(RaylibRenderer renderer) : IEngineSystem
{
    void IEngineSystem.SceneLoaded(Scene scene)
    {
        var held = GameObject.FindObjectsOfType<ISpriteHolder>(includeInactive: true).Select(holder => holder.sprite).OfType<Sprite>();
        var videoFrames = GameObject.FindObjectsOfType<VideoPlayer>(includeInactive: true)
            .Select(player => player.clip).OfType<VideoClip>().Distinct()
            .SelectMany(clip => Enumerable.Range(0, clip.frameCount).Select(clip.GetFrame));
        renderer.PrepareSprites(SpriteLibrary.Registered.Concat(held).Concat(videoFrames));
    }
}
