using System.Globalization;
using System.Text;
using Runtime.Rendering;
using Runtime.UI;
using Zallo.Art;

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

    public const string LeaderboardsTitle = "排行榜";
    public const string AchievementsTitle = "成就";
    public const string NoScores = "暂无成绩";
    public const string NoAchievements = "暂无成就";
    public const string CloseLabel = "关闭";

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
        view.body!.text = kind == Kind.Leaderboards ? LeaderboardLines(record) : AchievementLines(record);
        Current = view;
        CloseStack.Current.Opened(view);
    }

    /// <summary>The text of the leaderboard view: the kept scores of the best-result board, best first, each with the day it was set.</summary>
    public static string LeaderboardLines(LocalGamesRecord record)
    {
        var scores = record.scores.Where(s => s.leaderboardId == GameServices.LEADERBOARD_ID).OrderByDescending(s => s.score).ToList();
        if (scores.Count == 0) return NoScores;
        var lines = new StringBuilder();
        for (var rank = 0; rank < scores.Count; rank++)
            lines.Append(CultureInfo.InvariantCulture, $"{rank + 1}.  {scores[rank].score}{DayText(LocalScoreEntry.Day(scores[rank].submittedAt))}\n");
        return lines.ToString().TrimEnd();
    }

    /// <summary>The text of the achievements view: one line per unlocked achievement, with the day it was unlocked when known.</summary>
    public static string AchievementLines(LocalGamesRecord record) =>
        record.achievements.Count == 0 ? NoAchievements : string.Join("\n", record.achievements.Select(id => AchievementName(id) + DayText(record.UnlockedAt(id))));

    private static string DayText(DateTime? day) => day is { } known ? "    " + known.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) : "";

    private static string AchievementName(string id) => id == GameServices.ACHIEVEMENT_CART_UNLOCK ? "解锁新餐车" : id;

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
        title.text = kind == Kind.Leaderboards ? LeaderboardsTitle : AchievementsTitle;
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
        label.text = CloseLabel;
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
