using Runtime.Input;
using Runtime.Video;

namespace Shell.Loading;

/// <summary>
/// The start-up video: when it has played to its end, the loader on the same object loads the
/// scene named in the scene data. A click, a tap or a key skips the rest of the video. A video
/// that never ends (none was found, or its pictures cannot be read) does not hold the start up:
/// after the splash's normal length on the real clock (the clip's length, or
/// <see cref="normalLength"/> without a clip) it goes on all the same.
/// </summary>
public sealed class SplashScreenComponent : Behaviour
{
    public VideoPlayer? videoPlayer;
    public LoadSceneComponent? loadScene;
    /// <summary>Seconds the splash lasts when it has no clip to time it.</summary>
    public float normalLength = 3f;

    private bool leaving;
    private double shownFor;
    private double leaveAfter;

    protected override void Start()
    {
        videoPlayer = GetComponent<VideoPlayer>();
        loadScene = GetComponent<LoadSceneComponent>();
        if (videoPlayer is not null) videoPlayer.loopPointReached += VideoEnded;
        leaveAfter = videoPlayer?.clip?.length ?? normalLength;
        if (videoPlayer?.clip is null) Log.Warning($"Splash: no video to play; the splash goes on after {leaveAfter:0.#} s.");
    }

    protected override void Update()
    {
        if (Input.anyKeyDown || Input.GetMouseButtonDown(0) || Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began)
        {
            Skip();
            return;
        }
        shownFor += Time.unscaledDeltaTime;
        if (shownFor >= leaveAfter) Leave();
    }

    public void VideoEnded(VideoPlayer player) => Leave();

    /// <summary>Stops the video and goes on at once.</summary>
    public void Skip()
    {
        videoPlayer?.Stop();
        Leave();
    }

    private void Leave()
    {
        // The video's end, the splash's length and a skip in the same moment make one load, not two.
        if (leaving) return;
        leaving = true;
        loadScene?.LoadScene();
    }

    protected override void OnDestroy()
    {
        if (videoPlayer is not null) videoPlayer.loopPointReached -= VideoEnded;
    }
}
