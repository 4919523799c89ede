using Runtime.Rendering;
using Runtime.Video;
using static Shell.Art.ShellPalette;

namespace Shell.Art;

/// <summary>
/// The start-up video, frame by frame: the studio mark grows in over turning rays, then the
/// kitchen's cart rolls in from the left, the sword hero's card from the right, and both names
/// settle under them.
/// </summary>
public static class ShellArtSplash
{
    public const string ClipName = "Shell/Video/Splash";
    public const double FrameRate = 10;
    public const int FrameCount = 32;

    private const float Width = 640f;
    private const float Height = 360f;
    private const int MarkFrames = 12;
    private const int CartFrames = 10;

    private static VectorRecipe? evening;
    private static VectorRecipe? mark;
    private static VectorRecipe? zallo;
    private static VectorRecipe? vorn;

    /// <summary>A fresh clip of the frames; each frame is drawn the first time it is shown.</summary>
    public static VideoClip Clip() => new(ClipName, FrameCount, FrameRate, i => Sprite.FromRecipe($"{ClipName}/{i}", Frame(i)));

    public static VectorRecipe Frame(int index)
    {
        mark ??= ShellArtScreens.StudioMark();
        if (index < MarkFrames) return MarkFrame(index / (MarkFrames - 1f));
        evening ??= ShellArtScreens.Evening(Width, Height, town: true);
        zallo ??= ShellArtScreens.ZalloCard();
        vorn ??= ShellArtScreens.VornCard();
        var r = new VectorRecipe(Width, Height).Embed(evening, Vector2.Zero);
        var cartT = EaseOut(Math.Clamp((index - MarkFrames) / (float)CartFrames, 0f, 1f));
        var swordT = EaseOut(Math.Clamp((index - MarkFrames - CartFrames) / (float)CartFrames, 0f, 1f));
        r.EmbedCentred(zallo, new Vector2(-140 + 330 * cartT, 168), 0.58f);
        if (swordT > 0f) r.EmbedCentred(vorn, new Vector2(780 - 330 * swordT, 168), 0.58f);
        if (index >= FrameCount - 4) r.Word("ZALLO & VORN", new Vector2(Width / 2, 330), 30, 5.5f, MustardLight, Ink);
        return r;
    }

    private static VectorRecipe MarkFrame(float t)
    {
        var r = new VectorRecipe(Width, Height);
        r.Rect(0, 0, Width, Height, Cream);
        var center = new Vector2(Width / 2, Height / 2 - 14);
        for (var k = 0; k < 20; k++)
        {
            var turn = k * 18f + t * 40f;
            r.Fill(k % 2 == 0 ? MustardLight.WithAlpha(0.5f) : Tomato.WithAlpha(0.12f),
                [center, ArtShapes.OnEllipse(center, 520, 520, turn - 6), ArtShapes.OnEllipse(center, 520, 520, turn + 6)]);
        }
        var grow = 0.45f + 0.45f * EaseOut(Math.Min(1f, t * 1.6f));
        r.EmbedCentred(mark!, center, grow);
        if (t > 0.5f) r.Word("ZALLO & VORN", new Vector2(Width / 2, 318), 28, 5f, Tomato, Ink);
        return r;
    }

    private static float EaseOut(float t) => 1f - (1f - t) * (1f - t) * (1f - t);
}
