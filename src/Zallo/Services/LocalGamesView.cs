using System.Globalization;
using System.Text;
using Runtime.Rendering;
using Runtime.UI;
using Shell.Localization;
using Zallo.Art;
using Zallo.Presentation;

namespace Zallo.Services;

/// <summary>
/// The local games service's own leaderboard and achievement views: a full-screen overlay above
/// every other canvas with a title, the lines of the record and a close button. The view closes
/// with its button, with Esc (it is on the <see cref="CloseStack"/>) or when its scene goes;
/// either way the service reports the close once.
/// </summary>
public sealed class LocalGamesView : Behaviour, IClosable
{
    public enum Kind { Leaderboards, Achievements }

    /// <summary>Above the game's own canvases.</summary>
    public const int SortingOrder = 1000;

    // Text keys of the kitchen's table.
    public const string LeaderboardsTitleKey = "GAMES_LEADERBOARDS";
    public const string AchievementsTitleKey = "GAMES_ACHIEVEMENTS";
    public const string NoScoresKey = "GAMES_NO_SCORES";
    public const string NoAchievementsKey = "GAMES_NO_ACHIEVEMENTS";
    public const string CloseKey = "GAMES_CLOSE";
    public const string CartUnlockKey = "ACHIEVEMENT_CART_UNLOCK";

