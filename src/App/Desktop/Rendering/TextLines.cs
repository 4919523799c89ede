using System.Text;
using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>
/// The lines of a text command: broken at "\n" and, when wrapping, at spaces and between East
/// Asian characters to fit the box width, never before a closing mark ("。", "！", "）" …) nor after
/// an opening one ("（", "「" …), as East Asian type is set: a full stop that does not fit takes the
/// character before it onto the next line instead of standing there alone. The window draws these lines, and the text check
/// measures the same ones, so a text that fits the check fits the window. The buffer is reused,
/// so breaking allocates nothing.
/// </summary>
internal sealed class TextLines
{
    /// <summary>A line's height as a multiple of the font size, before the command's own line spacing.</summary>
    public const float LineHeightFactor = 1.2f;

    private readonly List<(int Start, int End, float Width)> lines = [];

    /// <summary>The lines of the last <see cref="Break"/>: the character range of each and its width in the command's pixels (a list, so walking it allocates nothing).</summary>
    public List<(int Start, int End, float Width)> Lines => lines;

    /// <summary>The height of one line of <paramref name="command"/>, in its own pixels.</summary>
    public static float LineHeight(in DrawCommand command) => command.FontSize * LineHeightFactor * command.LineSpacing;

    /// <summary>The width lines wrap at: the box's when the command wraps, otherwise none.</summary>
    public static float WrapWidth(in DrawCommand command) =>
        command.Wrap && command.BoxSize.X > 0f ? command.BoxSize.X : float.PositiveInfinity;

    public void Break(ReadOnlySpan<char> text, in DrawCommand command, float pixelSize, IGlyphAdvances advances)
    {
        var wrapWidth = WrapWidth(command);
        lines.Clear();
        var lineStart = 0;
        var width = 0f;
        var breakEnd = -1;
        var breakResume = 0;
        var widthAtBreak = 0f;
        var previous = 0;
        for (var i = 0; i < text.Length;)
        {
            var at = i;
            var before = previous;
            var codepoint = Next(text, ref i);
            previous = codepoint;
            if (codepoint == '\n')
            {
                lines.Add((lineStart, at, width));
                lineStart = i;
                width = 0f;
                breakEnd = -1;
                continue;
            }
            var advance = advances.AdvanceOf(codepoint, command, pixelSize);
            var eastAsian = FontFaces.IsEastAsian(codepoint);
            if (eastAsian && at > lineStart && !NeverStartsALine(codepoint) && !NeverEndsALine(before))
                (breakEnd, breakResume, widthAtBreak) = (at, at, width);
            if (width + advance > wrapWidth && at > lineStart)
            {
                if (breakEnd > lineStart)
                {
                    lines.Add((lineStart, breakEnd, widthAtBreak));
                    lineStart = breakResume;
                    width = MeasureRange(text, lineStart, at, command, pixelSize, advances);
                }
                else
                {
                    lines.Add((lineStart, at, width));
                    lineStart = at;
                    width = 0f;
                }
                breakEnd = -1;
            }
            width += advance;
            if (codepoint == ' ') (breakEnd, breakResume, widthAtBreak) = (at, i, width - advance);
        }
        lines.Add((lineStart, text.Length, width));
    }

    /// <summary>Closing marks, which stay on the line of the character before them.</summary>
    public static bool NeverStartsALine(int codepoint) => codepoint < 0x10000 && ClosingMarks.Contains((char)codepoint);

    /// <summary>Opening marks, which go to the line of the character after them.</summary>
    public static bool NeverEndsALine(int codepoint) => codepoint is > 0 and < 0x10000 && OpeningMarks.Contains((char)codepoint);

    private const string ClosingMarks = "。．，、！？：；）］｝」』】》〉〕〗〙〛’”…‥ー々ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ％～";
    private const string OpeningMarks = "（［｛「『【《〈〔〖〘〚‘“";

    private static float MeasureRange(ReadOnlySpan<char> text, int start, int end, in DrawCommand command, float pixelSize, IGlyphAdvances advances)
    {
        var width = 0f;
        for (var i = start; i < end;) width += advances.AdvanceOf(Next(text, ref i), command, pixelSize);
        return width;
    }

    /// <summary>The code point at <paramref name="index"/>, moving past it; a broken surrogate reads as '?'.</summary>
    public static int Next(ReadOnlySpan<char> text, ref int index)
    {
        if (Rune.DecodeFromUtf16(text[index..], out var rune, out var consumed) != System.Buffers.OperationStatus.Done)
        {
            index += Math.Max(1, consumed);
            return '?';
        }
        index += consumed;
        return rune.Value;
    }
}
