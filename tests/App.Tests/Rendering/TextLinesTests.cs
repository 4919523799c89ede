/*
 * Checks where TextLines breaks East Asian text when a punctuation mark falls at the edge of a
 * line. Broken lays a text out with a fixed advance for each character, so the expected breaks
 * follow from simple arithmetic and not from a real font. It then cuts the text at the line
 * bounds, which the theory joins with "|" to compare.
 */
using App.Desktop.Rendering;
using System.Numerics;
using Runtime.Rendering;

namespace App.Tests.Rendering;

public sealed class TextLinesTests
{
    /// <summary>Every character ten pixels wide.</summary>
    private sealed class EvenAdvances : IGlyphAdvances
    {
        public float AdvanceOf(int codepoint, in DrawCommand command, float pixelSize) => 10f;
    }

    private static string[] Broken(string text, float width)
    {
        var command = new DrawCommand { FontSize = 10f, BoxSize = new Vector2(width, 100f), Wrap = true, LineSpacing = 1f };
        var lines = new TextLines();
        lines.Break(text, command, 10f, new EvenAdvances());
        return [.. lines.Lines.Select(line => text[line.Start..line.End])];
    }

    /// <summary>
    /// At ten pixels a character, 45 holds four. In the first case that would leave "。" to start
    /// line two, so "四" moves down with it; in the third, 35 holds three, but "「" may not end a
    /// line and moves down. The last case has no marks and breaks plainly after four.
    /// </summary>
    [Theory]
    [InlineData("一二三四。", 45f, "一二三|四。")]
    [InlineData("一二三四！五", 45f, "一二三|四！五")]
    [InlineData("一二「三四", 35f, "一二|「三四")]
    [InlineData("一二三四五六", 45f, "一二三四|五六")]
    public void East_asian_lines_never_start_with_a_closing_mark_nor_end_with_an_opening_one(string text, float width, string expected)
    {
        Assert.Equal(expected, string.Join('|', Broken(text, width)));
    }
}