    private static readonly string[] EnglishMonths = ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];

    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    private Action<GamesServiceResult>? closed;

    public Kind kind { get; private set; }
    public Text? body { get; private set; }
    public Button? closeButton { get; private set; }

    /// <summary>The view that is open now, if any.</summary>
    public static LocalGamesView? Current { get; private set; }

    /// <summary>Opens the view of <paramref name="record"/>; <paramref name="onClosed"/> runs when it closes. Without a running engine there is no screen to open it on.</summary>
    public static void Open(Kind kind, LocalGamesRecord record, Action<GamesServiceResult>? onClosed)
    {
        if (Engine.CurrentOrNull is not { IsDisposed: false })
        {
            LocalGamesService.Complete(onClosed, GamesServiceResult.Failed($"The {kind} view needs a running game to show on."));
            return;
        }
        if (Current.IsAlive()) Current!.Close();
        var view = Build(kind);
        view.closed = onClosed;
        view.ShowLines(record);
        Language.Changed.Subscribe(view, _ => view.ShowLines(record));
        Current = view;
        CloseStack.Current.Opened(view);
    }

    private void ShowLines(LocalGamesRecord record) => body!.text = kind == Kind.Leaderboards ? LeaderboardLines(record) : AchievementLines(record);

    /// <summary>The text of the leaderboard view: the kept scores of the best-result board, best first, each with the day it was set.</summary>
    public static string LeaderboardLines(LocalGamesRecord record)
    {
        var scores = record.scores.Where(s => s.leaderboardId == GameServices.LEADERBOARD_ID).OrderByDescending(s => s.score).ToList();
        if (scores.Count == 0) return Words(NoScoresKey);
        var lines = new StringBuilder();
        for (var rank = 0; rank < scores.Count; rank++)
            lines.Append(CultureInfo.InvariantCulture, $"{rank + 1}.  {scores[rank].score}{DayText(LocalScoreEntry.Day(scores[rank].submittedAt))}\n");
        return lines.ToString().TrimEnd();
    }

    /// <summary>The text of the achievements view: one line per unlocked achievement, with the day it was unlocked when known.</summary>
    public static string AchievementLines(LocalGamesRecord record) =>
        record.achievements.Count == 0 ? Words(NoAchievementsKey) : string.Join("\n", record.achievements.Select(id => AchievementName(id) + DayText(record.UnlockedAt(id))));

    private static string DayText(DateTime? day) => day is { } known ? "    " + DayOf(known) : "";

    /// <summary>A day as the language writes it: "2027年1月3日" or "Jan 3, 2027".</summary>
    public static string DayOf(DateTime day) => Language.IsEnglish
        ? string.Create(CultureInfo.InvariantCulture, $"{EnglishMonths[day.Month - 1]} {day.Day}, {day.Year}")
        : string.Create(CultureInfo.InvariantCulture, $"{day.Year}年{day.Month}月{day.Day}日");

    private static string AchievementName(string id) => id == GameServices.ACHIEVEMENT_CART_UNLOCK ? Words(CartUnlockKey) : id;

    private static string Words(string key) => LocalizationManager.Instance?.GetText(key) ?? "";

    public bool IsOpen => gameObject.IsAlive() && !gameObject.PendingDestroy;

    /// <summary>Closes the view and reports it.</summary>
    public void Close()
    {
        if (!gameObject.IsAlive() || gameObject.PendingDestroy) return;
        Destroy(gameObject);
        ReportClosed();
    }

    protected override void OnDestroy() => ReportClosed();

    private void ReportClosed()
    {
        if (Current == this) Current = null;
        var callback = closed;
        closed = null;
        if (callback is not null) LocalGamesService.Complete(callback, GamesServiceResult.Ok);
    }

    private static LocalGamesView Build(Kind kind)
    {
        KitchenArt.RegisterAll();
        var root = new GameObject("LocalGamesView");
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        root.AddComponent<RectTransform>();
        var view = root.AddComponent<LocalGamesView>();
        view.kind = kind;
        Element("Dim", root.transform, Vector2.Zero, new Vector2(Screen.width, Screen.height)).AddComponent<Image>().color = Dim;
        var panel = Element("Panel", root.transform, Vector2.Zero, new Vector2(600f, 520f));
        Picture(panel, KitchenSprites.PopupPanel);
        var title = Element("Title", panel.transform, new Vector2(0f, 214f), new Vector2(460f, 56f)).AddComponent<Text>();
        LocalizedText.Show(title, kind == Kind.Leaderboards ? LeaderboardsTitleKey : AchievementsTitleKey);
        title.fontSize = 38;
        title.fontStyle = FontStyle.Bold;
        title.color = KitchenPalette.Ink;
        title.alignment = TextAnchor.MiddleCenter;
        var badge = Element("Badge", panel.transform, new Vector2(0f, 140f), new Vector2(72f, 72f));
        Picture(badge, kind == Kind.Leaderboards ? KitchenSprites.RecordBadge : KitchenSprites.Star).preserveAspect = true;
        view.body = Element("Lines", panel.transform, new Vector2(0f, -40f), new Vector2(480f, 260f)).AddComponent<Text>();
        view.body.alignment = TextAnchor.UpperCenter;
        view.body.fontSize = 30;
        view.body.lineSpacing = 1.25f;
        view.body.color = KitchenPalette.Ink;
        var close = Element("Close", panel.transform, new Vector2(0f, -206f), new Vector2(200f, 66f));
        Picture(close, KitchenSprites.ButtonGreen);
        view.closeButton = close.AddComponent<Button>();
        view.closeButton.onClick.AddListener(view.Close);
        var label = Element("Label", close.transform, Vector2.Zero, new Vector2(160f, 56f)).AddComponent<Text>();
        LocalizedText.Show(label, CloseKey);
        label.alignment = TextAnchor.MiddleCenter;
        label.color = KitchenPalette.Cream;
        label.fontStyle = FontStyle.Bold;
        label.raycastTarget = false;
        return view;
    }

    private static Image Picture(GameObject element, string sprite)
    {
        var image = element.AddComponent<Image>();
        image.sprite = SpriteLibrary.Load(sprite);
        return image;
    }

    private static GameObject Element(string name, Transform parent, Vector2 offset, Vector2 size)
    {
        var element = new GameObject(name);
        element.transform.SetParent(parent, worldPositionStays: false);
        var layout = element.AddComponent<RectTransform>();
        layout.sizeDelta = size;
        layout.anchoredPosition = offset;
        return element;
    }
}
