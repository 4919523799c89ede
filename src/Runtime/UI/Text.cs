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

    private string shown = "";
    private char[] pending = [];
    private int pendingLength = -1;

    /// <summary>The words shown; made from the characters of <see cref="SetText"/> only when read.</summary>
    public string text
    {
        get
        {
            if (pendingLength >= 0)
            {
                shown = new string(pending, 0, pendingLength);
                pendingLength = -1;
            }
            return shown;
        }
        set
        {
            shown = value ?? "";
            pendingLength = -1;
        }
    }

    /// <summary>
    /// Shows <paramref name="characters"/> without making a string until <see cref="text"/> is
    /// read (to draw the frame, or by a bot or test): a label that changes every frame, such as a
    /// clock, allocates nothing where no one looks. The same characters again change nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> characters)
    {
        var current = pendingLength >= 0 ? pending.AsSpan(0, pendingLength) : shown.AsSpan();
        if (characters.SequenceEqual(current)) return;
        if (pending.Length < characters.Length) pending = new char[Math.Max(characters.Length, 2 * pending.Length)];
        characters.CopyTo(pending);
        pendingLength = characters.Length;
    }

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
