using System.Globalization;
using Runtime.Audio;
using Runtime.Rendering;
using Runtime.UI;
using Shell.Art;
using Shell.Chooser;
using Shell.UI;
using static Shell.Art.ShellPalette;

namespace Shell.Bridge.Desktop;

/// <summary>
/// The host's rewarded video: a full-screen advert for the studio's games (<see cref="GameCards"/>, then the studio's mark) that runs
/// <see cref="VideoSeconds"/> of real time with a countdown, a progress bar and a close button.
/// The game and its sound are paused while it plays; Esc works as its close button. Its outcome is handed to the caller once: watched to the
/// end, or closed early.
/// </summary>
public sealed class RewardedVideoOverlay : Behaviour, IClosable
{
    public const float VideoSeconds = 15f;
    public const float CloseAfterEndSeconds = 1.5f;

    /// <summary>The caption of the last slide, the studio's mark.</summary>
    public static readonly Localization.Bilingual StudioCaption = new("Zallo & Vorn：两款游戏，一次畅玩", "Zallo & Vorn: two games in one");

    private Image picture = null!;
    private Text caption = null!;
    private Text countdown = null!;
    private Image progress = null!;
    private Sprite?[] slides = [];
    private Localization.Bilingual[] captions = [];
    private Action<bool>? outcome;
    private float resumeTimeScale = 1f;

    public float Elapsed { get; private set; }
    /// <summary>
    /// Stays true after the end too, while the granted message is shown, until Close runs.
    /// </summary>
    public bool IsPlaying => gameObject.activeSelf;
    public bool Finished => Elapsed >= VideoSeconds;

    public static RewardedVideoOverlay Build(Transform parent)
    {
        var root = SceneUi.Stretched("RewardedVideo", parent);
        SceneUi.Image(root, null, catchesPointer: true, tint: Night);
        var video = root.AddComponent<RewardedVideoOverlay>();
        var t = root.transform;
        var cards = GameCards.All;
        video.slides = [.. cards.Select(card => SpriteLibrary.Load(card.Art)), SpriteLibrary.Load(ShellSprites.StudioMark)];
        video.captions = [.. cards.Select(card => card.Caption), StudioCaption];
        video.picture = SceneUi.Picture("Picture", t, video.slides[0], SceneUi.Centre, new Vector2(0f, 30f), new Vector2(380f, 423f));
        video.caption = SceneUi.Label("Caption", t, SceneUi.BottomCentre, new Vector2(0f, 104f), new Vector2(1000f, 50f), 30, Cream, style: FontStyle.Bold);
        SceneUi.TableLabel<Localization.ShellLabel>("Advert", "HOST_VIDEO_AD", t, SceneUi.TopLeft, new Vector2(110f, -44f), new Vector2(180f, 40f), 22, MustardLight);
        SceneUi.Picture("CountdownDisc", t, SpriteLibrary.Load(ShellSprites.CountdownDisc), SceneUi.TopRight, new Vector2(-66f, -66f), new Vector2(96f, 96f));
        video.countdown = SceneUi.Label("Countdown", t, SceneUi.TopRight, new Vector2(-66f, -64f), new Vector2(96f, 60f), 36, Cream, style: FontStyle.Bold);
        SceneUi.Picture("Track", t, SpriteLibrary.Load(ShellSprites.ProgressTrack), SceneUi.BottomCentre, new Vector2(0f, 48f), new Vector2(900f, 30f));
        video.progress = SceneUi.Picture("Fill", t, SpriteLibrary.Load(ShellSprites.ProgressFill), SceneUi.BottomCentre, new Vector2(0f, 48f), new Vector2(900f, 30f));
        video.progress.type = Image.Type.Filled;
        video.progress.fillMethod = Image.FillMethod.Horizontal;
        SceneUi.RealtimeButton("Close", t, SpriteLibrary.Load(ShellSprites.CloseButton), SceneUi.TopRight, new Vector2(-170f, -66f), new Vector2(72f, 72f), video.Close);
        root.SetActive(false);
        return video;
    }

    /// <summary>Starts the video; <paramref name="done"/> learns once whether it was watched to the end.</summary>
    public void Play(Action<bool> done)
    {
        // A video still running is given up first, so its caller gets an answer before the
        // callback is replaced.
        if (IsPlaying) Report(false);
        outcome = done;
        Elapsed = 0f;
        resumeTimeScale = Time.timeScale;
        Time.timeScale = 0f;
        AudioListener.pause = true;
        gameObject.SetActive(true);
        // Siblings draw in order, and HostScreens builds the dialog, toasts and debug overlay
        // after this one; moving it last puts it above them.
        transform.SetAsLastSibling();
        CloseStack.Current.Opened(this);
        Show();
    }

    /// <summary>The close button: before the end the video pays nothing.</summary>
    public void Close()
    {
        // Without this check, a call while nothing plays would overwrite the game's time scale and
        // unpause its sound.
        if (!IsPlaying) return;
        // After the end this reports nothing new, as Update has already used up the callback.
        Report(Finished);
        Time.timeScale = resumeTimeScale;
        AudioListener.pause = false;
        gameObject.SetActive(false);
        CloseStack.Current.Closed(this);
    }

    bool IClosable.IsOpen => IsPlaying;

    protected override void Update()
    {
        var wasFinished = Finished;
        Elapsed += Time.unscaledDeltaTime;
        // True only in the frame that crosses the end. One long frame, say from 14 to 17 s,
        // reports success here and closes below in the same call.
        if (!wasFinished && Finished) Report(true);
        Show();
        if (Elapsed >= VideoSeconds + CloseAfterEndSeconds) Close();
    }

    private void Report(bool watched)
    {
        var done = outcome;
        // Cleared before the call, so a callback that itself calls Close cannot be invoked a
        // second time.
        outcome = null;
        done?.Invoke(watched);
    }

    private void Show()
    {
        var left = Math.Max(0f, VideoSeconds - Elapsed);
        countdown.text = left > 0f ? ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture) : "✓";
        progress.fillAmount = Math.Min(1f, Elapsed / VideoSeconds);
        // The slides share the video's length equally.
        var slide = Math.Min(slides.Length - 1, (int)(Elapsed * slides.Length / VideoSeconds));
        picture.sprite = slides[slide];
        caption.text = Finished ? Localization.ShellTexts.Get("HOST_VIDEO_DONE") : captions[slide].InUse;
        var beat = 1f + 0.04f * MathF.Sin(Elapsed * MathF.PI * 1.2f);
        picture.transform.localScale = new Vector2(beat, beat);
    }
}
