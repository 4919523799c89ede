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
        File.WriteAllText(path, "earlier run\n");

        using var sink = new FileLogSink(path);
        Log.AddSink(sink);
        try
        {
            Log.Info("scene loaded");
            Log.Warning("slow frame");
            Log.Error("未找到指定对象");

            var lines = ReadShared(path);
            Assert.Equal("earlier run", lines[0]);
            Assert.Matches(new Regex(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} \[info\] scene loaded$"), lines[1]);
            Assert.EndsWith("[warn] slow frame", lines[2]);
            Assert.EndsWith("[error] 未找到指定对象", lines[3]);
        }
        finally
        {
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

    private static string[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
