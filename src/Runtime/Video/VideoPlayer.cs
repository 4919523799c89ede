using Runtime.Core;
using Runtime.Platform;
using Runtime.Rendering;

namespace Runtime.Video;

/// <summary>
/// Plays a <see cref="VideoClip"/> into a sprite holder (<see cref="target"/>, or the one on this
/// object) in game time, advanced in Update. <see cref="loopPointReached"/> is raised when
/// playback reaches the end of the clip: once at the end of a clip that does not loop (playback
/// then stops on its last frame), and at every wrap of a looping one. The player pauses while it
/// is disabled or its object is inactive.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    /// <summary>More wraps than this in one frame are not reported one by one (a tiny clip and a huge frame).</summary>
    private const int MaxWrapsPerFrame = 8;

    private double playTime;
    private int shownFrame = -1;

    public VideoClip? clip;
    /// <summary>Where the frames go; when not set, the sprite holder on this object.</summary>
    public ISpriteHolder? target;
    public bool isLooping;
    public bool playOnAwake = true;
    /// <summary>Multiplies the playback rate.</summary>
    public float playbackSpeed = 1f;

    /// <summary>Raised with this player at the end of the clip (and at each loop).</summary>
    public event Action<VideoPlayer>? loopPointReached;

    /// <summary>Raised with this player when <see cref="Play"/> starts playback.</summary>
    public event Action<VideoPlayer>? started;

    public bool isPlaying { get; private set; }
    public bool isPaused { get; private set; }

    /// <summary>Seconds into the clip; setting it seeks.</summary>
    public double time
    {
        get => playTime;
        set
        {
            playTime = clip is null ? 0 : Math.Clamp(value, 0, clip.length);
            ShowCurrentFrame();
        }
    }

    /// <summary>The index of the frame being shown; setting it seeks.</summary>
    public int frame
    {
        get => clip is null ? -1 : FrameAt(playTime);
        set => time = clip is null ? 0 : Math.Clamp(value, 0, clip.frameCount - 1) / clip.frameRate;
    }

    public int frameCount => clip?.frameCount ?? 0;
    public double length => clip?.length ?? 0;

    public void Play()
    {
        if (clip is null)
        {
            Log.Warning($"Video player of {gameObject.name} has no clip to play.");
            return;
        }
        if (isPlaying) return;
        if (!isPaused && playTime >= clip.length) playTime = 0;
        isPlaying = true;
        isPaused = false;
        ShowCurrentFrame();
        started?.Invoke(this);
    }

    public void Pause()
    {
        if (!isPlaying) return;
        isPlaying = false;
        isPaused = true;
    }

    /// <summary>Stops playback and rewinds to the start; the picture shown stays until playback starts again.</summary>
    public void Stop()
    {
        isPlaying = false;
        isPaused = false;
        playTime = 0;
        shownFrame = -1;
    }

    protected override void Start()
    {
        if (playOnAwake && clip is not null && !isPlaying) Play();
    }

    protected override void Update()
    {
        if (!isPlaying || clip is null) return;
        playTime += Time.deltaTime * Math.Max(0f, playbackSpeed);
        if (playTime < clip.length)
        {
            ShowCurrentFrame();
            return;
        }
        if (isLooping) Wrap(clip);
        else ReachEnd(clip);
    }

    private void Wrap(VideoClip playing)
    {
        var wraps = 0;
        while (playTime >= playing.length)
        {
            playTime -= playing.length;
            if (++wraps <= MaxWrapsPerFrame) loopPointReached?.Invoke(this);
            if (!isPlaying || clip != playing) return;
        }
        ShowCurrentFrame();
    }

    private void ReachEnd(VideoClip playing)
    {
        playTime = playing.length;
        isPlaying = false;
        ShowCurrentFrame();
        loopPointReached?.Invoke(this);
    }

    private int FrameAt(double seconds) => Math.Clamp((int)Math.Floor(seconds * clip!.frameRate + 1e-9), 0, clip.frameCount - 1);

    private void ShowCurrentFrame()
    {
        if (clip is null) return;
        var index = FrameAt(playTime);
        if (index == shownFrame) return;
        var holder = target ?? GetComponent<ISpriteHolder>();
        if (holder is null) return;
        shownFrame = index;
        try
        {
            holder.sprite = clip.GetFrame(index);
        }
        catch (Exception e)
        {
            // A clip whose pictures cannot be made: playback stops where it is, said once.
            Log.Error($"Video {clip.name} of {gameObject.name}: frame {index} cannot be shown ({e.Message}); playback stops.");
            isPlaying = false;
        }
    }

    private protected override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        isPlaying = isPaused = false;
        playTime = 0;
        shownFrame = -1;
    }
}
