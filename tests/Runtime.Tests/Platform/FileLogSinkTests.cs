/*
 * Tests the log file sink: line format, default location, rotation by size and behaviour when the
 * file cannot be opened. The first test sends lines through the static Log, while the rotation and
 * failure tests call Write on the sink directly. The files live in a TempDataFolder, and
 * ReadShared reads them while the sink still holds them open.
 */
using System.Text.RegularExpressions;
using Runtime.Platform;
using Runtime.Tests.Storage;

namespace Runtime.Tests.Platform;

public sealed class FileLogSinkTests
{
    [Fact]
    public void Lines_are_appended_with_time_and_level_and_readable_at_once()
    {
        using var folder = new TempDataFolder();
        var path = folder.File("log.txt");
        // Content from before the sink opened must survive as the first line, which shows that the
        // file is appended to and not replaced.
        File.WriteAllText(path, "earlier run\n");

        using var sink = new FileLogSink(path);
        Log.AddSink(sink);
        try
        {
            Log.Info("scene loaded");
            Log.Warning("slow frame");
            Log.Error("未找到指定对象");

            // The sink is still open here, so the lines can be seen only if they were flushed as
            // they were written.
            var lines = ReadShared(path);
            Assert.Equal("earlier run", lines[0]);
            Assert.Matches(new Regex(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} \[info\] scene loaded$"), lines[1]);
            Assert.EndsWith("[warn] slow frame", lines[2]);
            Assert.EndsWith("[error] 未找到指定对象", lines[3]);
        }
        finally
        {
            // Log is static, so the sink is taken out before the using declaration disposes it;
            // later log calls then cannot reach a closed sink.
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void The_default_file_is_log_txt_in_the_data_folder()
    {
        using var folder = new TempDataFolder();
        using var sink = new FileLogSink();

        Assert.Equal(folder.File("log.txt"), sink.FilePath);
    }

    [Fact]
    public void A_full_file_is_rotated_and_only_a_few_old_files_are_kept()
    {
        using var folder = new TempDataFolder();
        using var sink = new FileLogSink(folder.File("log.txt"), maxFileBytes: 200);

        // A line takes about 80 bytes with its time and level, so two fit into 200. Forty lines
        // fill about twenty files, enough to push the oldest ones out.
        for (var i = 0; i < 40; i++) sink.Write(LogLevel.Info, $"line {i} " + new string('x', 40));

        // The upper bound of 200 means that rotation has to happen before a line would overflow
        // the file, not after.
        Assert.InRange(new FileInfo(sink.FilePath).Length, 1, 200);
        for (var n = 1; n <= FileLogSink.KeptOldFiles; n++) Assert.InRange(new FileInfo(sink.OldFilePath(n)).Length, 1, 200);
        Assert.False(File.Exists(sink.OldFilePath(FileLogSink.KeptOldFiles + 1)));
        Assert.EndsWith("line 39 " + new string('x', 40), ReadShared(sink.FilePath)[^1]);
    }

    [Fact]
    public void A_file_that_cannot_be_written_never_throws_and_is_reported_once_on_the_console()
    {
        using var folder = new TempDataFolder();
        Directory.CreateDirectory(folder.File("log.txt")); // a folder where the file should be
        var console = new StringWriter();
        var before = Console.Error;
        Console.SetError(console);
        try
        {
            // The sink is declared inside the try block, so it is also disposed while the console
            // is redirected, and anything it printed then would be counted.
            using var sink = new FileLogSink(folder.File("log.txt"));
            for (var i = 0; i < 5; i++) sink.Write(LogLevel.Error, "still running");
        }
        finally
        {
            Console.SetError(before);
        }

        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("cannot be written", Assert.Single(lines));
    }

    /// <summary>
    /// Sharing has to allow writing because the sink keeps its own write handle open. Dropping
    /// empty entries removes the piece after the final newline, so the last element is the last
    /// line written.
    /// </summary>
    private static string[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
