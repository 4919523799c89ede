using Raylib_cs;
using Runtime.Platform;
using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>
/// The sprite atlas baked at build time (assets/sprites/): its index, read on a worker thread
/// from the moment the app starts, and its pages, each decoded (with its mipmaps) and uploaded
/// when first needed. Every sheet of a module's sprites ("Zallo/Level") sits on pages of its
/// own, so a run holds only the pages of what it shows: the pages of what a scene shows when it
/// loads are decoded in parallel and uploaded then; a small sheet first shown in play (a dish,
/// a customer) is uploaded at its first frame. A missing or damaged page is logged and its
/// sprites are drawn fresh; so is a sprite whose drawing changed since the bake.
/// <para>Decoding touches no GPU state, so <see cref="Decode"/> may run on a worker thread while
/// nothing else uses the atlas (the first scene's pages decode while the window opens); uploads
/// and everything else belong to the thread that owns the window.</para>
/// <para>The pages of a scene expected next (<see cref="PreloadScene"/>) decode on worker threads
/// meanwhile and upload a few megabytes a frame as they are done, so when that scene loads its pages are
/// ready and the frame of the change pays for none of them.</para>
/// <para>A page is decoded without mipmaps and filtered bilinearly: the pictures are baked at the
/// largest size they are drawn at in the design area, so mostly nothing is minified and a chain
/// would only cost a third more memory and decoding. A page the renderer draws minified
/// (<see cref="DrawnMinified"/>) is decoded again with its chain on a worker and swapped in,
/// trilinear, once done; it keeps its chain when it is let go and loaded again.</para>
/// </summary>
internal sealed class BakedAtlas : IDisposable
{
    private readonly Task<BakedSpriteIndex?> loading;
    private string folder = "";
    private Texture2D?[] pages = [];
    private bool[] loaded = [];
    /// <summary>Pages decoded and not uploaded yet (null where none waits, or the page could not be read).</summary>
    private Image?[] decoded = [];
    /// <summary>Per page, its decoding on a worker for a scene expected next, while under way or not yet taken in.</summary>
    private Task<Image?>?[] preloading = [];
    /// <summary>Per page, the frame it was last drawn in (or taken in from a preload).</summary>
    private long[] lastDrawn = [];
    /// <summary>Per page, whether it has been drawn minified, so it is decoded with its mipmaps from then on.</summary>
    private bool[] minified = [];
    private int[] minifiedFrames = [];
    private long[] lastMinified = [];

    /// <summary>Frames a page is drawn minified in before it gets its mipmaps (half a second at 60 Hz).</summary>
    public const int MinifiedFramesForMipmaps = 30;
    /// <summary>Per page, its decoding with mipmaps on a worker, to replace the texture uploaded without.</summary>
    private Task<Image?>?[] remaking = [];
    private long frame;
    private IReadOnlySet<int>? releaseKeep;
    private IReadOnlySet<int>? unlistedKeep;
    private long unlistedAt = -1;
    private long releaseSince;
    private long releaseAt = -1;
    /// <summary>The pages the scene on show holds or is listed with (set at its load).</summary>
    private HashSet<int>? sceneWants;
    /// <summary>The pages the latest preload hint started decoding.</summary>
    private readonly HashSet<int> hinted = [];
    private long hintFrame = -1;

    /// <summary>How long after a scene load a page it does not hold may go undrawn before it is unloaded (two seconds).</summary>
    public const int ReleaseAfterFrames = 120;

    private BakedAtlas(string assetsRoot, string? firstScene) => loading = Task.Run(() => LoadIndex(assetsRoot, firstScene));

    /// <summary>
    /// Starts reading the atlas index under <paramref name="assetsRoot"/> and decoding the pages
    /// the index lists for <paramref name="firstScene"/>; without an index, every sprite is drawn fresh.
    /// </summary>
    public static BakedAtlas StartLoading(string assetsRoot, string? firstScene = null) => new(assetsRoot, firstScene);

