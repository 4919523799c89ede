using Runtime.Core;
using Runtime.Rendering;
using Runtime.Scenes;

namespace App.Desktop.Rendering;

/// <summary>
/// Makes sprites ready while each scene loads, so none is drawn during play: every registered
/// sprite (what any module can show, including animation frames not shown yet) and every sprite
/// held by an object of the loaded scenes, active or not.
/// </summary>
internal sealed class SpritePreparation(RaylibRenderer renderer) : IEngineSystem
{
    void IEngineSystem.SceneLoaded(Scene scene)
    {
        var held = GameObject.FindObjectsOfType<ISpriteHolder>(includeInactive: true).Select(holder => holder.sprite).OfType<Sprite>();
        renderer.PrepareSprites(SpriteLibrary.Registered.Concat(held));
    }
}
