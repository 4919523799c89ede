using Runtime.UI;

namespace Vorn;

/// <summary>The run's clock and its resets in the game view, in the current language.</summary>
public sealed class RunHud : Behaviour
{
    public Text? time;
    public Text? resets;

    private const int LongestLine = 128;

    private int shownTime = -1;
    private int shownResets = -1;
    private string? shownLanguage;

    protected override void Update()
    {
        var run = DataMgr.Run;
        var language = LocalizationManager.GetInstance.language;
        var centiseconds = run.Centiseconds;
        var sameLanguage = language == shownLanguage;
        shownLanguage = language;
        // The clock changes every frame, the resets seldom: each label is written only when what it shows changed.
        if (centiseconds != shownTime || !sameLanguage)
        {
            shownTime = centiseconds;
            if (time is not null) ShowLine(time, "hud_time", new ClockTime(centiseconds));
        }
        if (run.Resets != shownResets || !sameLanguage)
        {
            shownResets = run.Resets;
            if (resets is not null) ShowLine(resets, "hud_resets", run.Resets);
        }
    }

    /// <summary>The line is written into the label's own characters: no string when the clock or the resets change.</summary>
    private static void ShowLine<T>(Text label, string key, T value) where T : ISpanFormattable
    {
        Span<char> line = stackalloc char[LongestLine];
        if (TableText.TryFormat(line, key, value, out var written)) label.SetText(line[..written]);
        else label.text = TableText.Format(key, value);
    }
}
