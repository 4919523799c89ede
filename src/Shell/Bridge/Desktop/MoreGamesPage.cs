/*
 * Builds the page once, hidden, with a column of picture, name and line for each entry of
 * GameCards.All. CardRow turns the number of cards into positions and a common scale, and Game
 * draws one column from them. Open only presents what was built, so it does not read the card list
 * again.
 */
using Runtime.Rendering;
using Runtime.UI;
using Shell.Art;
using Shell.Chooser;
using Shell.UI;
using static Shell.Art.ShellPalette;

namespace Shell.Bridge.Desktop;

/// <summary>The host's more-games page: the studio's games (<see cref="GameCards"/>), each with its card, its name and a line about it. Esc closes it (<see cref="CloseStack"/>).</summary>
public sealed class MoreGamesPage : HostPage
{
    private const float CardSpacing = 420f;
    /// <summary>
    /// 60 less than the 960 panel width set in Build; change the two together.
    /// </summary>
    private const float RowWidth = 900f;

    public static MoreGamesPage Build(Transform parent)
    {
        var (root, p) = Frame(parent, "MoreGames", new Vector2(960f, 640f));
        var page = root.AddComponent<MoreGamesPage>();
        Words("Title", "HOST_MORE_TITLE", p, SceneUi.TopCentre, new Vector2(0f, -56f), new Vector2(800f, 56f), 34, Ink, style: FontStyle.Bold);
        var cards = GameCards.All;
        var row = CardRow.Fit(cards.Count, CardSpacing, RowWidth);
        for (var i = 0; i < cards.Count; i++) Game(p, row.X(i), row.Scale, cards[i]);
        Words("Soon", "HOST_MORE_SOON", p, SceneUi.BottomCentre, new Vector2(0f, 138f), new Vector2(800f, 40f), 22, InkSoft);
        WordsButton("Close", "HOST_BACK", p, ShellSprites.ButtonGreen, SceneUi.BottomCentre, new Vector2(0f, 70f), new Vector2(240f, 72f), Cream, page.Close);
        return page;
    }

    /// <summary>
    /// The scale shrinks the picture and the label widths, but not font sizes or vertical
    /// positions: at 0.5 the picture is 110 by 122.5 and the labels 200 wide, still at the same
    /// heights.
    /// </summary>
    private static void Game(Transform panel, float x, float scale, GameCard card)
    {
        SceneUi.Picture("Card", panel, SpriteLibrary.Load(card.Art), SceneUi.Centre, new Vector2(x, 70f), new Vector2(220f, 245f) * scale);
        SceneUi.Label("Name", panel, SceneUi.Centre, new Vector2(x, -80f), new Vector2(400f * scale, 40f), 28, Ink, style: FontStyle.Bold)
            .gameObject.AddComponent<Localization.BilingualLabel>().words = card.Title;
        SceneUi.Label("Line", panel, SceneUi.Centre, new Vector2(x, -130f), new Vector2(400f * scale, 64f), 19, InkSoft)
            .gameObject.AddComponent<Localization.BilingualLabel>().words = card.Line;
    }

    public void Open() => Present();
}
