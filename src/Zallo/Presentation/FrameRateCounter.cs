using System.Globalization;
using Runtime.UI;

namespace Zallo.Presentation;

/// <summary>
/// The frame-rate overlay that <see cref="AppUtil"/> shows and hides: the frames per second of
/// real time, averaged and refreshed twice a second, in the text on the same object.
/// </summary>
public sealed class FrameRateCounter : Behaviour
{
    public const float RefreshSeconds = 0.5f;

    public Text? label;

    private int frames;
    private float elapsed;

    /// <summary>The last measured rate.</summary>
    public float FramesPerSecond { get; private set; }

    protected override void Awake()
    {
        if (!label.IsAlive()) label = GetComponent<Text>();
    }

    protected override void OnEnable()
    {
        frames = 0;
        elapsed = 0f;
    }

    protected override void Update()
    {
        frames++;
        elapsed += Time.unscaledDeltaTime;
        if (elapsed < RefreshSeconds) return;
        FramesPerSecond = frames / elapsed;
        frames = 0;
        elapsed = 0f;
        if (label.IsAlive()) label!.text = string.Create(CultureInfo.InvariantCulture, $"FPS {FramesPerSecond:0}");
    }
}