    private BakedSpriteIndex? LoadIndex(string assetsRoot, string? firstScene)
    {
        var path = Assets.PathOf(assetsRoot, BakedSpriteIndex.AssetPath);
        var index = path is null ? null : BakedSpriteIndex.Load(path);
        if (index is null)
        {
            Log.Warning($"No baked sprite atlas at {path}: every sprite is drawn while its scene loads.");
            return null;
        }
        folder = Path.GetDirectoryName(path)!;
        largePictures = [.. index.Sprites.Where(s => s.Width * s.Height >= OpaqueCheckShare * Runtime.Core.Screen.DesignWidth * Runtime.Core.Screen.DesignHeight)];
        pages = new Texture2D?[index.Pages.Count];
        loaded = new bool[index.Pages.Count];
        decoded = new Image?[index.Pages.Count];
        preloading = new Task<Image?>?[index.Pages.Count];
        lastDrawn = new long[index.Pages.Count];
        minified = new bool[index.Pages.Count];
        foreach (var page in index.MinifiedPages) minified[page] = true;
        minifiedFrames = new int[index.Pages.Count];
        lastMinified = new long[index.Pages.Count];
        remaking = new Task<Image?>?[index.Pages.Count];
        if (firstScene is not null) Decode(index, index.PagesOf(firstScene));
        return index;
    }

    /// <summary>Where the bake holds the picture of a sprite whose drawing has fingerprint <paramref name="hash"/>: its page and its part of it (0..1); null when it holds none.</summary>
    public (int Page, Rect Region)? Locate(Sprite sprite, string hash)
    {
        if (loading.Result is not { } index) return null;
        var entry = index.Find(sprite.name);
        if (entry is null || entry.Hash != hash || entry.Scale != SpriteBake.ScaleFor(sprite.Recipe!)) return null;
        var size = index.Pages[entry.Page];
        return (entry.Page, new Rect(entry.X / (float)size.Width, entry.Y / (float)size.Height, entry.Width / (float)size.Width, entry.Height / (float)size.Height));
    }

    /// <summary>Decodes the pages not loaded yet in parallel; their first draw (or <see cref="UploadOneDecoded"/>) uploads them.</summary>
    public void Decode(IEnumerable<int> wanted)
    {
        if (loading.Result is { } index) Decode(index, wanted);
    }

    private void Decode(BakedSpriteIndex index, IEnumerable<int> wanted)
    {
        var distinct = wanted.Distinct().ToArray();
        foreach (var page in distinct) TakePreloaded(page, wait: true);
        var missing = distinct.Where(page => !loaded[page]).ToArray();
        var images = new Image?[missing.Length];
        Parallel.For(0, missing.Length, i => images[i] = Decode(missing[i], Path.Combine(folder, index.Pages[missing[i]].File), index.Pages[missing[i]], minified[missing[i]]));
        for (var i = 0; i < missing.Length; i++)
        {
            loaded[missing[i]] = true;
            decoded[missing[i]] = images[i];
        }
    }

    /// <summary>
    /// Starts decoding, on worker threads, the pages the index lists for a scene that is expected
    /// to load soon. Hints of one frame go together; a later frame's hint stands for the next
    /// scene: pages got ready for earlier hints that neither it nor the scene on show wants are let
    /// go (the chooser's pointer went from one game's card to the other's).
    /// </summary>
    public void PreloadScene(string sceneName)
    {
        if (loading.Result is null) return;
        if (!SceneOnShowReady())
        {
            if (deferredFrame != frame) deferredHints.Clear();
            deferredFrame = frame;
            deferredHints.Add(sceneName);
            return;
        }
        StartPreload(sceneName);
    }

    /// <summary>
    /// Hints that came while the scene on show was still getting its own pictures ready: the
    /// next scene's pages decode only once those are uploaded, so a scene change never holds the
    /// scene before's, the new scene's and the next one's pictures at once (a landing and its
    /// cart were the run's memory peak). The latest frame's hints stand.
    /// </summary>
    private readonly List<string> deferredHints = [];
    private long deferredFrame = -1;

    /// <summary>A scene change is under way (see <see cref="SceneChangePacing"/>): hints wait.</summary>
    public bool SceneChanging { get; set; }

