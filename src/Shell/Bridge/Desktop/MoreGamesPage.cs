/*
 * Assembles a page with fixed content inside the inherited frame: a title, two game columns, a
 * closing line and a button. Build does all the work once and wires the button to the page's own
 * Close. Open refills nothing and only calls the inherited Present.
 */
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
        // Added before the button below, whose handler needs the page instance.
        var page = root.AddComponent<MoreGamesPage>();
        SceneUi.Label("Title", p, SceneUi.TopCentre, new Vector2(0f, -56f), new Vector2(800f, 56f), 34, Ink, style: FontStyle.Bold).text = "更多游戏 · More games";
        Game(p, -210f, ShellSprites.ZalloCard, "Zallo 小吃车", "忙碌的小吃车，顾客排起了长队！\nA busy food cart, a line of hungry guests.");
        Game(p, 210f, ShellSprites.VornCard, "Vorn 剑之攀登", "挥动长剑，一路攀上龙的山崖。\nSwing your sword and climb to the dragon's cliff.");
        SceneUi.Label("Soon", p, SceneUi.BottomCentre, new Vector2(0f, 138f), new Vector2(800f, 40f), 22, InkSoft).text = "更多游戏敬请期待 · More games are on their way";
        SceneUi.RealtimeButton("Close", "返回 Back", p, SpriteLibrary.Load(ShellSprites.ButtonGreen), SceneUi.BottomCentre, new Vector2(0f, 70f),
            new Vector2(240f, 72f), Cream, page.Close);
        return page;
    }

    /// <summary>
    /// The offset x from the panel's centre places all three elements of a column. The labels are
    /// 400 wide, so columns at -210 and 210, which are 420 apart, leave a gap of 20; wider labels
    /// or smaller offsets would soon make the texts collide.
    /// </summary>
    private static void Game(Transform panel, float x, string card, string name, string line)
    {
        SceneUi.Picture("Card", panel, SpriteLibrary.Load(card), SceneUi.Centre, new Vector2(x, 70f), new Vector2(220f, 245f));
        SceneUi.Label("Name", panel, SceneUi.Centre, new Vector2(x, -80f), new Vector2(400f, 40f), 28, Ink, style: FontStyle.Bold).text = name;
        SceneUi.Label("Line", panel, SceneUi.Centre, new Vector2(x, -130f), new Vector2(400f, 64f), 19, InkSoft).text = line;
    }

    public void Open() => Present();
}
