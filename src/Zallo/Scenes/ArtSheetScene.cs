using Runtime.Rendering;
using Runtime.Modules;
using Zallo.Art;

namespace Zallo.Scenes;

/// <summary>
/// Contact sheets of the kitchen's art: "ArtSheet" shows the first group of <see cref="KitchenArt.Pages"/>
/// (the ingredients, raw beside prepared), "ArtSheet2" the second, and so on. Every sprite sits on
/// a cream card with its name under it, on the kitchen's backdrop colour; sprites that fit are
/// drawn at the size they have in play (100 pixels a unit on the 1280 × 720 screen), larger ones
/// are shrunk to their card.
/// </summary>
public static class ArtSheetScene
{
    public const string Name = "ArtSheet";

    private const float PixelsPerUnit = 100f;
    private const float TitleHeight = 56f;
    private const float Margin = 12f;
    private const float LabelHeight = 22f;

    /// <summary>The scene name of page <paramref name="index"/> (0 is "ArtSheet", 1 is "ArtSheet2").</summary>
    public static string SceneName(int index) => index == 0 ? Name : Name + (index + 1);

    public static void Register(ModuleRegistration registration)
    {
        for (var index = 0; index < KitchenArt.Pages.Count; index++)
        {
            var page = index;
            registration.Scene(SceneName(page), _ => Build(page));
        }
    }

    private static void Build(int pageIndex)
    {
        KitchenArt.RegisterAll();
        var page = KitchenArt.Pages[pageIndex];
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.orthographicSize = Screen.DesignHeight / 2f / PixelsPerUnit;
        camera.backgroundColor = KitchenPalette.Backdrop;
        Label("Title", $"{page.Title}  ·  {pageIndex + 1}/{KitchenArt.Pages.Count}  ·  {page.Entries.Count}", new Vector2(Screen.DesignWidth / 2f, TitleHeight / 2f), 30, KitchenPalette.Cream);
        LayOut(page.Entries);
    }

    /// <summary>Cards in a grid as square as the screen allows, filled row by row.</summary>
    private static void LayOut(IReadOnlyList<SpriteArt> entries)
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

    private static void Cell(SpriteArt art, Vector2 centre, Vector2 cell, Sprite card)
    {
        var shortName = art.Name.StartsWith("Zallo/", StringComparison.Ordinal) ? art.Name["Zallo/".Length..] : art.Name;
        var cardObject = Picture("Card " + shortName, card, centre, 1f, sortingOrder: 0);
        var sprite = SpriteLibrary.Load(art.Name);
        if (sprite is null) return;
        var room = cell - new Vector2(20f, 20f + LabelHeight);
        var size = sprite.PixelSize;
        var scale = MathF.Min(1f, MathF.Min(room.X / size.X, room.Y / size.Y));
        var pictureCentre = centre + new Vector2(0f, -LabelHeight / 2f);
        var offset = (sprite.pivot - new Vector2(0.5f, 0.5f)) * size * scale;
        Picture(shortName, sprite, pictureCentre + offset, scale, sortingOrder: 1).transform.SetParent(cardObject.transform, worldPositionStays: true);
        var label = Label("Label " + shortName, shortName, centre + new Vector2(0f, cell.Y / 2f - LabelHeight / 2f - 6f), 13, KitchenPalette.InkSoft);
        label.transform.SetParent(cardObject.transform, worldPositionStays: true);
    }

    private static Sprite Card(Vector2 size) =>
        Sprite.FromRecipe("ArtSheet/Card", new VectorRecipe(size.X, size.Y)
            .RoundedRect(1.5f, 1.5f, size.X - 3f, size.Y - 3f, 10f, KitchenPalette.Cream, KitchenPalette.CreamShade, 3f));

    private static GameObject Picture(string name, Sprite sprite, Vector2 screenPoint, float scale, int sortingOrder)
    {
        var gameObject = new GameObject(name);
        gameObject.transform.position = ToWorld(screenPoint);
        gameObject.transform.localScale = new Vector2(scale);
        var renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = sortingOrder;
        return gameObject;
    }

    private static TextMesh Label(string name, string text, Vector2 screenPoint, int fontSize, Color color)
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
    private static Vector2 ToWorld(Vector2 screenPoint) =>
        new((screenPoint.X - Screen.DesignWidth / 2f) / PixelsPerUnit, (Screen.DesignHeight / 2f - screenPoint.Y) / PixelsPerUnit);
}