    /// <summary>Whether no page the scene on show holds or is listed with is still being decoded, and no scene change is under way.</summary>
    private bool SceneOnShowReady()
    {
        if (SceneChanging) return false;
        if (sceneWants is null) return true;
        foreach (var page in sceneWants)
            if (preloading[page] is { IsCompleted: false }) return false;
        return true;
    }

    private void StartDeferredHints()
    {
        if (deferredHints.Count == 0 || !SceneOnShowReady()) return;
        var hints = deferredHints.ToArray();
        deferredHints.Clear();
        foreach (var scene in hints) StartPreload(scene);
    }

    private void StartPreload(string sceneName)
    {
        if (loading.Result is not { } index) return;
        var listed = index.PagesOf(sceneName);
        if (hintFrame != frame)
        {
            foreach (var page in hinted)
                if (!listed.Contains(page) && sceneWants?.Contains(page) != true && Holds(page)) Unload(page);
            hinted.Clear();
            hintFrame = frame;
        }
        foreach (var page in listed)
            if (DecodeInBackground(index, page)) hinted.Add(page);
        NativeHeap.TrimSoon();
    }

    /// <summary>Starts decoding a page on a worker unless it is loaded or on its way; true when it started.</summary>
    private bool DecodeInBackground(BakedSpriteIndex index, int page)
    {
        if (loaded[page] || preloading[page] is not null) return false;
        var (path, info, mipmaps) = (Path.Combine(folder, index.Pages[page].File), index.Pages[page], minified[page]);
        preloading[page] = Task.Run(() => Decode(page, path, info, mipmaps, background: true));
        return true;
    }

    /// <summary>Starts decoding on workers the pages not loaded yet; their first draw (or <see cref="UploadOneDecoded"/>) takes them in.</summary>
    public void DecodeInBackground(IEnumerable<int> wanted)
    {
        if (loading.Result is not { } index) return;
        foreach (var page in wanted) DecodeInBackground(index, page);
    }

    /// <summary>
    /// Whether a page can be drawn at once: uploaded, or known to be unreadable (its sprites draw
    /// plain); else its upload size and whether it is still being decoded (a page not decoded at
    /// all starts decoding on a worker).
    /// </summary>
    public (bool Ready, long Bytes, bool Decoding) Readiness(int page)
    {
        if (loading.Result is not { } index) return (true, 0, false);
        TakePreloaded(page, wait: false);
        if (pages[page] is not null || (loaded[page] && decoded[page] is null)) return (true, 0, false);
        var info = index.Pages[page];
        var bytes = (long)info.Width * info.Height * 4;
        if (minified[page]) bytes += bytes / 3;
        if (loaded[page]) return (false, bytes, false);
        DecodeInBackground(index, page);
        return (false, bytes, true);
    }

    /// <summary>Takes in a page decoded by a preload (waiting for it, if asked); it then counts as loaded and as drawn now, so a release in progress keeps it.</summary>
    private void TakePreloaded(int page, bool wait)
    {
        if (preloading[page] is not { } task || (!wait && !task.IsCompleted)) return;
        preloading[page] = null;
        var image = task.GetAwaiter().GetResult();
        if (loaded[page])
        {
            if (image is { } extra) Raylib.UnloadImage(extra);
            return;
        }
        loaded[page] = true;
        decoded[page] = image;
        lastDrawn[page] = frame;
    }

    /// <summary>
    /// Uploads one page decoded ahead and not drawn yet (main thread, once a frame): a page is
    /// uploaded at its first draw, and those decoded ahead follow, <see cref="UploadBytesPerFrame"/>
    /// (or one page) a frame, so a scene's first frame pays only for the pages it draws and no
    /// later frame for more than that.
    /// </summary>
    public void UploadOneDecoded()
    {
        for (var page = 0; page < preloading.Length; page++) TakePreloaded(page, wait: false);
        for (var page = 0; page < remaking.Length; page++)
            if (TakeRemade(page))
            {
                NativeHeap.TrimSoon();
                return;
            }
        StartNextRemake();
        long uploaded = 0;
        for (var page = 0; page < decoded.Length && uploaded < UploadBytesPerFrame; page++)
        {
            var bytes = decoded[page] is { } image ? (long)image.Width * image.Height * 4 : 0;
            if (Upload(page)) uploaded += bytes;
        }
        if (uploaded > 0) NativeHeap.TrimSoon();
    }

