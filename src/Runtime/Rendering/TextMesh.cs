using System.Numerics;

namespace Runtime.Rendering;

/// <summary>
/// Text in the world, placed at the transform's position by <see cref="alignment"/> (MiddleCenter
/// centres it on the position, UpperLeft puts its top-left corner there). <see cref="fontSize"/>
/// is in font pixels; <see cref="characterSize"/> world units per font pixel (0.01 by default,
/// the same scale as sprites at 100 pixels per unit).
/// </summary>
public sealed class TextMesh : Renderer, IColored
{
    public string text { get; set; } = "";
    public int fontSize { get; set; } = 32;
    public float characterSize { get; set; } = 0.01f;
    public Color color { get; set; } = Color.white;
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    public FontStyle fontStyle { get; set; }
    public float lineSpacing { get; set; } = 1f;

    internal override void Emit(DrawList list, in Matrix3x2 worldToScreen)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f) return;
        var textToWorld = Matrix3x2.CreateScale(characterSize, -characterSize) * transform.WorldMatrix;
        list.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Text,
            Text = text,
            FontSize = fontSize,
            FontStyle = fontStyle,
            Color = color,
            Transform = textToWorld * worldToScreen,
            BoxSize = Vector2.Zero,
            Alignment = alignment,
            Wrap = false,
            LineSpacing = lineSpacing,
        });
    }
}
