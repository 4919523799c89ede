using Runtime.Core;
using Runtime.Rendering;

namespace Runtime.Tests.Animation;

/// <summary>A stand-in for an image or sprite renderer: a colour and a sprite that animations and tweens write.</summary>
public sealed class FakeGraphic : Behaviour, IColored, ISpriteHolder
{
    public Color color { get; set; } = Color.white;
    public Sprite? sprite { get; set; }
}
