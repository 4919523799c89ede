using Runtime.Rendering;
using Runtime.Video;
using static Shell.Art.ShellPalette;

namespace Shell.Art;

/// <summary>
/// The start-up video, frame by frame: the studio mark grows in over a glow, then the kitchen's
/// card slides in from the left, the sword game's from the right, and both names settle under
/// them. Frames have a clear ground and are shown over the evening backdrop.
/// </summary>
public static class ShellArtSplash
{
    public const string ClipName = "Shell/Video/Splash";
    public const double FrameRate = 10;
    public const int FrameCount = 32;

    private const float Width = 640f;
    private const float Height = 360f;
    private const int MarkFrames = 12;
    private const int CardFrames = 10;
    private const float CardsY = 150f;
    private const float CardScale = 0.52f;

    private static VectorRecipe? mark;
    private static VectorRecipe? zallo;
    private static VectorRecipe? vorn;

    /// <summary>The sprite name of frame <paramref name="index"/>; the frames are registered with the other drawings.</summary>
    public static string FrameName(int index) => $"{ClipName}/{index.ToString(System.Globalization.CultureInfo.InvariantCulture)}";

    /// <summary>The clip of the registered frames.</summary>
    public static VideoClip Clip() =>
        new(ClipName, [.. Enumerable.Range(0, FrameCount).Select(i => SpriteLibrary.Load(FrameName(i)) ?? Sprite.FromRecipe(FrameName(i), Frame(i)))], FrameRate);

    /// <summary>
    /// Frame <paramref name="index"/>, on a clear ground: the splash shows it over the evening
    /// backdrop, so each frame holds only what moves (and stays cheap to draw).
    /// </summary>
    public static VectorRecipe Frame(int index)
    {
        mark ??= ShellArtScreens.StudioMark();
        zallo ??= ShellArtScreens.ZalloCard();
        vorn ??= ShellArtScreens.VornCard();
        var r = new VectorRecipe(Width, Height);
        var markT = Math.Clamp(index / (MarkFrames - 1f), 0f, 1f);
        var cardT = EaseOut(Math.Clamp((index - MarkFrames) / (float)CardFrames, 0f, 1f));
        var swordT = EaseOut(Math.Clamp((index - MarkFrames - CardFrames) / (float)CardFrames, 0f, 1f));
        if (index < MarkFrames + 2) Mark(r, markT, fade: index >= MarkFrames ? 1f - (index - MarkFrames + 1) / 3f : 1f);
        // The cards and the name under them keep a margin from every edge of the screen.
        if (cardT > 0f) r.EmbedCentred(zallo, new Vector2(-140 + 330 * cardT, CardsY), CardScale);
        if (swordT > 0f) r.EmbedCentred(vorn, new Vector2(780 - 330 * swordT, CardsY), CardScale);
        if (index >= FrameCount - 4) r.Word("ZALLO & VORN", new Vector2(Width / 2, 318), 28, 5.5f, MustardLight, Ink);
        return r;
    }

    /// <summary>The studio mark growing in over a soft glow, with the studio's name under it.</summary>
    private static void Mark(VectorRecipe r, float t, float fade)
    {
        var center = new Vector2(Width / 2, Height / 2 - 14);
        var grow = 0.45f + 0.4f * EaseOut(Math.Min(1f, t * 1.6f));
        r.Circle(center, 150 * grow, SkyGlow.WithAlpha(0.45f * fade));
        r.Circle(center, 118 * grow, SkyGlow.WithAlpha(0.55f * fade));
        r.EmbedCentred(mark!, center, grow, fade);
        if (t > 0.5f && fade >= 1f) r.Word("ZALLO & VORN", new Vector2(Width / 2, 318), 28, 5f, Cream, Ink);
    }

    private static float EaseOut(float t) => 1f - (1f - t) * (1f - t) * (1f - t);
}