    /// <summary>
    /// A frame uploads pages decoded ahead until this many bytes (or one page, however large):
    /// small sheets go together, so decoded pictures do not pile up waiting for their frame.
    /// </summary>
    public const long UploadBytesPerFrame = 4L << 20;

    /// <summary>Whether any page is decoded and waits for its upload.</summary>
    public bool HasDecoded => Array.Exists(decoded, image => image is not null);

    /// <summary>
    /// The renderer drew a sprite of this page smaller than its picture. Once that has gone on
    /// for <see cref="MinifiedFramesForMipmaps"/> frames (a pop-in that grows from nothing is not
    /// enough) the page is decoded with its mipmaps from then on; one already uploaded without
    /// them is decoded again on a worker, one page at a time, and swapped in when done (it draws
    /// bilinear meanwhile).
    /// </summary>
    public void DrawnMinified(int page, string spriteName)
    {
        if (minified[page] || lastMinified[page] == frame) return;
        lastMinified[page] = frame;
        if (++minifiedFrames[page] < MinifiedFramesForMipmaps) return;
        minified[page] = true;
        Log.Info($"Atlas page {page} is drawn minified (\"{spriteName}\" among others): it gets its mipmaps.");
        if (!loaded[page] || loading.Result is not { } index) return;
        if (decoded[page] is { } waiting)
        {
            MipChain.Build(ref waiting);
            decoded[page] = waiting;
            return;
        }
        toRemake.Enqueue(page);
    }

    /// <summary>
    /// Pages waiting to be decoded again with their mipmaps. One is remade at a time: a remade
    /// page is held twice while it is swapped in, and several at once were the run's memory peak.
    /// </summary>
    private readonly Queue<int> toRemake = new();

    private void StartNextRemake()
    {
        if (loading.Result is not { } index || Array.Exists(remaking, task => task is not null)) return;
        while (toRemake.TryDequeue(out var page))
        {
            // Let go meanwhile, or loaded again with its mipmaps: nothing to remake.
            if (pages[page] is not { Mipmaps: 1 }) continue;
            var (path, info) = (Path.Combine(folder, index.Pages[page].File), index.Pages[page]);
            remaking[page] = Task.Run(() => Decode(page, path, info, mipmaps: true, background: true));
            return;
        }
    }

    /// <summary>Swaps in a page's texture remade with mipmaps once its decoding is done; false while there is none to take.</summary>
    private bool TakeRemade(int page)
    {
        if (remaking[page] is not { IsCompleted: true } task) return false;
        remaking[page] = null;
        if (task.GetAwaiter().GetResult() is not { } image) return false;
        if (pages[page] is not { } old)
        {
            Raylib.UnloadImage(image);
            return false;
        }
        Raylib.UnloadTexture(old);
        pages[page] = SpriteTextures.Finish(image);
        return true;
    }

    private bool Upload(int page)
    {
        if (decoded[page] is not { } image) return false;
        decoded[page] = null;
        if (frame < TrilinearFromFrame && image.Mipmaps > 1)
        {
            pages[page] = SpriteTextures.UploadLargestOnly(image);
            chainsForNow.Add((page, image));
            return true;
        }
        pages[page] = SpriteTextures.Finish(image);
        return true;
    }

    /// <summary>
    /// The run's first frame draws pages with mipmaps from their largest picture alone, uploaded
    /// as a page without them, and the next frame swaps in the whole chain: each kind of texture
    /// a frame samples costs the GL driver a program to compile (tens of milliseconds in
    /// software), so the first frame pays for one only; and with two in one frame, the second is
    /// kept in the driver's shader cache under a key the next start does not ask for, so every
    /// second start made it again. The second frame (a start-up frame, which the window counts as
    /// one display frame at most) pays for the trilinear one.
    /// </summary>
    public const int TrilinearFromFrame = 1;
    private readonly List<(int Page, Image Chain)> chainsForNow = [];

