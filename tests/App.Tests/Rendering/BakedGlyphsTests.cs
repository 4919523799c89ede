/*
 * Checks the glyph atlas file, the text index that tells which atlases a scene uses, and the
 * picture made from an atlas for upload. Sample renders a few characters and packs them into one
 * atlas; the file tests write it to a temporary folder and read it back, in one test after
 * damaging the bytes. Both readers answer bad input with null, and the file reader also gives a
 * reason. The upload test needs no file and compares pixels in memory.
 */
using App.Desktop.Rendering;

namespace App.Tests.Rendering;

/// <summary>The baked glyph atlases' files and index: what is written reads back the same, and a damaged file or index reads as none.</summary>
public sealed class BakedGlyphsTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>Some characters of both scripts rendered from the shipped fonts, as the baker packs them.</summary>
    private static GlyphRaster.Packed Sample()
    {
        // Keeps the order of FontFaces.Files, on which the indexes below depend: 0 must have the
        // Latin characters and 2 the Chinese ones.
        var fonts = FontFaces.Files.Select(file => File.ReadAllBytes(Path.Combine(Runtime.Platform.Assets.Root, file))).ToArray();
        var latin = GlyphRaster.RenderAll(fonts[0], 23, [.. "Ag0:".Select(c => (int)c)]);
        var chinese = GlyphRaster.RenderAll(fonts[2], 23, [.. "订单".Select(c => (int)c)]);
        return GlyphRaster.Pack([.. latin, .. chinese]);
    }

    [Fact]
    public void An_atlas_reads_back_as_it_was_written_and_its_glyphs_unpack_to_their_bitmaps()
    {
        var packed = Sample();
        var path = folder.File("a.glyphs");
        BakedGlyphFile.Write(path, packed);

        var read = BakedGlyphFile.Read(path, out var problem);

        Assert.Null(problem);
        Assert.NotNull(read);
        Assert.Equal((packed.Width, packed.Height), (read!.Width, read.Height));
        Assert.Equal(packed.Coverage, read.Coverage);
        // Sorted by key, because a dictionary promises no order of its own.
        Assert.Equal(packed.Glyphs.OrderBy(g => g.Key), read.Glyphs.OrderBy(g => g.Key));
        // Packed again from the read-back bitmaps (an atlas that grows), every glyph keeps its pixels.
        var repacked = GlyphRaster.Pack([.. GlyphRaster.Unpack(read)]);
        // Positions in the atlas are left out, as packing again may move a glyph. The coverage is
        // compared as hex text because arrays inside a tuple would be compared by reference, not
        // by content.
        Assert.Equal(GlyphRaster.Unpack(packed).OrderBy(b => b.Codepoint).Select(b => (b.Codepoint, b.Width, b.Height, b.Advance, Convert.ToHexString(b.Coverage))),
            GlyphRaster.Unpack(repacked).OrderBy(b => b.Codepoint).Select(b => (b.Codepoint, b.Width, b.Height, b.Advance, Convert.ToHexString(b.Coverage))));
    }

    public static TheoryData<string> Damages() => ["missing", "empty", "truncated head", "wrong magic", "glyph outside the picture", "truncated picture"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_atlas_reads_as_none_with_a_reason(string damage)
    {
        var path = folder.File("a.glyphs");
        BakedGlyphFile.Write(path, Sample());
        var bytes = File.ReadAllBytes(path);
        // "truncated picture" takes the default arm and loses its last 40 bytes. "missing" takes
        // it too, which does not matter because the file is deleted afterwards.
        bytes = damage switch
        {
            "empty" => [],
            "truncated head" => bytes[..9],
            "wrong magic" => [(byte)'P', .. bytes[1..]],
            // The first glyph's x at the picture's right edge.
            "glyph outside the picture" => [.. bytes[..18], 0xFF, 0xFF, .. bytes[20..]],
            _ => bytes[..^40],
        };
        File.WriteAllBytes(path, bytes);
        if (damage == "missing") File.Delete(path);

        Assert.Null(BakedGlyphFile.Read(path, out var problem));
        Assert.False(string.IsNullOrEmpty(problem));
    }

    [Fact]
    public void The_index_reads_back_as_written_and_refuses_paths_and_unlisted_atlases()
    {
        const string text = """
            # a comment
            atlas shell-0-20.glyphs 0 20 all 0123456789abcdef
            atlas shell-2-20.glyphs 2 20 some fedcba9876543210
            scene Select shell-0-20.glyphs shell-2-20.glyphs
            scene Empty
            """;

        var index = BakedGlyphIndex.Parse(text, folder.Path);

        Assert.NotNull(index);
        Assert.Equal(["shell-0-20.glyphs", "shell-2-20.glyphs"], index!.Of("Select").Select(a => a.File));
        // A scene listed without atlases and a scene not listed at all both give an empty result,
        // not null.
        Assert.Empty(index.Of("Empty"));
        Assert.Empty(index.Of("Unknown"));
        Assert.True(index.Atlases["shell-0-20.glyphs"].AllCharacters);
        Assert.False(index.Atlases["shell-2-20.glyphs"].AllCharacters);
        // Compares written text with written text, so the comment line in the input above need not
        // survive.
        Assert.Equal(index.ToText(), BakedGlyphIndex.Parse(index.ToText(), folder.Path)!.ToText());

        // One refused line voids the whole index instead of being left out. The texts bring a file
        // name that climbs out of the folder, a 7 where the good text has 0 and 2, a scene naming
        // an atlas without a line of its own, and an unknown kind of line.
        Assert.Null(BakedGlyphIndex.Parse("atlas ../../etc/passwd 0 20 all 00\n", folder.Path));
        Assert.Null(BakedGlyphIndex.Parse("atlas a.glyphs 7 20 all 00\n", folder.Path));
        Assert.Null(BakedGlyphIndex.Parse("atlas a.glyphs 0 20 all 00\nscene S b.glyphs\n", folder.Path));
        Assert.Null(BakedGlyphIndex.Parse("something else\n", folder.Path));
    }
    /// <summary>The baker's atlas, and a small one whose sides are both powers of two (each gets a clear column and row).</summary>
    public static TheoryData<string> Atlases() => ["baked sample", "power of two"];

    [Theory]
    [MemberData(nameof(Atlases))]
    public unsafe void An_atlas_uploaded_like_the_pages_shows_the_same_coverage_in_colour_with_no_side_a_power_of_two(string atlas)
    {
        // The small atlas has no glyphs, since only its picture is compared here.
        var packed = atlas == "baked sample" ? Sample() : new GlyphRaster.Packed(4, 2, [0, 40, 255, 7, 128, 0, 1, 200], new Dictionary<int, GlyphAtlas.Glyph>());
        var image = GlyphRaster.LikePages(GlyphRaster.ToImage(packed));
        try
        {
            Assert.Equal(Raylib_cs.PixelFormat.UncompressedR8G8B8A8, image.Format);
            Assert.False(int.IsPow2(image.Width) || int.IsPow2(image.Height));
            // A side grows by one at most, and only to stop being a power of two: the 4 by 2 atlas
            // has to come out as 5 by 3.
            Assert.InRange(image.Width - packed.Width, 0, 1);
            Assert.InRange(image.Height - packed.Height, 0, 1);
            // The span looks straight into the image's unmanaged memory, so it is valid only until
            // UnloadImage below.
            var pixels = new ReadOnlySpan<uint>(image.Data, image.Width * image.Height);
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                {
                    // The added column and row have no coverage to compare with and must be fully
                    // clear.
                    uint coverage = x < packed.Width && y < packed.Height ? packed.Coverage[y * packed.Width + x] : 0u;
                    // The multiplication copies the coverage into all four bytes, so colour and
                    // alpha are equal: 40 is 0x28 and becomes 0x28282828.
                    Assert.Equal(coverage * 0x01010101u, pixels[y * image.Width + x]);
                }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
