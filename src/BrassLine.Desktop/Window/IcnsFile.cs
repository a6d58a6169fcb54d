using System.Buffers.Binary;
using System.Text;

namespace BrassLine.Desktop.Window;

/// <summary>A macOS icon file (.icns) whose pictures are PNGs: the icon of the app bundle in the Finder and the Dock.</summary>
public static class IcnsFile
{
    /// <summary>Each picture's type and its size in pixels: 16 to 512 points, each once more at twice the pixels for Retina screens.</summary>
    public static readonly (string Type, int Size)[] Pictures =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256), ("ic08", 256), ("ic14", 512),
        ("ic09", 512), ("ic10", 1024),
    ];

    private const int HeaderSize = 8;

    /// <summary>The file holding each (type, PNG) picture, in the order given.</summary>
    public static byte[] Write(IReadOnlyList<(string Type, byte[] Png)> pictures)
    {
        var file = new byte[HeaderSize + pictures.Sum(static p => HeaderSize + p.Png.Length)];
        var span = file.AsSpan();
        Block(span, "icns", file.Length);
        var offset = HeaderSize;
        foreach (var (type, png) in pictures)
        {
            Block(span[offset..], type, HeaderSize + png.Length);
            png.CopyTo(span[(offset + HeaderSize)..]);
            offset += HeaderSize + png.Length;
        }
        return file;
    }

    // Every block starts with its four-letter type and its length, header included, big-endian.
    private static void Block(Span<byte> at, string type, int length)
    {
        if (Encoding.ASCII.GetBytes(type, at) != 4)
            throw new ArgumentException($"an icns type has four letters, not \"{type}\"", nameof(type));
        BinaryPrimitives.WriteInt32BigEndian(at[4..], length);
    }
}
