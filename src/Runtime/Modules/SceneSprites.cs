using Runtime.Core;
using Runtime.Rendering;
using Runtime.Video;

namespace Runtime.Modules;

/// <summary>
/// The sprites a just-loaded scene can draw, for getting their pictures ready before play:
/// <c>Held</c>, what its objects hold, active or not, and every frame of their videos;
/// <c>MayShow</c>, what its module registers (frames not shown yet included), what is
/// registered outside any module, and what the hidden screens kept across scenes hold. Those
/// screens (an advert, a page of the studio's games) are hidden nearly always, so what they
/// alone hold counts as shown later rather than now.
/// </summary>
public static class SceneSprites
{
    public static (IReadOnlyList<Sprite> Held, IReadOnlyList<Sprite> MayShow) Of(Scene scene)
    {
        var holders = GameObject.FindObjectsOfType<ISpriteHolder>(includeInactive: true);
        var kept = Engine.Current.Scenes.PersistentScene;
        var held = new List<Sprite>();
        var mayShow = new List<Sprite>();
        foreach (var holder in holders)
            if (holder.sprite is { } sprite) (IsHiddenAndKept(holder, kept) ? mayShow : held).Add(sprite);
        foreach (var player in GameObject.FindObjectsOfType<VideoPlayer>(includeInactive: true))
            if (player.clip is { } clip)
                for (var frame = 0; frame < clip.frameCount; frame++) held.Add(clip.GetFrame(frame));
        mayShow.AddRange(SpriteLibrary.RegisteredBy(GameModules.ModuleOfScene(scene.name)));
        mayShow.AddRange(SpriteLibrary.RegisteredBy(null));
        return (held, mayShow);
    }

    private static bool IsHiddenAndKept(ISpriteHolder holder, Scene kept) =>
        holder is Component { gameObject: var owner } && owner.scene == kept && !owner.activeInHierarchy;
}
