namespace App.Tests.Desktop;

/// <summary>
/// A test that needs a virtual display (xvfb-run). Without one it is skipped with a note on
/// what to install, except on CI (the CI variable is set), where it runs and fails.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!AppProcess.IsOnPath("xvfb-run") && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
            Skip = "xvfb-run is not installed: install xvfb and xauth (bash .ci/run does) to run the window smoke test.";
    }
}
