namespace Runtime.Rendering;

/// <summary>Anything drawn with a colour (sprite renderers, UI images and texts); animators and tweens set it.</summary>
public interface IColored
{
    Color color { get; set; }
}
