/*
 * Checks what the text collectors report: the font sizes used by labels in a scene, and the
 * characters a module needs. The first test reads a built scene; the second needs none, as it
 * registers character sources directly.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Rendering;
using Runtime.UI;

namespace Runtime.Tests.UI;

public sealed class SceneTextsTests
{
    /// <summary>
    /// The bold title counts twice, at 40 and at 40 * 1.5 = 60. The popup is inactive and scaled to
    /// zero, yet gives its plain 26 and no entry of size 0.
    /// </summary>
    [Fact]
    public void EveryLabelGivesItsSizeAsPlacedAndAtItsFontSizeAloneHiddenOnesToo()
    {
        using var h = new GameHarness();
        h.Build(_ =>
        {
            var canvas = UiFixture.Canvas("Canvas");
            var title = UiFixture.Element("Title", canvas, Vector2.Zero, new Vector2(200, 50)).AddComponent<Text>();
            title.fontSize = 40;
            title.fontStyle = FontStyle.Bold;
            title.transform.localScale = new Vector2(1.5f, 1.5f);
            var popup = UiFixture.Element("Popup", canvas, new Vector2(0, 100), new Vector2(200, 50));
            popup.transform.localScale = Vector2.Zero;
            popup.AddComponent<Text>().fontSize = 26;
            popup.SetActive(false);
        });

        var sizes = SceneTexts.Sizes().Select(size => (size.Style, size.DesignPixels)).OrderBy(size => size.DesignPixels).ToArray();

        Assert.Equal([(FontStyle.Normal, 26f), (FontStyle.Bold, 40f), (FontStyle.Bold, 60f)], sizes);
    }

    /// <summary>
    /// A source registered under null serves every module. The second "probe-a" source returns
    /// null, which must neither fail nor displace the first, and the result comes sorted without
    /// duplicates.
    /// </summary>
    [Fact]
    public void AModuleGetsItsOwnAndTheEverywhereCharactersOnceWithTheSignsOfNumberFields()
    {
        TextCharacters.Register("probe-a", () => "新订单 ok");
        TextCharacters.Register("probe-b", () => "剑");
        TextCharacters.Register(null, () => "返回");
        TextCharacters.Register("probe-a", () => null);

        var all = TextCharacters.For("probe-a");

        Assert.Contains('新', all);
        Assert.Contains('k', all);
        Assert.Contains('返', all);
        Assert.DoesNotContain('剑', all);
        Assert.All(TextCharacters.NumberSigns, sign => Assert.Contains(sign, all));
        Assert.Equal(all.Distinct().Order(), all);
    }
}
