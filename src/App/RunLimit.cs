using App.Options;

namespace App;

/// <summary>The length of a run as the command line set it: a number of frames, of seconds of frame time, or open.</summary>
public sealed class RunLimit
{
    // Frame times are summed in floating point; a run of exactly S seconds must not lose its last frame.
    private const double Tolerance = 1e-9;

    private readonly int? frames;
    private readonly double? seconds;

    public RunLimit(int? frames, double? seconds)
    {
        this.frames = frames;
        this.seconds = seconds;
    }

    public static RunLimit From(AppOptions options) => new(options.Frames, options.Seconds);

    public int FramesRun { get; private set; }
    public double SecondsRun { get; private set; }

    public bool IsReached =>
        (frames is { } f && FramesRun >= f)
        || (seconds is { } s && SecondsRun >= s - Tolerance);

    /// <summary>Counts one frame that lasted <paramref name="frameSeconds"/>.</summary>
    public void Advance(double frameSeconds)
    {
        FramesRun++;
        SecondsRun += frameSeconds;
    }
}
