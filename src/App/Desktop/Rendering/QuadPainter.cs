using System.Numerics;
using Raylib_cs;
using Runtime.Rendering;
using RlColor = Raylib_cs.Color;

namespace App.Desktop.Rendering;

/// <summary>
/// Textured quads and fans straight into raylib's batch. Everything is drawn with premultiplied
/// alpha: sprite textures and glyph atlases are stored premultiplied, and so are the tints.
/// </summary>
internal static class QuadPainter
{
    /// <summary>Window pixels covered by the quads and fans drawn since the count was last reset (what the rasteriser fills).</summary>
    public static double FilledPixels;

    private static bool measuring;
    private static WindowBox measured;

    /// <summary>Until <see cref="EndMeasuring"/>, quads are not drawn but only measured: the box around them is what that returns.</summary>
    public static void BeginMeasuring()
    {
        measuring = true;
        measured = WindowBox.Empty;
    }

    public static WindowBox EndMeasuring()
    {
        measuring = false;
        return measured;
    }

    private static WindowBox? clip;

    /// <summary>Until cleared, what is drawn is clipped to <paramref name="box"/> (by the caller's scissor), and only the pixels inside it are counted.</summary>
    public static void ClipTo(WindowBox? box) => clip = box;

    private static double Clipped(double area, WindowBox around) =>
        clip is { } box ? Math.Min(area, around.Intersection(box).Area) : area;

    public static void Begin()
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Ends the blend mode, which also draws out the batch, before culling comes back on (mirrored quads wind the other way).</summary>
    public static void End()
    {
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    public static RlColor Premultiplied(Runtime.Rendering.Color color)
    {
        var a = Math.Clamp(color.a, 0f, 1f);
        return new RlColor(ToByte(color.r * a), ToByte(color.g * a), ToByte(color.b * a), ToByte(a));
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    /// <summary>The unit square through <paramref name="unitToWindow"/>, showing the texture's part <paramref name="uv"/> (0..1, y down).</summary>
    public static void Quad(uint textureId, in Matrix3x2 unitToWindow, Rect uv, RlColor tint)
    {
        var a = Vector2.Transform(Vector2.Zero, unitToWindow);
        var b = Vector2.Transform(Vector2.UnitY, unitToWindow);
        var c = Vector2.Transform(Vector2.One, unitToWindow);
        var d = Vector2.Transform(Vector2.UnitX, unitToWindow);
        Quad(textureId, a, b, c, d, uv, tint);
    }

    /// <summary>A quad by its corners: top-left, bottom-left, bottom-right, top-right.</summary>
    public static void Quad(uint textureId, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Rect uv, RlColor tint)
    {
        if (measuring)
        {
            measured = measured.With(topLeft).With(bottomLeft).With(bottomRight).With(topRight);
            return;
        }
        FilledPixels += Clipped(MathF.Abs(Cross(bottomRight - topLeft, topRight - bottomLeft)) / 2f,
            WindowBox.Empty.With(topLeft).With(bottomLeft).With(bottomRight).With(topRight));
        // Begin may start a new batch entry with the default texture, so the texture is set on both sides of it.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(uv.xMin, uv.yMin); Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(uv.xMin, uv.yMax); Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(uv.xMax, uv.yMax); Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(uv.xMax, uv.yMin); Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A fan of unit-square points (the first is the hub) through the matrix, textured from the part <paramref name="uv"/>.</summary>
    public static void Fan(uint textureId, ReadOnlySpan<Vector2> unitPoints, in Matrix3x2 unitToWindow, Rect uv, RlColor tint)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 1; i + 1 < unitPoints.Length; i++)
        {
            var hub = Vector2.Transform(unitPoints[0], unitToWindow);
            var (b, c) = (Vector2.Transform(unitPoints[i], unitToWindow), Vector2.Transform(unitPoints[i + 1], unitToWindow));
            FilledPixels += Clipped(MathF.Abs(Cross(b - hub, c - hub)) / 2f, WindowBox.Empty.With(hub).With(b).With(c));
            Vertex(unitPoints[0], unitToWindow, uv);
            Vertex(unitPoints[i], unitToWindow, uv);
            Vertex(unitPoints[i + 1], unitToWindow, uv);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Until <see cref="EndOpaque"/>, quads are written without blending: for a picture without a
    /// single see-through pixel, drawn untinted, that gives the same colours as blending and costs
    /// the rasteriser less. The batch is drawn out on both sides.
    /// </summary>
    public static void BeginOpaque()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
    }

    public static void EndOpaque()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static void Vertex(Vector2 unit, in Matrix3x2 unitToWindow, Rect uv)
    {
        var p = Vector2.Transform(unit, unitToWindow);
        Rlgl.TexCoord2f(uv.xMin + unit.X * uv.width, uv.yMin + unit.Y * uv.height);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
