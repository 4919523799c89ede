using System.Numerics;
using Runtime.Rendering;

namespace Runtime.UI;

/// <summary>
/// Shows a sprite (or, without one, a plain rectangle in its colour) over its rectangle. A
/// filled image shows only <see cref="fillAmount"/> of it: a horizontal or vertical part from the
/// <see cref="fillOrigin"/> side, or a pie around the centre for <see cref="FillMethod.Radial360"/>.
/// </summary>
public sealed class Image : Graphic, ISpriteHolder
{
    public enum Type { Simple, Filled }

    public enum FillMethod { Horizontal, Vertical, Radial360 }

    /// <summary>Where a horizontal fill starts.</summary>
    public enum OriginHorizontal { Left, Right }

    /// <summary>Where a vertical fill starts.</summary>
    public enum OriginVertical { Bottom, Top }

    /// <summary>Where a radial fill starts.</summary>
    public enum Origin360 { Bottom, Right, Top, Left }

    private float fill = 1f;

    public Sprite? sprite { get; set; }
    public Type type { get; set; }
    public FillMethod fillMethod { get; set; }
    /// <summary>The side or point the fill grows from: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/> or <see cref="Origin360"/> value.</summary>
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;
    /// <summary>How much of a filled image shows, kept within 0..1.</summary>
    public float fillAmount { get => fill; set => fill = Math.Clamp(value, 0f, 1f); }
    /// <summary>Keep the sprite's proportions, centred in the rectangle.</summary>
    public bool preserveAspect { get; set; }

    internal override void Emit(DrawList list, in Rect rect, in Matrix3x2 toScreen, float groupAlpha)
    {
        var tint = DrawColor(groupAlpha);
        if (tint.a <= 0f) return;
        var area = preserveAspect ? Fit(rect) : rect;
        if (type == Type.Simple || fill >= 1f)
        {
            list.AddSpriteQuad(sprite, UILayout.UnitToScreen(area, toScreen), tint);
            return;
        }
        if (fill <= 0f) return;
        if (fillMethod == FillMethod.Radial360)
        {
            ref var command = ref list.AddSpriteQuad(sprite, UILayout.UnitToScreen(area, toScreen), tint);
            command.Kind = DrawCommandKind.RadialSprite;
            command.FillAmount = fill;
            command.RadialStart = RadialStartAngle((Origin360)fillOrigin);
            command.Clockwise = fillClockwise;
            return;
        }
        var (part, uv) = LinearPart(area);
        ref var partCommand = ref list.AddSpriteQuad(sprite, UILayout.UnitToScreen(part, toScreen), tint);
        partCommand.Uv = uv;
        partCommand.FillAmount = fill;
    }

    /// <summary>The shown part of the rectangle (y up) and of the sprite (0..1, y down).</summary>
    private (Rect Part, Rect Uv) LinearPart(in Rect area)
    {
        if (fillMethod == FillMethod.Horizontal)
        {
            var width = area.width * fill;
            return (OriginHorizontal)fillOrigin == OriginHorizontal.Right
                ? (new Rect(area.xMax - width, area.y, width, area.height), new Rect(1f - fill, 0f, fill, 1f))
                : (new Rect(area.x, area.y, width, area.height), new Rect(0f, 0f, fill, 1f));
        }
        var height = area.height * fill;
        return (OriginVertical)fillOrigin == OriginVertical.Top
            ? (new Rect(area.x, area.yMax - height, area.width, height), new Rect(0f, 0f, 1f, fill))
            : (new Rect(area.x, area.y, area.width, height), new Rect(0f, 1f - fill, 1f, fill));
    }

    /// <summary>Degrees clockwise from the right on the screen.</summary>
    private static float RadialStartAngle(Origin360 origin) => origin switch
    {
        Origin360.Right => 0f,
        Origin360.Top => 270f,
        Origin360.Left => 180f,
        _ => 90f,
    };

    private Rect Fit(in Rect rect)
    {
        if (sprite is null || rect.width <= 0f || rect.height <= 0f) return rect;
        var aspect = sprite.PixelSize.X / sprite.PixelSize.Y;
        var width = rect.width;
        var height = width / aspect;
        if (height > rect.height)
        {
            height = rect.height;
            width = height * aspect;
        }
        var center = rect.center;
        return new Rect(center.X - width / 2f, center.Y - height / 2f, width, height);
    }
}
