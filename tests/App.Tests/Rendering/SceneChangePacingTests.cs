using App.Desktop.Rendering;
using Runtime.Rendering;

namespace App.Tests.Rendering;

/// <summary>
/// A scene change in the window, frame by frame: the pages the new scene draws upload one a
/// held frame (as the renderer does), and the new scene must never be shown before what it
/// draws is ready, nor the picture before be held for ever.
/// </summary>
public sealed class SceneChangePacingTests
{
    private const long MB = 1 << 20;

    /// <summary>The new scene's pages: left to upload (bytes) and frames of decoding left; a held frame uploads one decoded page.</summary>
    private sealed class Pages(params (long Bytes, int DecodingFrames)[] pages) : IScenePages
    {
        private readonly List<(long Bytes, int DecodingFrames)> left = [.. pages];

        public int Uploads { get; private set; }

        public (long Bytes, bool Decoding) Unready(DrawList list) =>
            (left.Sum(page => page.Bytes), left.Any(page => page.DecodingFrames > 0));

        /// <summary>One frame passes: decoding goes on, and one decoded page uploads if the frame may.</summary>
        public void Frame(bool upload)
        {
            var decoded = left.FindIndex(page => page.DecodingFrames == 0);
            if (upload && decoded >= 0)
            {
                left.RemoveAt(decoded);
                Uploads++;
            }
            for (var i = 0; i < left.Count; i++) left[i] = (left[i].Bytes, Math.Max(0, left[i].DecodingFrames - 1));
        }
    }

    private static DrawList Picture()
    {
        var list = new DrawList();
        list.Add(new DrawCommand { Kind = DrawCommandKind.Sprite });
        return list;
    }

    /// <summary>Plays frames after a load at engine frame 10 until the new scene is shown; returns the kinds of frame drawn.</summary>
    private static List<PacedFrame> Change(Pages pages, bool glyphs = false, int frames = 60)
    {
        var pacing = new SceneChangePacing(pages);
        Assert.True(pacing.SceneLoaded(Picture(), frame: 10));
        var kinds = new List<PacedFrame> { pacing.Choose(Picture(), builtIn: 10, glyphsPending: glyphs) };
        for (var frame = 11; frame < 11 + frames && pacing.Holds; frame++)
        {
            var kind = pacing.Choose(Picture(), builtIn: frame, glyphsPending: glyphs);
            kinds.Add(kind);
            if (kind == PacedFrame.SceneShown) Assert.Equal(PacedFrame.Plain, pacing.Choose(Picture(), frame + 1, glyphsPending: false));
            // The held frame that gets the glyphs ready uploads nothing; then there are none to get.
            pages.Frame(upload: kind == PacedFrame.Held && !glyphs);
            glyphs = false;
        }
        return kinds;
    }

    [Fact]
    public void The_new_scene_is_shown_once_what_it_draws_is_ready_the_picture_before_until_then()
    {
        var pages = new Pages((20 * MB, 0), (7 * MB, 3), (1 * MB, 0), (3 * MB, 5));

        var kinds = Change(pages, glyphs: true);

        Assert.Equal(PacedFrame.LoadFrame, kinds[0]);
        Assert.Equal(PacedFrame.SceneShown, kinds[^1]);
        Assert.All(kinds[1..^1], kind => Assert.Equal(PacedFrame.Held, kind));
        // A glyph frame, then one page a frame until what is left fits one frame's budget and nothing is decoding.
        Assert.True(pages.Unready(Picture()).Bytes <= SceneChangePacing.FrameUploadBudget);
        Assert.False(pages.Unready(Picture()).Decoding);
        Assert.InRange(pages.Uploads, 3, kinds.Count - 3);
    }

    [Fact]
    public void A_new_scene_whose_pictures_are_ready_is_shown_at_its_first_frame()
    {
        var kinds = Change(new Pages((2 * MB, 0)));

        Assert.Equal([PacedFrame.LoadFrame, PacedFrame.SceneShown], kinds);
    }

    [Fact]
    public void A_page_that_never_gets_ready_holds_the_picture_before_no_longer_than_the_limit()
    {
        var kinds = Change(new Pages((2 * MB, int.MaxValue)), frames: 100);

        Assert.Equal(SceneChangePacing.MostHeldFrames, kinds.Count(kind => kind == PacedFrame.Held));
        Assert.Equal(PacedFrame.SceneShown, kinds[^1]);
    }

    [Fact]
    public void The_first_scene_has_no_picture_before_to_hold()
    {
        var pacing = new SceneChangePacing(new Pages((20 * MB, 5)));

        Assert.False(pacing.SceneLoaded(new DrawList(), frame: 0));
        Assert.Equal(PacedFrame.Plain, pacing.Choose(Picture(), builtIn: 1, glyphsPending: true));
    }
}
