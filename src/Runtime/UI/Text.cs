using System.Numerics;
using Runtime.Rendering;

namespace Runtime.UI;

/// <summary>
/// A text label in its rectangle: <see cref="fontSize"/> in design pixels, placed by
/// <see cref="alignment"/>, broken into lines at the rectangle's width when <see cref="wrap"/> is
/// on (between words, and between any two Chinese characters). Lines that do not fit run over the
/// edges rather than being cut. "\n" starts a new line.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => color = new Color(0.196f, 0.196f, 0.196f);

    public string text { get; set; } = "";
    public int fontSize { get; set; } = 28;
    public FontStyle fontStyle { get; set; }
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public bool wrap { get; set; } = true;
    /// <summary>Line height as a multiple of the font's own.</summary>
    public float lineSpacing { get; set; } = 1f;

    internal override void Emit(DrawList list, in Rect rect, in Matrix3x2 toScreen, float groupAlpha)
    {
        if (string.IsNullOrEmpty(text)) return;
        var tint = DrawColor(groupAlpha);
        if (tint.a <= 0f) return;
        list.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Text,
            Text = text,
            FontSize = fontSize,
            FontStyle = fontStyle,
            Color = tint,
            Transform = UILayout.BoxToScreen(rect, toScreen),
            BoxSize = rect.size,
            Alignment = alignment,
            Wrap = wrap,
            LineSpacing = lineSpacing,
        });
    }
}
