using System.Numerics;

namespace Runtime.Rendering;

public enum DrawCommandKind
{
    /// <summary>A sprite (or, without one, a plain rectangle) on a quad.</summary>
    Sprite,
    /// <summary>A sprite shown as a pie around its centre (a radial fill).</summary>
    RadialSprite,
    Text,
    Line,
    RectOutline,
    Circle,
}

/// <summary>
/// One thing to draw, in design pixels (1280×720, origin top-left, y down).
/// <list type="bullet">
/// <item>Sprite: <see cref="Transform"/> maps the unit square (0..1, y down, the top-left corner at 0,0) onto the
/// screen; the quad shows the part <see cref="Uv"/> of the sprite (0..1 of its picture); mirroring is part of the
/// transform. A null <see cref="Sprite"/> (or one without a picture) is a plain rectangle in <see cref="Color"/>.</item>
/// <item>RadialSprite: the same quad, showing only the pie from <see cref="RadialStart"/> (degrees clockwise from
/// the right, in the unit square) over <see cref="FillAmount"/> of a full turn, clockwise or not.</item>
/// <item>Text: <see cref="Transform"/> maps the text box's own pixels (origin at its top-left, y down, size
/// <see cref="BoxSize"/>) onto the screen; the backend lays out <see cref="Text"/> at <see cref="FontSize"/> in that
/// box by <see cref="Alignment"/>, wrapping lines at the box width when <see cref="Wrap"/> is set.</item>
/// <item>Line: from <see cref="From"/> to <see cref="To"/>, <see cref="Thickness"/> wide. RectOutline: the edge of
/// the transformed unit square. Circle: centre <see cref="From"/>, <see cref="Radius"/>, filled or outlined.</item>
/// </list>
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public Sprite? Sprite;
    public Matrix3x2 Transform;
    public Color Color;
    public Rect Uv;
    public float FillAmount;
    public float RadialStart;
    public bool Clockwise;
    public string? Text;
    public float FontSize;
    public FontStyle FontStyle;
    public Vector2 BoxSize;
    public TextAnchor Alignment;
    public bool Wrap;
    public float LineSpacing;
    public Vector2 From;
    public Vector2 To;
    public float Thickness;
    public float Radius;
    public bool Filled;

    public static readonly Rect FullUv = new(0, 0, 1, 1);

    public static DrawCommand SpriteQuad(Sprite? sprite, Matrix3x2 transform, Color color) =>
        new() { Kind = DrawCommandKind.Sprite, Sprite = sprite, Transform = transform, Color = color, Uv = FullUv, FillAmount = 1f };

    public static DrawCommand Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        new() { Kind = DrawCommandKind.Line, From = from, To = to, Thickness = thickness, Color = color };

    public static DrawCommand RectOutline(Matrix3x2 unitToScreen, float thickness, Color color) =>
        new() { Kind = DrawCommandKind.RectOutline, Transform = unitToScreen, Thickness = thickness, Color = color };

    public static DrawCommand Circle(Vector2 center, float radius, Color color, bool filled, float thickness = 1f) =>
        new() { Kind = DrawCommandKind.Circle, From = center, Radius = radius, Color = color, Filled = filled, Thickness = thickness };

    /// <summary>The screen position of a point of the unit square (or of the text box).</summary>
    public readonly Vector2 Corner(float u, float v) => Vector2.Transform(new Vector2(u, v), Transform);
}
