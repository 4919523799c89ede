using Runtime.Rendering;
using Runtime.UI;
using Shell.Art;
using Shell.UI;
using static Shell.Art.ShellPalette;

namespace Shell.Bridge.Desktop;

/// <summary>The host's more-games page: the studio's games, each with its card and a line about it. Esc closes it (<see cref="CloseStack"/>).</summary>
public sealed class MoreGamesPage : HostPage
{
    public static MoreGamesPage Build(Transform parent)
    {
        var (root, p) = Frame(parent, "MoreGames", new Vector2(960f, 640f));
        var page = root.AddComponent<MoreGamesPage>();
        Words("Title", "HOST_MORE_TITLE", p, SceneUi.TopCentre, new Vector2(0f, -56f), new Vector2(800f, 56f), 34, Ink, style: FontStyle.Bold);
        Game(p, -210f, ShellSprites.ZalloCard, "HOST_MORE_ZALLO", "HOST_MORE_ZALLO_LINE");
        Game(p, 210f, ShellSprites.VornCard, "HOST_MORE_VORN", "HOST_MORE_VORN_LINE");
        Words("Soon", "HOST_MORE_SOON", p, SceneUi.BottomCentre, new Vector2(0f, 138f), new Vector2(800f, 40f), 22, InkSoft);
        WordsButton("Close", "HOST_BACK", p, ShellSprites.ButtonGreen, SceneUi.BottomCentre, new Vector2(0f, 70f), new Vector2(240f, 72f), Cream, page.Close);
        return page;
    }

    private static void Game(Transform panel, float x, string card, string nameKey, string lineKey)
    {
        SceneUi.Picture("Card", panel, SpriteLibrary.Load(card), SceneUi.Centre, new Vector2(x, 70f), new Vector2(220f, 245f));
        Words("Name", nameKey, panel, SceneUi.Centre, new Vector2(x, -80f), new Vector2(400f, 40f), 28, Ink, style: FontStyle.Bold);
        Words("Line", lineKey, panel, SceneUi.Centre, new Vector2(x, -130f), new Vector2(400f, 64f), 19, InkSoft);
    }

    public void Open() => Present();
}
