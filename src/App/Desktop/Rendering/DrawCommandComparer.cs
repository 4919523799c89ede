using System.Runtime.CompilerServices;
using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>Two draw commands are the same when every field is (the sprite by reference, the text by its characters): drawn alike, they fill the same pixels alike.</summary>
internal sealed class DrawCommandComparer : IEqualityComparer<DrawCommand>
{
    public static readonly DrawCommandComparer Instance = new();

    public bool Equals(DrawCommand a, DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Sprite, b.Sprite) && a.Transform == b.Transform && a.Color == b.Color && a.Uv == b.Uv
        && a.FillAmount == b.FillAmount && a.RadialStart == b.RadialStart && a.Clockwise == b.Clockwise
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.FontSize == b.FontSize && a.FontStyle == b.FontStyle
        && a.BoxSize == b.BoxSize && a.Alignment == b.Alignment && a.Wrap == b.Wrap && a.LineSpacing == b.LineSpacing
        && a.From == b.From && a.To == b.To && a.Thickness == b.Thickness && a.Radius == b.Radius && a.Filled == b.Filled;

    public int GetHashCode(DrawCommand command) => HashCode.Combine(
        command.Kind, command.Sprite is { } sprite ? RuntimeHelpers.GetHashCode(sprite) : 0, command.Transform, command.Color,
        command.Text is { } text ? string.GetHashCode(text, StringComparison.Ordinal) : 0, command.FillAmount, command.From, command.Radius);
}
