using System.Buffers.Binary;
using System.Text;

namespace Skystep.ArtGen.AppIcon;

/// <summary>
/// Writes the mark where desktops look for it: a PNG per size (Linux icon themes, the window's own icon), a
/// Windows .ico and a macOS .icns. Both containers hold the PNGs as they are, which every Windows since Vista and
/// every macOS since 10.7 read.
/// </summary>
public static class IconFiles
{
    public const string Name = "skystep";

    /// <summary>The sizes desktops ask for, from the title bar's 16 px to the dock's 512 px.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>An .ico tops out at 256 px (a width byte of 0 means 256).</summary>
    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The .icns element for each size; the "@2x" ones reuse the picture of twice the size.</summary>
    private static readonly (string Type, int Size)[] IcnsElements =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    public static void Write(string folder)
    {
        // Start clean, as the sprites do, so a dropped size leaves nothing stale.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        var pngs = Sizes.ToDictionary(size => size, AppIconArt.Png);
        foreach (var (size, png) in pngs)
        {
            File.WriteAllBytes(Path.Combine(folder, $"{Name}-{size}.png"), png);
        }

        File.WriteAllBytes(Path.Combine(folder, Name + ".ico"), Ico(IcoSizes.Select(size => (size, pngs[size])).ToList()));
        File.WriteAllBytes(Path.Combine(folder, Name + ".icns"), Icns(IcnsElements.Select(e => (e.Type, pngs[e.Size])).ToList()));
    }

    /// <summary>ICONDIR, one 16-byte ICONDIRENTRY a picture, then the pictures; all little-endian.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        const int headerSize = 6, entrySize = 16;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0); // reserved
        writer.Write((ushort)1); // an icon, not a cursor
        writer.Write((ushort)pictures.Count);
        var offset = headerSize + entrySize * pictures.Count;
        foreach (var (size, png) in pictures)
        {
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0); // reserved
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits a pixel
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }

        foreach (var (_, png) in pictures) writer.Write(png);
        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>The "icns" magic and total length, then each element's type, length (header included) and data; big-endian.</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> elements)
    {
        var total = 8 + elements.Sum(e => 8 + e.Png.Length);
        var bytes = new byte[total];
        Encoding.ASCII.GetBytes("icns", bytes.AsSpan(0, 4));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), total);
        var at = 8;
        foreach (var (type, png) in elements)
        {
            Encoding.ASCII.GetBytes(type, bytes.AsSpan(at, 4));
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(bytes, at + 8);
            at += 8 + png.Length;
        }

        return bytes;
    }
}
