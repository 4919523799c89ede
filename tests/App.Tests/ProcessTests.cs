/*
 * Starts the built app as a separate process and judges it from outside: by exit code, standard
 * output, standard error and the files it leaves in its data folder. A test that needs a data
 * folder makes its own TempFolder and passes it as --data-dir, so settings, logs and locks do not
 * mix between tests. AppProcess.Run covers runs that end by themselves. The lock tests use
 * AppProcess.Start to keep one copy alive, wait for its log.txt and then start another copy on the
 * same folder; they kill and await the first before the folder is disposed.
 */
namespace App.Tests;

/// <summary>The built app as a user starts it: exit codes and what it prints.</summary>
public class ProcessTests
{
    /// <summary>
    /// Limits the short runs and doubles as the deadline of the polling loops; the bot runs bring a
    /// longer limit of their own.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_headless_run_of_some_frames_exits_with_zero_and_prints_only_log_lines()
    {
        using var data = new TempFolder();

        var run = AppProcess.Run(Timeout, ["--headless", "--frames", "30", "--data-dir", data.Path]);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Error);
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var logged = File.ReadAllText(data.File("log.txt"));
        // Assert.All passes on an empty list, so a run that printed nothing has to be caught here.
        Assert.NotEmpty(lines);
        // The check goes one way: the log may hold more than was printed. The [warn] mark is cut
        // out first, so a warning is matched on its text alone.
        Assert.All(lines, line => Assert.Contains(line.Replace("[warn] ", ""), logged));
    }

    [Fact]
    public void The_first_start_takes_the_channels_language_lang_overrides_it_and_the_choice_is_kept()
    {
        using var data = new TempFolder();
        // Runs the app once on the shared folder, then reads the stored language in the test's own
        // process.
        string StoredLanguage(params string[] more)
        {
            var run = AppProcess.Run(Timeout, ["--headless", "--frames", "30", "--channel", "overseas", "--data-dir", data.Path, .. more]);
            Assert.Equal(0, run.ExitCode);
            // Use redirects this process's own settings to the child's folder, so Reset has to run
            // even when the read throws; otherwise later code here would be left on a folder that
            // is about to be deleted.
            Runtime.Platform.DataFolder.Use(data.Path);
            try { return Runtime.Storage.SettingsStore.GetString("lang"); }
            finally { Runtime.Platform.DataFolder.Reset(); }
        }

        // The order matters, as each run finds what the one before stored: the first has only the
        // channel to go by and gets en, the second stores zh over it, and the third passes no
        // --lang and must not fall back to en.
        Assert.Equal("en", StoredLanguage());
        Assert.Equal("zh", StoredLanguage("--lang", "zh"));
        Assert.Equal("zh", StoredLanguage());
    }

    [Fact]
    public void The_bot_goes_from_the_health_notice_through_the_chooser_to_a_kitchen_session_and_ends_the_run()
    {
        using var data = new TempFolder();

        var run = AppProcess.Run(TimeSpan.FromSeconds(120), ["--headless", "--bot", "--seconds", "600", "--seed", "7", "--data-dir", data.Path]);

        Assert.Equal(0, run.ExitCode);
        var log = File.ReadAllText(data.File("log.txt"));
        Assert.Contains("scene health, headless", log);
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The space after cart=1 keeps a number such as 10 from matching.
        var over = Array.FindIndex(lines, line => line.StartsWith("session over: cart=1 ", StringComparison.Ordinal));
        // Has to come before the slice below: with -1 for not found, the slice would start at 0
        // and blame the wrong lines.
        Assert.True(over >= 0, run.Output);
        // The session's end ends the run: only the score report of that same game over follows.
        Assert.All(lines[(over + 1)..], line => Assert.StartsWith("GameServices: ", line));
    }

    [Theory]
    [InlineData("Cart1", "--seed", "1")]
    [InlineData("Main", "--seconds", "1800")]
    public void A_headless_bot_plays_the_same_game_whether_or_not_its_frames_are_drawn(string scene, params string[] more)
    {
        // Each call has a fresh data folder that is gone when it returns, so the second run cannot
        // pick up anything the first one stored.
        string[] GameLines(params string[] extra)
        {
            using var data = new TempFolder();
            var run = AppProcess.Run(TimeSpan.FromSeconds(120), ["--headless", "--scene", scene, "--bot", .. more, "--data-dir", data.Path, .. extra]);
            Assert.Equal(0, run.ExitCode);
            return run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }

        var undrawn = GameLines();
        var drawn = GameLines("--draw");

        // Equal outputs alone would also pass if both runs stopped early in the same way, so one
        // must show a finished game. Which of the two endings appears depends on the scene.
        Assert.Contains(undrawn, line => line.StartsWith("session over: ", StringComparison.Ordinal) || line.StartsWith("sword over: ", StringComparison.Ordinal));
        Assert.Equal(drawn, undrawn);
    }

    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("3")]
    public void TheSwordBotFinishesTheGameOfEachLevelSceneWithFiveEncounters(string level)
    {
        using var data = new TempFolder();

        // Asks for 1800 seconds within a limit of 120, so the run must either end with the game or
        // get through its time faster than the clock.
        var run = AppProcess.Run(TimeSpan.FromSeconds(120), ["--headless", "--scene", level, "--bot", "--seconds", "1800", "--data-dir", data.Path]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => line.StartsWith("sword over: encounters=5 ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last row gives --crash-test without --dev, which is refused as a wrong command line; the
    /// crash test further down passes both and gets exit code 1.
    /// </summary>
    [Theory]
    [InlineData("--frames", "x")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--scene", "Nowhere")]
    [InlineData("--headless", "--crash-test")]
    public void A_wrong_command_line_exits_with_two(params string[] args)
    {
        var run = AppProcess.Run(Timeout, args);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("error: ", run.Error);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(":4242")]
    public void Without_a_display_the_window_app_says_so_in_one_line_and_exits_with_one(string? display)
    {
        using var data = new TempFolder();

        // WAYLAND_DISPLAY is null in every row, so that a Wayland session on the machine running
        // the tests cannot supply the window after all.
        var run = AppProcess.RunIn(Timeout, data.Path, new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
            ["--seconds", "2", "--data-dir", data.Path]);

        Assert.Equal(1, run.ExitCode);
        // Single fails on no line as well as on several, so a stack trace printed after the
        // message would fail the test.
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("display", line);
        Assert.Contains("--headless", line);
        Assert.Equal("", run.Output);
    }

    [Fact]
    public void A_crash_writes_a_report_into_the_data_folder_says_where_in_one_line_and_exits_with_one()
    {
        using var data = new TempFolder();

        var run = AppProcess.Run(Timeout, ["--headless", "--dev", "--crash-test", "--data-dir", data.Path]);

        Assert.Equal(1, run.ExitCode);
        // GetFiles returns paths that begin with the folder as given, so the message checked below
        // has to name the report by that same full path.
        var report = Assert.Single(Directory.GetFiles(data.Path, "crash-*.txt"));
        var told = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.EndsWith($"a crash report is in {report}.", told);
        var text = File.ReadAllText(report);
        // Taken from the assembly itself, so a version change needs no edit here; the report shows
        // three parts and leaves out the revision.
        var version = typeof(Launcher).Assembly.GetName().Version!;
        Assert.Contains($"version: {version.Major}.{version.Minor}.{version.Build}", text);
        Assert.Contains($"system: {System.Runtime.InteropServices.RuntimeInformation.OSDescription}", text);
        Assert.Contains("System.InvalidOperationException: --crash-test", text);
        // The log's tail: the start line the run wrote before it stopped.
        Assert.Matches(@"the log's last lines[^\n]*\n\[info\] Zallo & Vorn \S+ on \.NET", text.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_second_copy_started_on_the_data_folder_of_a_running_one_exits_with_two()
    {
        using var data = new TempFolder();
        // The frame count is far more than the test waits for: this copy ends by the Kill below,
        // not by itself.
        using var first = AppProcess.Start(["--headless", "--frames", "100000000", "--data-dir", data.Path]);
        try
        {
            // The log's appearance is the sign that the first copy has started. Running into the
            // deadline only ends the loop; the assertions below then decide.
            var deadline = DateTime.UtcNow + Timeout;
            while (!File.Exists(data.File("log.txt")) && DateTime.UtcNow < deadline) Thread.Sleep(50);

            var second = AppProcess.Run(TimeSpan.FromSeconds(20), ["--headless", "--frames", "3", "--data-dir", data.Path]);

            // Checked before the second copy's result, which says nothing about the lock if the
            // first copy was already gone.
            Assert.False(first.HasExited, "the first copy stopped");
            Assert.Equal(2, second.ExitCode);
            Assert.Contains("already running", second.Error);
        }
        finally
        {
            // Waiting after the kill matters: the data folder is deleted when this method ends,
            // and the process must have let go of its files by then.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("unreadable")]
    [InlineData("immutable")]
    public void An_unusable_lock_file_never_lets_two_copies_run_on_one_data_folder(string damage)
    {
        using var data = new TempFolder();
        var lockPath = data.File("running.lock");
        // The damage may not take effect: chattr can be missing or refuse, root ignores permission
        // bits, and on Windows the unreadable case leaves a plain empty file. The lock is then
        // usable, and the test goes on to the second copy below.
        if (damage == "folder") Directory.CreateDirectory(lockPath);
        else
        {
            File.WriteAllText(lockPath, "");
            if (damage == "immutable") RunTool("chattr", "+i", lockPath);
            else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(lockPath, UnixFileMode.None);
        }
        using var first = AppProcess.Start(["--headless", "--frames", "100000000", "--data-dir", data.Path]);
        try
        {
            // The lock holds (the first copy runs and a second is turned away), or the start is refused.
            var deadline = DateTime.UtcNow + Timeout;
            while (!first.HasExited && !File.Exists(data.File("log.txt")) && DateTime.UtcNow < deadline) Thread.Sleep(50);
            // The refused start: exit code 2, one line of reason, and no log.txt, which shows that
            // the copy stopped before it ran.
            if (first.HasExited)
            {
                Assert.Equal(2, first.ExitCode);
                var line = Assert.Single(first.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
                Assert.Contains("cannot be locked", line);
                Assert.False(File.Exists(data.File("log.txt")), "the refused copy ran");
                return;
            }
            var second = AppProcess.Run(TimeSpan.FromSeconds(20), ["--headless", "--frames", "3", "--data-dir", data.Path]);
            Assert.Equal(2, second.ExitCode);
            // Only the start of the message is fixed here, because a damaged lock file may be
            // reported differently from a copy that is already running.
            Assert.StartsWith("error: ", second.Error);
            Assert.False(first.HasExited, "the first copy stopped");
        }
        finally
        {
            // The return above also passes through here, with a process that has already ended.
            if (!first.HasExited) first.Kill(entireProcessTree: true);
            first.WaitForExit();
            // Must come after the process is gone and before the folder is disposed, since an
            // immutable file cannot be deleted.
            if (damage == "immutable") RunTool("chattr", "-i", lockPath);
        }
    }

    [Fact]
    public void The_lock_of_a_killed_copy_never_blocks_the_next_start()
    {
        using var data = new TempFolder();
        using (var killed = AppProcess.Start(["--headless", "--frames", "100000000", "--data-dir", data.Path]))
        {
            var deadline = DateTime.UtcNow + Timeout;
            while (!File.Exists(data.File("log.txt")) && DateTime.UtcNow < deadline) Thread.Sleep(50);
            killed.Kill(entireProcessTree: true);
            killed.WaitForExit();
        }
        // Shows that the next start really meets a leftover lock file, so the file's mere
        // existence must not count as a running copy.
        Assert.True(File.Exists(data.File("running.lock")));

        var next = AppProcess.Run(Timeout, ["--headless", "--frames", "3", "--data-dir", data.Path]);

        Assert.Equal(0, next.ExitCode);
        Assert.Equal("", next.Error);
    }

    /// <summary>Runs a system tool; where it is missing or refuses, the file simply stays as it was.</summary>
    private static void RunTool(string tool, params string[] args)
    {
        if (!AppProcess.IsOnPath(tool)) return;
        // Standard error is redirected to keep the tool's complaint out of the test output.
        using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(tool, args) { RedirectStandardError = true });
        process?.WaitForExit();
    }
}
