/*
 * Loads the art sheet scene of each page index in a headless harness, lets half a second pass, and
 * compares the sprite names and text labels found there with the page's entries. The module is
 * registered before the harness is built and the scene is loaded.
 */
using Runtime.Core;
using Runtime.Headless;
using Runtime.Modules;
using Runtime.Rendering;
using Shell.Art;
using Vorn.Art;

namespace Vorn.Tests.Art;

public sealed class VornArtSheetTests
{
    public static TheoryData<int> Pages() => [.. Enumerable.Range(0, VornArt.Pages.Count)];

    [Theory]
    [MemberData(nameof(Pages))]
    public void Each_sheet_loads_headless_and_shows_every_sprite_of_its_page_with_its_name(int page)
    {
        GameModules.Register(new VornModule());
        using var h = new GameHarness();
        h.Load(ArtSheetScene.SceneName(VornArt.SheetStyle, page));
        h.StepSeconds(0.5);

        Assert.Empty(h.Errors);
        var shown = GameObject.FindObjectsOfType<SpriteRenderer>().Select(r => r.sprite?.name).ToHashSet();
        var labels = GameObject.FindObjectsOfType<TextMesh>().Select(t => t.text).ToHashSet();
        foreach (var art in VornArt.Pages[page].Entries)
        {
            Assert.Contains(art.Name, shown);
            // Labels omit the "Vorn/" prefix, so the slice starts after its five characters.
            Assert.Contains(art.Name["Vorn/".Length..], labels);
        }
    }
}
