using Runtime.Modules;
using Runtime.Rendering;

namespace Shell.Art;

/// <summary>
/// Contact sheets of a game's art: the sheet named <see cref="ArtSheetStyle.SceneName"/> shows the
/// first group of drawings, the same name with "2" the second, and so on. Every sprite sits on a
/// card with its name under it, on the game's backdrop colour; sprites that fit are drawn at the
/// size they have in play (<see cref="ArtSheetStyle.PixelsPerUnit"/> on the 1280 × 720 screen),
/// larger ones are shrunk to their card.
/// </summary>
public sealed class ArtSheetScene
{
    private const float TitleHeight = 56f;
    private const float Margin = 12f;
    private const float LabelHeight = 22f;

    private readonly IReadOnlyList<ArtPage> pages;
    private readonly ArtSheetStyle style;

    private ArtSheetScene(IReadOnlyList<ArtPage> pages, ArtSheetStyle style)
    {
        this.pages = pages;
        this.style = style;
    }

    /// <summary>The scene name of page <paramref name="index"/> (0 is the style's name, 1 the name with "2").</summary>
    public static string SceneName(ArtSheetStyle style, int index) => index == 0 ? style.SceneName : style.SceneName + (index + 1);

    private static readonly HashSet<string> SheetNames = new(StringComparer.Ordinal);

    /// <summary>Whether the scene is a contact sheet (which shows every picture small, unlike any screen of the games).</summary>
    public static bool IsSheet(string sceneName)
    {
        lock (SheetNames) return SheetNames.Contains(sceneName);
    }

    /// <summary>Registers one sheet scene per page; <paramref name="loadArt"/> registers the drawings before a sheet is built.</summary>
    public static void Register(ModuleRegistration registration, IReadOnlyList<ArtPage> pages, ArtSheetStyle style, Action loadArt)
    {
        var sheets = new ArtSheetScene(pages, style);
        for (var index = 0; index < pages.Count; index++)
        {
            var page = index;
            lock (SheetNames) SheetNames.Add(SceneName(style, page));
            registration.Scene(SceneName(style, page), _ =>
            {
                loadArt();
                sheets.Build(page);
            });
        }
    }

    private float PixelsPerUnit => style.PixelsPerUnit;

    private void Build(int pageIndex)
    {
        var page = pages[pageIndex];
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.orthographicSize = Screen.DesignHeight / 2f / PixelsPerUnit;
        camera.backgroundColor = style.Backdrop;
        Label("Title", $"{page.Title}  ·  {pageIndex + 1}/{pages.Count}  ·  {page.Entries.Count}", new Vector2(Screen.DesignWidth / 2f, TitleHeight / 2f), 30, style.Card);
        LayOut(page.Entries);
    }

    /// <summary>Cards in a grid as square as the screen allows, filled row by row.</summary>
    private void LayOut(IReadOnlyList<SpriteArt> entries)
    {
        var area = new Vector2(Screen.DesignWidth - 2 * Margin, Screen.DesignHeight - TitleHeight - Margin);
        var (columns, rows) = Grid(entries.Count, area);
        var cell = new Vector2(area.X / columns, area.Y / rows);
        var card = Card(cell - new Vector2(8f, 8f));
        for (var i = 0; i < entries.Count; i++)
        {
            var centre = new Vector2(Margin + cell.X * (i % columns + 0.5f), TitleHeight + cell.Y * (i / columns + 0.5f));
            Cell(entries[i], centre, cell, card);
        }
    }

    private static (int Columns, int Rows) Grid(int count, Vector2 area)
    {
        var columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count * area.X / area.Y)));
        var rows = (int)MathF.Ceiling(count / (float)columns);
        return (columns, Math.Max(1, rows));
    }

    private void Cell(SpriteArt art, Vector2 centre, Vector2 cell, Sprite card)
    {
        var shortName = ShortName(art.Name);
        var cardObject = Picture("Card " + shortName, card, centre, 1f, sortingOrder: 0);
        var sprite = SpriteLibrary.Load(art.Name);
        if (sprite is null) return;
        var room = cell - new Vector2(20f, 20f + LabelHeight);
        var size = sprite.PixelSize;
        var scale = MathF.Min(1f, MathF.Min(room.X / size.X, room.Y / size.Y));
        var pictureCentre = centre + new Vector2(0f, -LabelHeight / 2f);
        var offset = (sprite.pivot - new Vector2(0.5f, 0.5f)) * size * scale;
        Picture(shortName, sprite, pictureCentre + offset, scale, sortingOrder: 1).transform.SetParent(cardObject.transform, worldPositionStays: true);
        var label = Label("Label " + shortName, shortName, centre + new Vector2(0f, cell.Y / 2f - LabelHeight / 2f - 6f), 13, style.Label);
        label.transform.SetParent(cardObject.transform, worldPositionStays: true);
    }

    /// <summary>The name without the game's folder ("Zallo/Food/Bun" shows as "Food/Bun").</summary>
    public static string ShortName(string spriteName)
    {
        var slash = spriteName.IndexOf('/');
        return slash < 0 ? spriteName : spriteName[(slash + 1)..];
    }

    private Sprite Card(Vector2 size) =>
        Sprite.FromRecipe(style.SceneName + "/Card", new VectorRecipe(size.X, size.Y)
            .RoundedRect(1.5f, 1.5f, size.X - 3f, size.Y - 3f, 10f, style.Card, style.CardEdge, 3f));

    private GameObject Picture(string name, Sprite sprite, Vector2 screenPoint, float scale, int sortingOrder)
    {
        var gameObject = new GameObject(name);
        gameObject.transform.position = ToWorld(screenPoint);
        gameObject.transform.localScale = new Vector2(scale);
        var renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = sortingOrder;
        return gameObject;
    }

    private TextMesh Label(string name, string text, Vector2 screenPoint, int fontSize, Color color)
    {
        var gameObject = new GameObject(name);
        gameObject.transform.position = ToWorld(screenPoint);
        var label = gameObject.AddComponent<TextMesh>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        label.sortingOrder = 2;
        return label;
    }

    /// <summary>A design-screen point (pixels from the top left) as a world point of the sheet's camera.</summary>
    private Vector2 ToWorld(Vector2 screenPoint) =>
        new((screenPoint.X - Screen.DesignWidth / 2f) / PixelsPerUnit, (Screen.DesignHeight / 2f - screenPoint.Y) / PixelsPerUnit);
}
