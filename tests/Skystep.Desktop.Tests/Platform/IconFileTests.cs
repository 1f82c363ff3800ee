using System.Buffers.Binary;

namespace Skystep.Desktop.Tests.Platform;

/// <summary>
/// The icon files the art generator made, as the window, the Windows executable and the macOS bundle read them:
/// each PNG is as large as its name says, and the .ico and .icns containers point at whole PNGs.
/// </summary>
public sealed class IconFileTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "icon");

    [Fact]
    public void Every_size_the_window_asks_for_is_a_square_PNG_of_that_size()
    {
        foreach (var size in WindowIcon.Sizes.Append(512))
        {
            var bytes = File.ReadAllBytes(Path.Combine(Folder, $"skystep-{size}.png"));
            Assert.Equal((size, size), PngSize(bytes));
        }
    }

    [Fact]
    public void The_ico_lists_sizes_up_to_256_each_pointing_at_a_whole_PNG()
    {
        var ico = File.ReadAllBytes(Path.Combine(Folder, "skystep.ico"));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + (16 * i), 16);
            var size = entry[0] == 0 ? 256 : entry[0];
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.True(offset + length <= ico.Length, $"the {size} px picture runs past the end of the file");
            Assert.Equal((size, size), PngSize(ico.AsSpan(offset, length).ToArray()));
            sizes.Add(size);
        }

        Assert.Equal([16, 24, 32, 48, 64, 128, 256], sizes);
    }

    [Fact]
    public void The_icns_holds_its_stated_length_of_elements_up_to_512_at_twice_the_size()
    {
        var icns = File.ReadAllBytes(Path.Combine(Folder, "skystep.icns"));
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new Dictionary<string, (int, int)>();
        for (var at = 8; at < icns.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            types[System.Text.Encoding.ASCII.GetString(icns, at, 4)] = PngSize(icns.AsSpan(at + 8, length - 8).ToArray());
            at += length;
        }

        Assert.Equal((512, 512), types["ic09"]);
        Assert.Equal((512, 512), types["ic14"]); // 256 pt at twice the pixels
        Assert.Equal((32, 32), types["ic11"]);
    }

    /// <summary>The width and height from a PNG's header chunk, after checking its signature.</summary>
    private static (int Width, int Height) PngSize(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        Assert.Equal("IHDR"u8.ToArray(), png[12..16]);
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
