using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>What <see cref="SceneChangePacing"/> asks of the pictures behind a frame's sprites.</summary>
internal interface IScenePages
{
    /// <summary>
    /// The pages the list's sprites lie on that are not ready to draw yet (a page that cannot be
    /// read counts as ready): their upload size in bytes, and whether any is still being decoded;
    /// a page not decoded at all starts decoding on a worker.
    /// </summary>
    (long Bytes, bool Decoding) Unready(DrawList list);
}

/// <summary>What a frame drawn around a scene load is (see <see cref="SceneChangePacing"/>).</summary>
internal enum PacedFrame
{
    /// <summary>No load under way: the frame as it is.</summary>
    Plain,
    /// <summary>The frame of the load itself, which built the new scene: the picture before is shown, and nothing else is done.</summary>
    LoadFrame,
    /// <summary>The picture before shown again while the new scene's pictures upload, a few megabytes a frame, or its glyphs get ready.</summary>
    Held,
    /// <summary>The new scene's frame, its pictures ready (or the wait over).</summary>
    SceneShown,
}

/// <summary>
/// Spreads a scene change over frames in the window. The frame that loads a scene already
/// builds it; the new scene's first frame would then upload every page it draws and render its
/// glyphs (a landing: some 25 ms and 19 ms here), so instead the last picture of the scene before,
/// captured when the load happens, is shown again while the new scene's pages upload a few megabytes a frame
/// and its glyphs get ready, and the new scene is first shown once what it draws is ready to
/// within <see cref="FrameUploadBudget"/> (or after <see cref="MostHeldFrames"/> frames, whatever
/// is left). The simulation is not held: game time, input and the automatic player run on as in
/// any frame (the new scene usually fades in meanwhile), so a window run steps exactly as
/// headless. The held picture is one window-sized texture, so the scene before's pages go at
/// once and two scenes' pictures are never held together; no frame shows a sprite without its picture.
/// </summary>
internal sealed class SceneChangePacing(IScenePages pages)
{
    /// <summary>Pictures of at most this many bytes still left to upload are uploaded in the new scene's first frame.</summary>
    public const long FrameUploadBudget = 4L << 20;

    /// <summary>At most this many frames (half a second at 60 Hz) show the picture before again.</summary>
    public const int MostHeldFrames = 30;

    /// <summary>The engine frame of the load whose picture before is held; -1 when none is.</summary>
    private int loadFrame = -1;
    private int heldFrames;

    /// <summary>Whether a scene change is under way: the picture before is on screen.</summary>
    public bool Holds => loadFrame >= 0;

    /// <summary>
    /// A scene loaded at the end of engine frame <paramref name="frame"/>; false when there is no
    /// picture before to hold (<paramref name="lastPicture"/>, the scene before's last draw list,
    /// is empty for the first scene). A load while one is held keeps the picture held so far: it
    /// is what is on screen.
    /// </summary>
    public bool SceneLoaded(DrawList lastPicture, int frame)
    {
        if (lastPicture.Count == 0 && !Holds) return false;
        loadFrame = frame;
        heldFrames = 0;
        return true;
    }

    /// <summary>
    /// What to draw for <paramref name="current"/>, built in engine frame <paramref name="builtIn"/>:
    /// it, or the picture before. <paramref name="glyphsPending"/>: the new scene's glyphs are
    /// still to be got ready (a held frame does that).
    /// </summary>
    public PacedFrame Choose(DrawList current, int builtIn, bool glyphsPending)
    {
        if (!Holds) return PacedFrame.Plain;
        if (builtIn <= loadFrame) return PacedFrame.LoadFrame;
        var (bytes, decoding) = pages.Unready(current);
        if ((!glyphsPending && !decoding && bytes <= FrameUploadBudget) || heldFrames >= MostHeldFrames)
        {
            loadFrame = -1;
            return PacedFrame.SceneShown;
        }
        heldFrames++;
        return PacedFrame.Held;
    }
}
