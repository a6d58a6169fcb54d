using System.Buffers.Binary;

namespace BrassLine.Desktop.Window;

/// <summary>
/// A Windows icon file (.ico) whose pictures are PNGs, as Windows reads them since Vista: the program's icon in
/// Explorer, the taskbar and the title bar, at whichever size each wants.
/// </summary>
public static class IcoFile
{
    /// <summary>The sizes Windows asks for at 100 % to 200 % display scaling; larger views scale the 256 down.</summary>
    public static readonly int[] Sizes = [16, 20, 24, 32, 40, 48, 64, 128, 256];

    private const int HeaderSize = 6;
    private const int EntrySize = 16;

    /// <summary>The file holding each (size, PNG) picture, in the order given.</summary>
    public static byte[] Write(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        var offset = HeaderSize + EntrySize * pictures.Count;
        var file = new byte[offset + pictures.Sum(static p => p.Png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pictures.Count);
        for (var i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            if (size is < 1 or > 256)
                throw new ArgumentOutOfRangeException(nameof(pictures), size, "an icon picture is 1 to 256 pixels wide");
            var entry = span[(HeaderSize + EntrySize * i)..];
            // 256 is written as 0: the field is one byte.
            entry[0] = (byte)(size % 256);
            entry[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }
}
