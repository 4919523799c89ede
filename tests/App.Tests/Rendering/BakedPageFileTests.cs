/*
 * Checks that BakedPageFile writes a page's pixels and reads them back into unmanaged memory taken
 * through the caller's callbacks. Allocate and Free are those callbacks and keep track of the
 * buffers in use, so a failed read can be shown to have given back what it took. After a
 * successful read the buffer belongs to the caller.
 */
using System.Runtime.InteropServices;
using App.Desktop.Rendering;

namespace App.Tests.Rendering;

/// <summary>An atlas page file reads back as written; a damaged or mis-sized one reads as none, with its buffer freed.</summary>
public sealed class BakedPageFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<IntPtr> live = [];

    public void Dispose() => folder.Dispose();

    private IntPtr Allocate(int bytes)
    {
        var buffer = Marshal.AllocHGlobal(bytes);
        live.Add(buffer);
        return buffer;
    }

    private void Free(IntPtr buffer)
    {
        live.Remove(buffer);
        Marshal.FreeHGlobal(buffer);
    }

    /// <summary>
    /// The cast wraps, so 36 gives 252 and 37 gives 3. The 60 bytes of a 5 by 3 page all differ,
    /// and a shifted or swapped byte shows.
    /// </summary>
    private static byte[] Pixels(int width, int height) => [.. Enumerable.Range(0, width * height * 4).Select(i => (byte)(i * 7))];

    [Fact]
    public void A_page_reads_back_as_written()
    {
        var path = folder.File("p.page");
        BakedPageFile.Write(path, 5, 3, Pixels(5, 3));

        Assert.True(BakedPageFile.Read(path, 5, 3, Allocate, Free, out var pixels, out var problem), problem);

        var read = new byte[5 * 3 * 4];
        Marshal.Copy(pixels, read, 0, read.Length);
        Assert.Equal(Pixels(5, 3), read);
        Free(pixels);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("another size")]
    [InlineData("truncated")]
    [InlineData("not a page")]
    public void A_damaged_page_reads_as_none_with_a_reason(string damage)
    {
        var path = folder.File("p.page");
        BakedPageFile.Write(path, 5, 3, Pixels(5, 3));
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "missing": File.Delete(path); break;
            case "truncated": File.WriteAllBytes(path, bytes[..^6]); break;
            case "not a page": File.WriteAllBytes(path, [0x89, (byte)'P', (byte)'N', (byte)'G', .. bytes[4..]]); break;
        }
        // The file stays intact here; 3 by 5 needs the same 60 bytes as 5 by 3, so the byte count
        // alone cannot reveal the mismatch.
        var (width, height) = damage == "another size" ? (3, 5) : (5, 3);

        Assert.False(BakedPageFile.Read(path, width, height, Allocate, Free, out var pixels, out var problem));
        Assert.Equal(IntPtr.Zero, pixels);
        Assert.False(string.IsNullOrEmpty(problem));
        // Holds whether the read failed before it allocated or had to free its buffer.
        Assert.Empty(live);
    }
}
