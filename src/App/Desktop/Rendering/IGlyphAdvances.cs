using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>How far the pen moves after a character of a text command, in the command's own pixels.</summary>
internal interface IGlyphAdvances
{
    /// <summary>The advance of <paramref name="codepoint"/> at the command's font size, drawn at <paramref name="pixelSize"/> window pixels; 0 for a character the font lacks.</summary>
    float AdvanceOf(int codepoint, in DrawCommand command, float pixelSize);
}
