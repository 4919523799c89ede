using Runtime.Input;

namespace Shell.Art;

/// <summary>The sprite names of the shell's drawings.</summary>
public static class ShellSprites
{
    public const string Panel = "Shell/UI/Panel";
    public const string TallPanel = "Shell/UI/TallPanel";
    public const string ButtonGreen = "Shell/UI/ButtonGreen";
    public const string ButtonCream = "Shell/UI/ButtonCream";
    public const string ButtonRed = "Shell/UI/ButtonRed";
    public const string ButtonMustard = "Shell/UI/ButtonMustard";
    public const string CloseButton = "Shell/UI/CloseButton";
    public const string Toast = "Shell/UI/Toast";
    public const string Backdrop = "Shell/UI/Backdrop";
    public const string ScrollUp = "Shell/UI/ScrollUp";
    public const string ScrollDown = "Shell/UI/ScrollDown";
    public const string ProgressTrack = "Shell/UI/ProgressTrack";
    public const string ProgressFill = "Shell/UI/ProgressFill";
    public const string CountdownDisc = "Shell/UI/CountdownDisc";
    public const string DebugPanel = "Shell/UI/DebugPanel";

    public const string HealthBackground = "Shell/Screens/HealthBackground";
    public const string HealthScroll = "Shell/Screens/HealthScroll";
    public const string ChooserBackground = "Shell/Screens/ChooserBackground";
    public const string StudioMark = "Shell/Screens/StudioMark";
    public const string Gift = "Shell/Screens/Gift";
    public const string CoinStack = "Shell/Screens/CoinStack";

    /// <summary>
    /// The path leaves out the Icon prefix of the constant, so IconPrivacy stands for
    /// "Shell/Icons/Privacy".
    /// </summary>
    public const string IconPrivacy = "Shell/Icons/Privacy";
    public const string IconService = "Shell/Icons/Service";
    public const string IconMoreGames = "Shell/Icons/MoreGames";
    public const string IconLanguage = "Shell/Icons/Language";
    public const string IconExit = "Shell/Icons/Exit";
    public const string IconReward = "Shell/Icons/Reward";
    public const string IconHome = "Shell/Icons/Home";
    public const string IconMusicOn = "Shell/Icons/MusicOn";
    public const string IconMusicOff = "Shell/Icons/MusicOff";
    public const string AgeTextBadge = "Shell/Icons/AgeText";

    /// <summary>The age-rating pictures are looked up by this prefix followed by the age ("My/Textrues/12").</summary>
    public const string AgePicturePrefix = "My/Textrues/";

    /// <summary>
    /// One array is shared by its readers; readonly fixes the reference but not the elements, so
    /// treat them as read-only.
    /// </summary>
    public static readonly int[] AgePictures = [8, 12, 16];

    /// <summary>The whole d-pad, every arm lit: the prompt for the four directions at once.</summary>
    public const string PadDpad = "Shell/Pad/Dpad";

    /// <summary>The d-pad with its left and right arms lit.</summary>
    public const string PadDpadAcross = "Shell/Pad/DpadLeftRight";

    /// <summary>The d-pad with its up and down arms lit.</summary>
    public const string PadDpadUpDown = "Shell/Pad/DpadUpDown";

    /// <summary>Every pad button that has a glyph, in the order of the buttons.</summary>
    public static readonly GamepadButton[] PadButtons = [.. Enum.GetValues<GamepadButton>().Where(button => button != GamepadButton.None)];

    private static readonly string[] PadGlyphNames = [.. Enum.GetValues<GamepadButton>().Select(button => "Shell/Pad/" + button)];

    /// <summary>The sprite name of a pad button's glyph ("Shell/Pad/LeftBumper").</summary>
    public static string PadGlyph(GamepadButton button) => PadGlyphNames[(int)button];

    /// <summary>
    /// Joins prefix and number without checking AgePictures: 8 gives "My/Textrues/8", but the
    /// bridge's test-mode age 18 gives "My/Textrues/18", which the list lacks. Compare with the
    /// list first when the age may be another one.
    /// </summary>
    public static string AgePicture(int age) => AgePicturePrefix + age.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
