using Runtime.Rendering;
using Runtime.Video;
using Shell.Chooser;
using static Shell.Art.ShellPalette;

namespace Shell.Art;

/// <summary>
/// The start-up video, frame by frame: the studio mark grows in over a glow, then the games'
/// cards (<see cref="GameCards"/>) slide in one after the other, the first from the left, the
/// next from the right and so on, and the title settles under them. Frames have a clear ground
/// and are shown over the evening backdrop.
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
    private const float CardSpacing = 260f;
    private const float RowWidth = 600f;
    private const float SlideDistance = 330f;

    private static VectorRecipe? mark;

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
        var r = new VectorRecipe(Width, Height);
        var markT = Math.Clamp(index / (MarkFrames - 1f), 0f, 1f);
        if (index < MarkFrames + 2) Mark(r, markT, fade: index >= MarkFrames ? 1f - (index - MarkFrames + 1) / 3f : 1f);
        Cards(r, index);
        if (index >= FrameCount - 4) r.Word("ZALLO & VORN", new Vector2(Width / 2, 318), 28, 5.5f, MustardLight, Ink);
        return r;
    }

    /// <summary>
    /// The cards sliding in, each <see cref="CardFrames"/> long, spread over the frames after the
    /// mark. The cards and the title under them keep a margin from every edge of the screen.
    /// </summary>
    private static void Cards(VectorRecipe r, int index)
    {
        var cards = GameCards.All;
        var row = CardRow.Fit(cards.Count, CardSpacing, RowWidth);
        var stagger = cards.Count > 1 ? (FrameCount - MarkFrames - CardFrames) / (float)(cards.Count - 1) : 0f;
        for (var i = 0; i < cards.Count; i++)
        {
            var t = EaseOut(Math.Clamp((index - MarkFrames - i * stagger) / CardFrames, 0f, 1f));
            if (t <= 0f) continue;
            var target = Width / 2 + row.X(i);
            var x = i % 2 == 0 ? target - SlideDistance + SlideDistance * t : target + SlideDistance - SlideDistance * t;
            r.EmbedCentred(cards[i].Drawing(), new Vector2(x, CardsY), CardScale * row.Scale);
        }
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
