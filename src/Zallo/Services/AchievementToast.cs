using Runtime.Rendering;
using Runtime.UI;
using Shell.Localization;
using Shell.UI;
using Zallo.Art;

namespace Zallo.Services;

/// <summary>
/// The local games service's notice of a newly earned achievement: a small card with a star,
/// "成就达成！" and the achievement's name drops in at the top middle of the screen, stays a
/// moment and goes, with a chime. It runs on real time and catches no pointer, so play goes on under it (and a
/// paused game still sees it go); its canvas is kept across scene loads, so a notice earned at
/// the game over finishes on the landing. Several earned at once show one after another.
/// </summary>
public sealed class AchievementToast : Behaviour
{
    public const string ObjectName = "AchievementToast";
    public const string CaptionKey = "GAMES_ACHIEVEMENT_EARNED";

    public const float SlideSeconds = 0.3f;
    public const float HoldSeconds = 2.6f;
    public static float ShowSeconds => 2f * SlideSeconds + HoldSeconds;

    /// <summary>Above the game's canvases and the games service's views.</summary>
    public const int SortingOrder = LocalGamesView.SortingOrder + 10;

    /// <summary>Where the card rests: its middle this far below the top of the screen, beside the order cards, under the clock and above the count-in.</summary>
    public const float RestY = 140f;

    private static readonly Vector2 CardSize = new(420f, 84f);

    private readonly Queue<KitchenAchievement> waiting = new();
    private RectTransform card = null!;
    private Text caption = null!;
    private Text title = null!;
    private CanvasGroup group = null!;
    private Runtime.Audio.AudioSource chime = null!;
    private float age;

    /// <summary>The achievement on show now, or null.</summary>
    public KitchenAchievement? Shown { get; private set; }

    /// <summary>The card's two lines: "成就达成！" and the achievement's name.</summary>
    public Text CaptionLabel => caption;
    public Text NameLabel => title;

    /// <summary>The name on the card now (empty when hidden).</summary>
    public string ShownName => Shown is null ? "" : title.text;

    /// <summary>Announces <paramref name="achievementId"/> on the running engine; does nothing without one or for an achievement the game does not define.</summary>
    public static void Announce(string achievementId)
    {
        if (Engine.CurrentOrNull is not { IsDisposed: false } || KitchenAchievements.Find(achievementId) is not { } achievement) return;
        var toast = FindObjectOfType<AchievementToast>() ?? Create();
        toast.waiting.Enqueue(achievement);
        if (toast.Shown is null) toast.ShowNext();
    }

    protected override void Update()
    {
        if (Shown is null) return;
        age += Time.unscaledDeltaTime;
        if (age >= ShowSeconds)
        {
            ShowNext();
            return;
        }
        var shown = Math.Min(Math.Min(age, ShowSeconds - age) / SlideSeconds, 1f);
        var eased = 1f - (1f - shown) * (1f - shown);
        group.alpha = eased;
        card.anchoredPosition = new Vector2(0f, -RestY + (1f - eased) * CardSize.Y);
    }

    private void ShowNext()
    {
        Shown = waiting.Count > 0 ? waiting.Dequeue() : null;
        card.gameObject.SetActive(Shown is not null);
        if (Shown is null) return;
        age = 0f;
        group.alpha = 0f;
        ShowWords();
        card.anchoredPosition = new Vector2(0f, -RestY + CardSize.Y);
        chime.PlayOneShot(KitchenSounds.Achievement);
    }

    private void ShowWords()
    {
        if (Shown is null) return;
        caption.text = LocalGamesView.Words(CaptionKey);
        title.text = Shown.Name;
    }

    private static AchievementToast Create()
    {
        KitchenArt.RegisterAll();
        var root = new GameObject(ObjectName);
        DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        root.AddComponent<RectTransform>();
        var toast = root.AddComponent<AchievementToast>();
        toast.chime = KitchenAudio.AddSource(root, KitchenBus.Sfx);
        var card = new GameObject("Card");
        card.transform.SetParent(root.transform, worldPositionStays: false);
        toast.card = card.AddComponent<RectTransform>();
        toast.card.anchorMin = toast.card.anchorMax = new Vector2(0.5f, 1f);
        toast.card.sizeDelta = CardSize;
        toast.group = card.AddComponent<CanvasGroup>();
        toast.group.blocksRaycasts = false;
        SceneUi.Image(card, SpriteLibrary.Load(KitchenSprites.ScorePanel));
        SceneUi.Picture("Star", card.transform, SpriteLibrary.Load(KitchenSprites.Star), SceneUi.Centre, new Vector2(-CardSize.X / 2f + 48f, 0f), new Vector2(56f, 56f))
            .preserveAspect = true;
        toast.caption = Line(card, "Caption", 17f, 20, KitchenPalette.TealDark, FontStyle.Normal);
        toast.title = Line(card, "Name", -13f, 30, KitchenPalette.Ink, FontStyle.Bold);
        card.SetActive(false);
        Language.Changed.Subscribe(toast, _ => toast.ShowWords());
        return toast;
    }

    private static Text Line(GameObject card, string name, float y, int fontSize, Color color, FontStyle style) =>
        SceneUi.Label(name, card.transform, SceneUi.Centre, new Vector2(30f, y), new Vector2(CardSize.X - 130f, 30f), fontSize, color, style: style);
}
