using System.Text.Unicode;
using Raylib_cs;

namespace App.Desktop;

/// <summary>
/// The frame-time overlay (<c>--fps</c>, F1 toggles): the mean and the worst frame of the last
/// second, in milliseconds, in the window's top-left corner. The text is rebuilt four times a
/// second into a reused UTF-8 buffer, so showing it allocates nothing.
/// </summary>
internal sealed class FrameTimeOverlay
{
    private const double WindowSeconds = 1.0;
    private const double RefreshSeconds = 0.25;
    private const int FontSize = 20;

    private readonly Queue<(double At, float Seconds)> frames = new();
    private readonly byte[] text = new byte[64];
    private double now;
    private double sum;
    private double nextRefresh;

    public FrameTimeOverlay(bool visible) => Visible = visible;

    public bool Visible { get; set; }

    /// <summary>The mean and the worst frame time of the last second, in milliseconds (0 before any frame).</summary>
    public (double MeanMs, double WorstMs) LastSecond
    {
        get
        {
            if (frames.Count == 0) return (0, 0);
            var worst = 0f;
            foreach (var (_, seconds) in frames) worst = MathF.Max(worst, seconds);
            return (sum / frames.Count * 1000.0, worst * 1000.0);
        }
    }

    /// <summary>Counts one displayed frame that took <paramref name="seconds"/>.</summary>
    public void Add(float seconds)
    {
        now += seconds;
        frames.Enqueue((now, seconds));
        sum += seconds;
        while (frames.Count > 0 && frames.Peek().At <= now - WindowSeconds) sum -= frames.Dequeue().Seconds;
    }

    /// <summary>Draws the overlay when it is visible; call inside the frame's drawing.</summary>
    public unsafe void Draw()
    {
        if (!Visible) return;
        if (now >= nextRefresh)
        {
            nextRefresh = now + RefreshSeconds;
            Format();
        }
        Raylib.DrawRectangle(6, 6, 250, FontSize + 10, new Color(0, 0, 0, 170));
        fixed (byte* utf8 = text) Raylib.DrawText((sbyte*)utf8, 12, 11, FontSize, Color.RayWhite);
    }

    private void Format()
    {
        var (mean, worst) = LastSecond;
        var span = text.AsSpan(0, text.Length - 1);
        if (!Utf8.TryWrite(span, $"mean {mean:F1} ms  worst {worst:F1} ms", out var written)) written = 0;
        text[written] = 0;
    }
}
