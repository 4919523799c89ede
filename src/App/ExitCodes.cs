namespace App;

/// <summary>The process exit codes of the app.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>The run itself failed (no window, the screenshot could not be written, an unexpected exception).</summary>
    public const int Failure = 1;

    /// <summary>The command line was wrong, there is no data folder, or another copy runs on it; nothing ran.</summary>
    public const int Usage = 2;
}
