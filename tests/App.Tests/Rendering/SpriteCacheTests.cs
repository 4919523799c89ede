/*
 * Checks that a sprite cache on disk gives back what was stored and answers null for anything
 * else. Each test saves through Save under a temporary folder, then calls TryLoad with matching or
 * differing arguments. xUnit makes a new instance for each case, so each has a folder of its own,
 * which Dispose lets go afterwards.
 */
using App.Desktop.Rendering;
using Runtime.Rendering;

namespace App.Tests.Rendering;

public sealed class SpriteCacheTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Four bytes a pixel, each its index times seven cut to a byte, so neighbouring bytes differ:
    /// index 37 gives 259, stored as 3.
    /// </summary>
    private static RasterImage Picture(int width, int height) =>
        new(width, height, [.. Enumerable.Range(0, width * height * 4).Select(i => (byte)(i * 7))]);

    [Fact]
    public void A_picture_saved_is_read_back_for_its_fingerprint_scale_and_size_only()
    {
        var cache = new SpriteCache(folder.File("sprites"));
        var picture = Picture(5, 3);
        cache.Save("abc123", 1f, picture);

        Assert.Equal(picture.Pixels, cache.TryLoad("abc123", 1f, 5, 3)!.Pixels);
        // A 3 by 5 picture also takes 60 bytes, so the byte count alone could not tell this
        // request from the saved one.
        Assert.Null(cache.TryLoad("abc123", 1f, 3, 5));
        Assert.Null(cache.TryLoad("abc123", 2f, 5, 3));
        Assert.Null(cache.TryLoad("other", 1f, 5, 3));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(40)]
    public void A_truncated_or_foreign_file_is_ignored(int keptBytes)
    {
        var cache = new SpriteCache(folder.File("sprites"));
        cache.Save("abc123", 1f, Picture(4, 4));
        var file = Directory.GetFiles(folder.File("sprites")).Single();
        // The range throws if the saved file is shorter than keptBytes, so a new case must stay
        // below its length.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..keptBytes]);

        Assert.Null(cache.TryLoad("abc123", 1f, 4, 4));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_does_not_stop_the_game()
    {
        File.WriteAllText(folder.File("blocked"), "a file where the folder should be");
        var cache = new SpriteCache(folder.File("blocked"));

        cache.Save("abc123", 1f, Picture(2, 2));

        Assert.Null(cache.TryLoad("abc123", 1f, 2, 2));
    }
}
