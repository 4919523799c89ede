/*
 * Loads each page of the kitchen art sheet as a scene and checks that it raises no errors and
 * shows every entry's sprite and label.
 */
using Runtime.Core;
using Runtime.Headless;
using Runtime.Modules;
using Runtime.Rendering;
using Shell.Art;
using Zallo.Art;

namespace Zallo.Tests.Art;

public sealed class ArtSheetSceneTests
{
    /// <summary>
    /// Yields one row for each page index, so a page added to KitchenArt is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<int> Pages() => [.. Enumerable.Range(0, KitchenArt.Pages.Count)];

    [Theory]
    [MemberData(nameof(Pages))]
    public void Each_sheet_shows_every_sprite_of_its_group_with_its_name(int page)
    {
        // The module is registered before the scene is loaded by name.
        GameModules.Register(new ZalloModule());
        using var h = new GameHarness();
        h.Load(ArtSheetScene.SceneName(KitchenArt.SheetStyle, page));
        h.StepSeconds(0.5);

        Assert.Empty(h.Errors);
        var shown = GameObject.FindObjectsOfType<SpriteRenderer>().Select(r => r.sprite?.name).ToHashSet();
        var labels = GameObject.FindObjectsOfType<TextMesh>().Select(t => t.text).ToHashSet();
        foreach (var art in KitchenArt.Pages[page].Entries)
        {
            Assert.Contains(art.Name, shown);
            // Labels leave out the "Zallo/" prefix that sprite names carry, so it is cut off
            // before the comparison.
            Assert.Contains(art.Name["Zallo/".Length..], labels);
        }
    }
}
