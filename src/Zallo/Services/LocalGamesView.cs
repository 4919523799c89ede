using System.Globalization;
using Runtime.Rendering;
using Runtime.UI;
using Shell.Localization;
using Zallo.Art;
using Zallo.Presentation;

namespace Zallo.Services;

/// <summary>
/// The local games service's own leaderboard and achievement views: a full-screen overlay above
/// every other canvas with a title, the rows of the record (see <see cref="GamesViewLines"/>) and
/// a close button. The view closes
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
    public const string CloseKey = "GAMES_CLOSE";

    private static readonly string[] EnglishMonths = ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];

    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    private static readonly Vector2 PanelSize = new(660f, 620f);

    /// <summary>The rows' area: under the title ribbon, above the close button; its top edge from the panel's middle.</summary>
    private static readonly Vector2 BodySize = new(580f, 392f);
    private const float BodyTop = 172f;

    private Action<GamesServiceResult>? closed;
    private GamesViewLines? lines;

    public Kind kind { get; private set; }
    /// <summary>The area under the title that holds the rows.</summary>
    public RectTransform? body { get; private set; }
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
        view.lines = kind == Kind.Leaderboards ? new LeaderboardLines(view.body!, record) : new AchievementLines(view.body!, record);
        view.ShowLines();
        Language.Changed.Subscribe(view, _ => view.ShowLines());
        Current = view;
        CloseStack.Current.Opened(view);
    }

    /// <summary>The texts the view shows under its title, a row at a time, each row's texts from left to right and top to bottom.</summary>
    public IReadOnlyList<IReadOnlyList<string>> Rows => lines?.Rows ?? [];

    /// <summary>Whether row <paramref name="row"/> is shown greyed (an achievement not earned yet).</summary>
    public bool IsGreyed(int row) => lines?.IsGreyed(row) ?? false;

    private void ShowLines() => lines?.Show();

    /// <summary>A day as the language writes it: "2027年1月3日" or "Jan 3, 2027".</summary>
    public static string DayOf(DateTime day) => Language.IsEnglish
        ? string.Create(CultureInfo.InvariantCulture, $"{EnglishMonths[day.Month - 1]} {day.Day}, {day.Year}")
        : string.Create(CultureInfo.InvariantCulture, $"{day.Year}年{day.Month}月{day.Day}日");

    internal static string Words(string key) => LocalizationManager.Instance?.GetText(key) ?? "";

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
        var panel = Element("Panel", root.transform, Vector2.Zero, PanelSize);
        Picture(panel, KitchenSprites.PopupPanel);
        var title = Element("Title", panel.transform, new Vector2(0f, PanelSize.Y / 2f - 46f), new Vector2(460f, 56f)).AddComponent<Text>();
        LocalizedText.Show(title, kind == Kind.Leaderboards ? LeaderboardsTitleKey : AchievementsTitleKey);
        title.fontSize = 38;
        title.fontStyle = FontStyle.Bold;
        title.color = KitchenPalette.Ink;
        title.alignment = TextAnchor.MiddleCenter;
        view.body = Element("Lines", panel.transform, new Vector2(0f, BodyTop - BodySize.Y / 2f), BodySize).GetComponent<RectTransform>();
        var close = Element("Close", panel.transform, new Vector2(0f, -PanelSize.Y / 2f + 60f), new Vector2(200f, 66f));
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