    /// <summary>Swaps the whole chains in for the first frame's largest pictures (see <see cref="TrilinearFromFrame"/>).</summary>
    private void UploadChainsForNow()
    {
        foreach (var (page, chain) in chainsForNow)
        {
            if (pages[page] is not { Mipmaps: 1 } largestOnly)
            {
                Raylib.UnloadImage(chain);
                continue;
            }
            Raylib.UnloadTexture(largestOnly);
            pages[page] = SpriteTextures.Finish(chain);
        }
        chainsForNow.Clear();
    }

    /// <summary>
    /// After the scene <paramref name="sceneName"/> loaded: the loaded pages it does not hold
    /// (<paramref name="keep"/>) and that the index does not list for it go once the frame of the
    /// load (which still shows the scene before) has been drawn, before the new scene's first
    /// frame uploads its own: the scene before's, the other choice a menu got ready, so the two
    /// scenes' pictures are never held at once. The rest outside
    /// <paramref name="keep"/> that are not drawn within <see cref="ReleaseAfterFrames"/> frames
    /// go then. Waiting keeps the pages of pictures a scene sets up in its first frames (and so
    /// spares reloading them); a page let go loads again when next drawn.
    /// </summary>
    public void ReleaseAfterLoad(string sceneName, IReadOnlySet<int> keep)
    {
        var listed = loading.Result?.PagesOf(sceneName) ?? [];
        var wanted = new HashSet<int>(keep);
        wanted.UnionWith(listed);
        for (var page = 0; page < preloading.Length; page++)
            if (!wanted.Contains(page) && preloading[page] is { } inFlight) DiscardWhenDone(page, inFlight);
        sceneWants = wanted;
        hinted.Clear();
        deferredHints.Clear();
        unlistedKeep = wanted;
        unlistedAt = frame + UnlistedAfterFrames;
        releaseKeep = keep;
        releaseSince = frame;
        releaseAt = frame + ReleaseAfterFrames;
    }

    /// <summary>Frames from a load to the release of what the new scene neither holds nor lists: the load's own frame.</summary>
    private const int UnlistedAfterFrames = 1;

    /// <summary>Counts a drawn frame; lets go of the pages a scene load marked once their time is up.</summary>
    public void FrameDrawn()
    {
        frame++;
        StartDeferredHints();
        if (frame == TrilinearFromFrame) UploadChainsForNow();
        if (frame == unlistedAt && unlistedKeep is { } wanted)
        {
            unlistedKeep = null;
            ReleaseWhere(page => !wanted.Contains(page));
        }
        if (frame == releaseAt && releaseKeep is { } keep)
        {
            releaseKeep = null;
            ReleaseWhere(page => !keep.Contains(page) && lastDrawn[page] < releaseSince);
        }
    }

    private void ReleaseWhere(Func<int, bool> unwanted)
    {
        var released = false;
        for (var page = 0; page < pages.Length; page++)
        {
            if (!loaded[page] || !unwanted(page)) continue;
            Unload(page);
            released = true;
        }
        if (released) NativeHeap.TrimSoon();
    }

    /// <summary>Whether a page is in memory (decoded or uploaded), or being decoded ahead.</summary>
    internal bool Holds(int page) => loading.Result is not null && (loaded[page] || preloading[page] is not null);

    /// <summary>The texture of a page, loaded now if it is not yet (main thread); null for a page that could not be read.</summary>
    public Texture2D? Page(int page)
    {
        lastDrawn[page] = frame;
        TakePreloaded(page, wait: true);
        if (!loaded[page]) Decode([page]);
        if (Upload(page)) NativeHeap.TrimSoon();
        return pages[page];
    }

    /// <summary>A preload nothing wants any more: its picture is freed when its decoding ends, on whichever thread ends it.</summary>
    private void DiscardWhenDone(int page, Task<Image?> inFlight)
    {
        preloading[page] = null;
        DiscardWhenDone(inFlight);
    }

