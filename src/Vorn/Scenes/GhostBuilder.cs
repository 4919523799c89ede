/*
 * Assembles the ghost as a root object with the GhostRunner on it and two hidden parts, hero and
 * sword. Each part is a holder with its picture on a child: the runner places, turns and switches
 * the holder, so the fit applied once to the child stays untouched.
 */
using Runtime.Rendering;
using Vorn.Art;

namespace Vorn;

/// <summary>Builds the ghost of the best game: the hero's picture and a sword, see-through and pale, with no body or collider.</summary>
internal static class GhostBuilder
{
    private static readonly Color Tint = new(0.72f, 0.88f, 1f, 0.45f);

    public static GhostRunner Build()
    {
        var ghost = new GameObject("Ghost").AddComponent<GhostRunner>();
        ghost.body = Part(ghost.transform, "GhostHero", VornLook.Sprite(VornSprites.HeroIdle), HeroLook.FitPicture, out ghost.bodyPicture);
        ghost.swordSprites = VornLook.Sprites(VornSprites.Swords);
        // An empty sprite array gives null here, and the sword is built without a picture;
        // GhostRunner then skips choosing one.
        ghost.sword = Part(ghost.transform, "GhostSword", ghost.swordSprites.FirstOrDefault(), Sword.FitPicture, out ghost.swordPicture);
        return ghost;
    }

    private static GameObject Part(Transform ghost, string name, Sprite? sprite, Action<Transform> fit, out SpriteRenderer renderer)
    {
        var part = new GameObject(name);
        part.transform.SetParent(ghost, worldPositionStays: false);
        var picture = new GameObject("Picture");
        picture.transform.SetParent(part.transform, worldPositionStays: false);
        fit(picture.transform);
        renderer = picture.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.color = Tint;
        renderer.sortingOrder = VornSorting.Ghost;
        // Only the parts start hidden: the root stays active, so the runner's LateUpdate can show
        // them.
        part.SetActive(false);
        return part;
    }
}
