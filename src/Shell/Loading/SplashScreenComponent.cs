using Runtime.Input;
using Runtime.Video;

namespace Shell.Loading;

/// <summary>
/// The start-up video: when it has played to its end, the loader on the same object loads the
/// scene named in the scene data. A click, a tap or a key skips the rest of the video. A video
/// that never ends (none was found) loads nothing until it is skipped.
/// </summary>
public sealed class SplashScreenComponent : Behaviour
{
    public VideoPlayer? videoPlayer;
    public LoadSceneComponent? loadScene;

    private bool leaving;

    protected override void Start()
    {
        videoPlayer = GetComponent<VideoPlayer>();
        loadScene = GetComponent<LoadSceneComponent>();
        if (videoPlayer is not null) videoPlayer.loopPointReached += VideoEnded;
    }

    protected override void Update()
    {
        if (Input.anyKeyDown || Input.GetMouseButtonDown(0) || Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began) Skip();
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
        // The video's end and a skip in the same moment make one load, not two.
        if (leaving) return;
        leaving = true;
        loadScene?.LoadScene();
    }

    protected override void OnDestroy()
    {
        if (videoPlayer is not null) videoPlayer.loopPointReached -= VideoEnded;
    }
}
