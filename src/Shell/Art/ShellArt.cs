using Runtime.Animation;
using Runtime.Rendering;
using static Shell.Art.ShellPalette;
using static Shell.Art.ShellSprites;

namespace Shell.Art;

/// <summary>
/// Every picture of the shell, drawn in code: <see cref="RegisterAll"/> registers the sprites
/// under the names of <see cref="ShellSprites"/> (the age pictures under "My/Textrues/"), the pad
/// glyphs, the pulse animation set of the chooser's buttons and the start-up video.
/// </summary>
public static class ShellArt
{
    /// <summary>
    /// Feeds both the sheet style and the book, so a change here reaches both.
    /// </summary>
    public const float PixelsPerUnit = 100f;
    public const string ButtonScaleController = "My/Animations/Controller/ButtonScale";

    /// <summary>The shell's art sheet "ShellArtSheet": cream cards on the evening colour.</summary>
    public static readonly ArtSheetStyle SheetStyle = new("ShellArtSheet", PixelsPerUnit, SkyTop, Cream, CreamShade, InkSoft);

    /// <summary>
    /// Static fields initialise in textual order, so anything the list methods come to read from
    /// this class must be declared above this field. The splash page gets one entry for each index
    /// from 0 to 31; the index is the lambda's own parameter, so each drawing function keeps its
    /// own frame.
    /// </summary>
    private static readonly ArtBook Book = new(
    [
        new("界面 Interface", Interface()),
        new("图标 Icons", Icons()),
        new("画面 Screens", Screens()),
        new("开场 Splash", [.. Enumerable.Range(0, ShellArtSplash.FrameCount).Select(i => Art(ShellArtSplash.FrameName(i), () => ShellArtSplash.Frame(i)))]),
    ], PixelsPerUnit, RegisterAnimationsAndVideo);

    /// <summary>The shell's pages and then the pad glyphs' (<see cref="PadGlyphs"/>).</summary>
    public static IReadOnlyList<ArtPage> Pages { get; } = [.. Book.Pages, .. PadGlyphs.Pages];

    /// <summary>Registers the shell's sprites, the pad glyphs, its button pulse and its start-up video once; later calls do nothing.</summary>
    public static void RegisterAll()
    {
        Book.RegisterAll();
        PadGlyphs.RegisterAll();
    }

    /// <summary>
    /// Passed to the book as its callback. Both registrations hand over a factory; when the clip's
    /// factory runs, it loads each frame by name and draws one itself only where the load gives
    /// null.
    /// </summary>
    private static void RegisterAnimationsAndVideo()
    {
        AnimatorControllers.Register(ButtonScaleController, () => AnimatorPresets.LoopingPulse("ButtonScale", 1f, 1.12f, 0.9f));
        Resources.Register(ShellArtSplash.ClipName, ShellArtSplash.Clip);
    }

    /// <summary>
    /// Gives each entry the same SpriteArt.Middle setting, so the page lists need only a name and a
    /// drawing.
    /// </summary>
    private static SpriteArt Art(string name, Func<VectorRecipe> draw) => new(name, draw, SpriteArt.Middle);

    private static List<SpriteArt> Interface() =>
    [
        Art(Panel, () => ShellArtWidgets.Panel(640, 440)),
        Art(TallPanel, () => ShellArtWidgets.Panel(460, 640)),
        Art(ButtonGreen, () => ShellArtWidgets.Button(Go, GoDark)),
        Art(ButtonCream, () => ShellArtWidgets.Button(Cream, CreamShade)),
        Art(ButtonRed, () => ShellArtWidgets.Button(Tomato, TomatoDark)),
        Art(ButtonMustard, () => ShellArtWidgets.Button(Mustard, MustardDark)),
        Art(CloseButton, ShellArtWidgets.CloseButton),
        Art(Toast, ShellArtWidgets.Toast),
        Art(Backdrop, ShellArtWidgets.Backdrop),
        Art(ScrollUp, () => ShellArtWidgets.ScrollArrow(up: true)),
        Art(ScrollDown, () => ShellArtWidgets.ScrollArrow(up: false)),
        Art(ProgressTrack, ShellArtWidgets.ProgressTrack),
        Art(ProgressFill, ShellArtWidgets.ProgressFill),
        Art(CountdownDisc, ShellArtWidgets.CountdownDisc),
        Art(DebugPanel, ShellArtWidgets.DebugPanel),
    ];

    /// <summary>
    /// The age list drives the last entries: one age gives both the sprite name and the badge, so
    /// the two cannot disagree.
    /// </summary>
    private static List<SpriteArt> Icons() =>
    [
        Art(IconPrivacy, ShellArtWidgets.Privacy),
        Art(IconService, ShellArtWidgets.Service),
        Art(IconMoreGames, ShellArtWidgets.MoreGames),
        Art(IconLanguage, ShellArtWidgets.Language),
        Art(IconExit, ShellArtWidgets.Exit),
        Art(IconReward, ShellArtWidgets.Reward),
        Art(IconHome, ShellArtWidgets.Home),
        Art(IconMusicOn, () => ShellArtWidgets.Music(on: true)),
        Art(IconMusicOff, () => ShellArtWidgets.Music(on: false)),
        Art(AgeTextBadge, ShellArtWidgets.AgeTextBadge),
        .. AgePictures.Select(age => Art(AgePicture(age), () => ShellArtWidgets.AgeBadge(age))),
    ];

    private static List<SpriteArt> Screens() =>
    [
        Art(HealthBackground, () => ShellArtScreens.Evening(1280, 720, town: false)),
        Art(HealthScroll, ShellArtScreens.HealthScroll),
        Art(ChooserBackground, () => ShellArtScreens.Evening(1280, 720, town: true)),
        Art(StudioMark, ShellArtScreens.StudioMark),
        Art(Gift, ShellArtScreens.Gift),
        Art(CoinStack, ShellArtScreens.CoinStack),
    ];
}
