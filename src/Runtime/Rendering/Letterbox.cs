using System.Numerics;
using Runtime.Core;

namespace Runtime.Rendering;

/// <summary>
/// How the fixed design resolution (1280×720) sits in a window of any size: scaled uniformly
/// to fit, centred, with bars on the two sides that are left over. The desktop host uses it to
/// draw and to map the pointer back to design pixels.
/// </summary>
public readonly record struct Letterbox
{
    public Letterbox(float windowWidth, float windowHeight)
    {
        WindowWidth = Math.Max(1f, windowWidth);
        WindowHeight = Math.Max(1f, windowHeight);
        Scale = MathF.Min(WindowWidth / Screen.DesignWidth, WindowHeight / Screen.DesignHeight);
        Offset = new Vector2((WindowWidth - Screen.DesignWidth * Scale) / 2f, (WindowHeight - Screen.DesignHeight * Scale) / 2f);
    }

    public float WindowWidth { get; }
    public float WindowHeight { get; }
    /// <summary>Window pixels per design pixel.</summary>
    public float Scale { get; }
    /// <summary>Where the design area's top-left corner lies in the window.</summary>
    public Vector2 Offset { get; }

    /// <summary>The design area in window pixels.</summary>
    public Rect Viewport => new(Offset.X, Offset.Y, Screen.DesignWidth * Scale, Screen.DesignHeight * Scale);

    public Vector2 WindowToDesign(Vector2 windowPoint) => (windowPoint - Offset) / Scale;

    public Vector2 DesignToWindow(Vector2 designPoint) => designPoint * Scale + Offset;

    /// <summary>The matrix from design pixels to window pixels.</summary>
    public Matrix3x2 DesignToWindowMatrix => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Offset);
}
