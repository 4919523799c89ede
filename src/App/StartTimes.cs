using System.Diagnostics;

namespace App;

/// <summary>
/// With ZALLOVORN_START_TIMES=1 in the environment, marks of the start on the standard error:
/// milliseconds since the process started, the thread and what was just done. For finding where
/// the time to the first frame goes; without the variable each mark costs one field read.
/// </summary>
internal static class StartTimes
{
    private static readonly DateTime? ProcessStart =
        Environment.GetEnvironmentVariable("ZALLOVORN_START_TIMES") == "1" ? Process.GetCurrentProcess().StartTime : null;

    public static void Mark(string what)
    {
        if (ProcessStart is not { } start) return;
        Console.Error.WriteLine($"start: {(DateTime.Now - start).TotalMilliseconds,6:F1} ms  thread {Environment.CurrentManagedThreadId,2}  {what}");
    }
}
