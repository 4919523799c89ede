namespace Runtime.Rendering;

/// <summary>Anything that shows a sprite (sprite renderers, UI images); sprite-frame tracks and video players set it.</summary>
public interface ISpriteHolder
{
    Sprite? sprite { get; set; }
}
