/*
 * Checks which pages a BakedAtlas holds while scenes are hinted, loaded and drawn. The constructor
 * writes four small pages and their index into a folder of its own, and each test opens an atlas
 * there with scene A as the first scene. The tests then make the calls of a running window by
 * hand: PreloadScene for a hint, ReleaseAfterLoad when a scene is loaded, FrameDrawn after a
 * frame, with Held reading the result.
 */
using App.Desktop.Rendering;

namespace App.Tests.Rendering;

/// <summary>
/// Which atlas pages are in memory around scene loads (decoding only: nothing here uploads, so
/// no window is needed). Scene "A" holds page 0, scene "B" pages 1 and 2, scene "C" page 3.
/// </summary>
public sealed class BakedAtlasPagesTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "zv-atlas-pages-" + Guid.NewGuid().ToString("N"));

    public BakedAtlasPagesTests()
    {
        var sprites = Path.Combine(root, "sprites");
        Directory.CreateDirectory(sprites);
        var white = Enumerable.Repeat((byte)255, 8 * 8 * 4).ToArray();
        for (var page = 0; page < 4; page++) BakedPageFile.Write(Path.Combine(sprites, $"p{page}.page"), 8, 8, white);
        File.WriteAllText(Path.Combine(sprites, "atlas.json"),
            """{"pages":[{"file":"p0.page","width":8,"height":8},{"file":"p1.page","width":8,"height":8},{"file":"p2.page","width":8,"height":8},{"file":"p3.page","width":8,"height":8}],"sprites":[],"scenes":{"A":[0],"B":[1,2],"C":[3]}}""");
    }

    public void Dispose()
    {
        // A folder that is still in use is left behind rather than failing a test that passed.
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }

    private static int[] Held(BakedAtlas atlas) => [.. Enumerable.Range(0, 4).Where(atlas.Holds)];

    [Fact]
    public void The_first_scenes_pages_are_decoded_before_it_is_built()
    {
        using var atlas = BakedAtlas.StartLoading(root, "A");

        Assert.Equal([0], Held(atlas));
    }

    [Fact]
    public void A_load_keeps_the_scenes_pages_and_lets_the_rest_go_once_the_frame_of_the_load_is_drawn()
    {
        using var atlas = BakedAtlas.StartLoading(root, "A");
        atlas.Decode([3]);
        atlas.PreloadScene("B");
        atlas.Decode([1, 2]);

        // The set names only page 1, yet page 2 stays as well, because the index lists it for B.
        // Pages 0 and 3 outlast this call and go with FrameDrawn.
        atlas.ReleaseAfterLoad("B", new HashSet<int> { 1 });
        Assert.Equal([0, 1, 2, 3], Held(atlas));
        atlas.FrameDrawn();

        Assert.Equal([1, 2], Held(atlas));
    }

    [Fact]
    public void A_later_frames_hint_replaces_earlier_hints_pages_but_not_the_shown_scenes()
    {
        using var atlas = BakedAtlas.StartLoading(root, "A");
        atlas.ReleaseAfterLoad("A", new HashSet<int> { 0 });
        atlas.PreloadScene("B");
        atlas.PreloadScene("C");
        // Hints within one frame add up.
        Assert.Equal([0, 1, 2, 3], Held(atlas));
        atlas.FrameDrawn();

        // Coming after a drawn frame, this hint drops page 3 of the earlier hint for C; page 0
        // stays because A is still shown.
        atlas.PreloadScene("B");

        Assert.Equal([0, 1, 2], Held(atlas));
    }

    [Fact]
    public void A_hint_during_a_scene_change_waits_until_the_new_scene_is_shown()
    {
        using var atlas = BakedAtlas.StartLoading(root, "A");
        atlas.ReleaseAfterLoad("A", new HashSet<int> { 0 });
        atlas.SceneChanging = true;

        atlas.PreloadScene("B");
        atlas.FrameDrawn();
        // The hint is remembered but nothing is decoded, even though a frame was drawn.
        Assert.Equal([0], Held(atlas));

        atlas.SceneChanging = false;
        atlas.FrameDrawn();
        Assert.Equal([0, 1, 2], Held(atlas));
    }

    [Fact]
    public void A_preload_for_a_scene_that_did_not_come_is_dropped_at_the_next_load()
    {
        using var atlas = BakedAtlas.StartLoading(root, "A");
        atlas.PreloadScene("B");

        atlas.ReleaseAfterLoad("A", new HashSet<int> { 0 });
        atlas.FrameDrawn();
        // The second frame shows that the dropped hint does not come back.
        atlas.FrameDrawn();

        Assert.Equal([0], Held(atlas));
    }
}
