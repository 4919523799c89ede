using System.Text.RegularExpressions;
using Runtime.Platform;

namespace Runtime.Storage;

/// <summary>
/// Failures to write the player's files, reported once per distinct reason: the first failure of
/// a kind writes one log line and raises <see cref="NoticeRaised"/> with a short text for the
/// player; the same failure again (every later save on a full disk) stays quiet. A new data
/// folder starts afresh.
/// </summary>
public static partial class SaveProblems
{
    private static readonly object Gate = new();
    /// <summary>The reason given for a write past the file size limit, which .NET reports as an argument out of range.</summary>
    public const string FileTooLarge = "File too large";

    private static readonly HashSet<string> Reasons = new(StringComparer.Ordinal);

    static SaveProblems()
    {
        DataFolder.Changed += Reset;
    }

    /// <summary>Raised with a short text ("Progress cannot be saved: ...") the first time each reason occurs.</summary>
    public static event Action<string>? NoticeRaised;

    /// <summary>The notice of the last distinct failure, or null while every write worked.</summary>
    public static string? Notice { get; private set; }

    /// <summary>Logs the failure to <paramref name="action"/> <paramref name="path"/> unless its reason was already reported.</summary>
    internal static void Report(string action, string path, Exception error)
    {
        var reason = ReasonOf(error);
        string notice;
        lock (Gate)
        {
            if (!Reasons.Add(reason)) return;
            notice = $"Progress cannot be saved: {reason}";
            Notice = notice;
        }
        Log.Error($"Could not {action} {path}: {error.Message} (the same failure again is not logged).");
        NoticeRaised?.Invoke(notice);
    }

    public static void Reset()
    {
        lock (Gate)
        {
            Reasons.Clear();
            Notice = null;
        }
    }

    /// <summary>The error's message without the file names in it, so each file's failure of one kind reads the same.</summary>
    private static string ReasonOf(Exception error)
    {
        if (error is ArgumentOutOfRangeException) return FileTooLarge;
        var reason = QuotedPath().Replace(error.Message, "").Trim();
        return reason.Length > 0 ? reason : error.GetType().Name;
    }

    [GeneratedRegex(@"\s*[:]?\s*'[^']*'")]
    private static partial Regex QuotedPath();
}
