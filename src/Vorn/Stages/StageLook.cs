using Runtime.Rendering;

namespace Vorn;

/// <summary>
/// The pictures a stage is dressed in: the textures of its solid pieces (a lit top row on stone,
/// rock slabs on ledges, upright beams on posts, slopes on ramps), the checkpoint's cold and
/// burning posts with their mark, and the embers a checkpoint throws when it lights, and the
/// props that stand on its floor (mine frames, crystals).
/// Any of them may be missing (tests build bare stages).
/// </summary>
public sealed record StageLook(
    Sprite? Stone,
    Sprite? StoneTop,
    Sprite? Wood,
    Sprite? SlopeHighLeft,
    Sprite? SlopeHighRight,
    Sprite? CheckPointUnlit,
    Sprite? CheckPointLit,
    Sprite? CheckPointMark,
    Sprite? Ember,
    Sprite? Ledge = null,
    Sprite? Beam = null,
    Sprite? MineFrame = null,
    Sprite? Crystals = null)
{
    /// <summary>No pictures at all: colliders only.</summary>
    public static readonly StageLook Bare = new(null, null, null, null, null, null, null, null, null);

    public Sprite? Texture(Material material) => material switch
    {
        Material.Wood => Wood,
        Material.Ledge => Ledge,
        Material.Beam => Beam,
        _ => Stone,
    };

    /// <summary>The texture of a piece's top row: stone shows its lit floor surface, the others stay as they are.</summary>
    public Sprite? TopTexture(Material material) => material == Material.Stone ? StoneTop ?? Stone : Texture(material);
}
