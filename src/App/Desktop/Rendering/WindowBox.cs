using System.Numerics;

namespace App.Desktop.Rendering;

/// <summary>An upright rectangle of target pixels (x0, y0 inclusive; x1, y1 exclusive); empty when it holds no pixel.</summary>
internal readonly record struct WindowBox(float X0, float Y0, float X1, float Y1)
{
    public static readonly WindowBox Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public float Area => IsEmpty ? 0f : (X1 - X0) * (Y1 - Y0);

    public bool Intersects(in WindowBox other) => X0 < other.X1 && other.X0 < X1 && Y0 < other.Y1 && other.Y0 < Y1;

    public bool Holds(in WindowBox other) => X0 <= other.X0 && Y0 <= other.Y0 && X1 >= other.X1 && Y1 >= other.Y1;

    public WindowBox Union(in WindowBox other) => IsEmpty ? other : other.IsEmpty ? this :
        new(MathF.Min(X0, other.X0), MathF.Min(Y0, other.Y0), MathF.Max(X1, other.X1), MathF.Max(Y1, other.Y1));

    public WindowBox Intersection(in WindowBox other) =>
        new(MathF.Max(X0, other.X0), MathF.Max(Y0, other.Y0), MathF.Min(X1, other.X1), MathF.Min(Y1, other.Y1));

    public WindowBox With(Vector2 point) =>
        new(MathF.Min(X0, point.X), MathF.Min(Y0, point.Y), MathF.Max(X1, point.X), MathF.Max(Y1, point.Y));

    /// <summary>Grown by <paramref name="pixels"/> on every side and out to whole pixels.</summary>
    public WindowBox Grown(float pixels) => IsEmpty ? Empty :
        new(MathF.Floor(X0 - pixels), MathF.Floor(Y0 - pixels), MathF.Ceiling(X1 + pixels), MathF.Ceiling(Y1 + pixels));

    /// <summary>The box around the unit square through <paramref name="unitToWindow"/>.</summary>
    public static WindowBox AroundUnitSquare(in Matrix3x2 unitToWindow) => Empty
        .With(Vector2.Transform(Vector2.Zero, unitToWindow)).With(Vector2.Transform(Vector2.UnitX, unitToWindow))
        .With(Vector2.Transform(Vector2.One, unitToWindow)).With(Vector2.Transform(Vector2.UnitY, unitToWindow));
}