    private static void DiscardWhenDone(Task<Image?> inFlight)
    {
        inFlight.ContinueWith(static done =>
        {
            if (done.Result is { } image) Raylib.UnloadImage(image);
        }, TaskScheduler.Default);
    }

    private void Unload(int page)
    {
        if (pages[page] is { } texture) Raylib.UnloadTexture(texture);
        Forget(page);
    }

    private void Forget(int page)
    {
        if (preloading[page] is { } inFlight) DiscardWhenDone(page, inFlight);
        if (remaking[page] is { } remake) DiscardWhenDone(remake);
        remaking[page] = null;
        if (decoded[page] is { } image) Raylib.UnloadImage(image);
        decoded[page] = null;
        pages[page] = null;
        loaded[page] = false;
    }

    /// <summary>Pictures at least this share of the design area are checked for see-through pixels when their page decodes.</summary>
    private const float OpaqueCheckShare = 0.25f;

    private readonly HashSet<string> opaque = new(StringComparer.Ordinal);
    /// <summary>The pictures <see cref="OpaqueCheckShare"/> picks out (set once the index is read).</summary>
    private BakedSprite[] largePictures = [];

    /// <summary>Whether the sprite's baked picture has no see-through pixel (only large pictures are checked: backdrops).</summary>
    public bool IsOpaque(string spriteName)
    {
        lock (opaque) return opaque.Contains(spriteName);
    }

    /// <summary>
    /// Pages decoded at once, across every worker. Decoding a page holds about twice its picture
    /// (the inflated rows and the picture), so a scene's worth decoded all at once was the run's
    /// memory peak; two at a time keep the cores busy enough.
    /// </summary>
    private static readonly SemaphoreSlim Decoding = new(2);

    /// <summary>
    /// Of those, decodes in the background (a scene expected next, a scene change under way, a
    /// chain remade) go one at a time: nothing waits on them but a held picture, and each decode
    /// under way is a page's worth of memory on top of the scenes' (a landing's change peaked there).
    /// </summary>
    private static readonly SemaphoreSlim BackgroundDecoding = new(1);

    private unsafe Image? Decode(int pageNumber, string path, BakedPage page, bool mipmaps, bool background = false)
    {
        bool read;
        IntPtr pixels;
        string? problem;
        if (background) BackgroundDecoding.Wait();
        Decoding.Wait();
        try
        {
            read = BakedPageFile.Read(path, page.Width, page.Height, bytes => (IntPtr)Raylib.MemAlloc((uint)bytes), data => Raylib.MemFree((void*)data), out pixels, out problem);
        }
        finally
        {
            Decoding.Release();
            if (background) BackgroundDecoding.Release();
        }
        if (!read)
        {
            Log.Error($"Atlas page {path} could not be read ({problem}); its sprites draw plain.");
            return null;
        }
        var image = new Image { Width = page.Width, Height = page.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8, Data = (void*)pixels };
        NoteOpaquePictures(image, pageNumber);
        if (mipmaps) MipChain.Build(ref image);
        return image;
    }

    /// <summary>Records which large pictures of a just-decoded page are opaque all over (any thread).</summary>
    private unsafe void NoteOpaquePictures(Image image, int page)
    {
        var pixels = (byte*)image.Data;
        foreach (var sprite in largePictures)
        {
            if (sprite.Page != page) continue;
            var seeThrough = false;
            for (var y = sprite.Y; y < sprite.Y + sprite.Height && !seeThrough; y++)
            {
                var row = pixels + ((long)y * image.Width + sprite.X) * 4 + 3;
                for (var x = 0; x < sprite.Width; x++)
                    if (row[x * 4] != 255)
                    {
                        seeThrough = true;
                        break;
                    }
            }
            if (!seeThrough)
                lock (opaque) opaque.Add(sprite.Name);
        }
    }

    public void Dispose()
    {
        loading.Wait();
        foreach (var (_, chain) in chainsForNow) Raylib.UnloadImage(chain);
        chainsForNow.Clear();
        for (var page = 0; page < pages.Length; page++)
        {
            if (pages[page] is { } texture) Raylib.UnloadTexture(texture);
            Forget(page);
        }
        pages = [];
    }
}
