namespace Runtime.Core;

/// <summary>
/// The screen as game code sees it: always the design resolution (1280×720), whatever the
/// window's size; the backend letterboxes it into the window and maps the pointer back.
/// </summary>
public static class Screen
{
    public const int DesignWidth = 1280;
    public const int DesignHeight = 720;

    public static int width => DesignWidth;
    public static int height => DesignHeight;
    public static bool fullScreen { get; set; }
}
