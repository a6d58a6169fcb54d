using BrassLine.Engine.UI.Text;

namespace BrassLine.Engine.Tests.UI.Text;

/// <summary>The character map and advances of a font file, read from a small font made here byte by byte.</summary>
public sealed class FontFileTests
{
    [Fact]
    public void A_format_4_map_gives_the_glyphs_by_delta_and_by_offset_and_their_advances()
    {
        var font = FontFile.Read(TinyFont(format12: false));

        Assert.Equal(1000, font.UnitsPerEm);
        Assert.Equal((800, -200), (font.Ascent, font.Descent));
        Assert.Equal(['A', 'B', 'C', 'a'], font.Characters.Order());
        Assert.Equal(700, font.Advance('A'));
        Assert.Equal(650, font.Advance('B'));
        Assert.Equal(700, font.Advance('C'));
        // Glyphs beyond the last advance take the last one, as the format says.
        Assert.Equal(650, font.Advance('a'));
        Assert.Null(font.Advance('Z'));
        Assert.False(font.Has('Z'));
    }

    [Fact]
    public void A_format_12_map_is_preferred_and_reaches_beyond_the_basic_plane()
    {
        var font = FontFile.Read(TinyFont(format12: true));

        Assert.True(font.Has(0x1F600));
        Assert.True(font.Has('日'));
        Assert.False(font.Has('A'));
        Assert.Equal(700, font.Advance('日'));
        Assert.Equal(650, font.Advance(0x1F600));
    }

    [Fact]
    public void A_file_without_the_tables_is_refused() =>
        Assert.Throws<InvalidDataException>(() => FontFile.Read(new byte[12]));

    // head, hhea, hmtx (3 metrics: 600, 700, 650) and a cmap with one subtable: format 4 maps A-B by delta to glyphs
    // 1-2, C by offset to glyph 1, a by delta to glyph 3; format 12 maps 日 to glyph 1 and U+1F600 to glyph 2.
    private static byte[] TinyFont(bool format12)
    {
        var head = new byte[54];
        Put16(head, 18, 1000);
        var hhea = new byte[36];
        Put16(hhea, 4, 800);
        Put16(hhea, 6, unchecked((ushort)-200));
        Put16(hhea, 34, 3);
        var hmtx = new byte[12];
        Put16(hmtx, 0, 600);
        Put16(hmtx, 4, 700);
        Put16(hmtx, 8, 650);
        var cmap = format12 ? Cmap(3, 10, Format12()) : Cmap(3, 1, Format4());
        return Sfnt(("cmap", cmap), ("head", head), ("hhea", hhea), ("hmtx", hmtx));
    }

    private static byte[] Format4()
    {
        // Segments: A-B (delta -64), C (offset into the glyph array), a (delta -94), and the closing 0xFFFF.
        ushort[] ends = ['B', 'C', 'a', 0xFFFF], starts = ['A', 'C', 'a', 0xFFFF];
        ushort[] deltas = [unchecked((ushort)-64), 0, unchecked((ushort)-94), 1];
        var t = new byte[14 + 4 * 2 * 4 + 2 + 2];
        Put16(t, 0, 4);
        Put16(t, 2, (ushort)t.Length);
        Put16(t, 6, 8);
        for (var i = 0; i < 4; i++)
        {
            Put16(t, 14 + i * 2, ends[i]);
            Put16(t, 24 + i * 2, starts[i]);
            Put16(t, 32 + i * 2, deltas[i]);
        }
        // C's offset, from its own slot to the glyph array after the four offsets: 2 slots on, plus 2 bytes.
        Put16(t, 40 + 1 * 2, 6);
        Put16(t, 48, 1);
        return t;
    }

    private static byte[] Format12()
    {
        var t = new byte[16 + 2 * 12];
        Put16(t, 0, 12);
        Put32(t, 4, (uint)t.Length);
        Put32(t, 12, 2);
        (uint Start, uint End, uint Glyph)[] groups = [('日', '日', 1), (0x1F600, 0x1F600, 2)];
        for (var i = 0; i < groups.Length; i++)
        {
            Put32(t, 16 + i * 12, groups[i].Start);
            Put32(t, 20 + i * 12, groups[i].End);
            Put32(t, 24 + i * 12, groups[i].Glyph);
        }
        return t;
    }

    private static byte[] Cmap(ushort platform, ushort encoding, byte[] subtable)
    {
        var t = new byte[12 + subtable.Length];
        Put16(t, 2, 1);
        Put16(t, 4, platform);
        Put16(t, 6, encoding);
        Put32(t, 8, 12);
        subtable.CopyTo(t, 12);
        return t;
    }

    private static byte[] Sfnt(params (string Tag, byte[] Data)[] tables)
    {
        var at = 12 + tables.Length * 16;
        var file = new byte[at + tables.Sum(static t => t.Data.Length)];
        Put16(file, 4, (ushort)tables.Length);
        for (var i = 0; i < tables.Length; i++)
        {
            var record = 12 + i * 16;
            for (var c = 0; c < 4; c++)
                file[record + c] = (byte)tables[i].Tag[c];
            Put32(file, record + 8, (uint)at);
            Put32(file, record + 12, (uint)tables[i].Data.Length);
            tables[i].Data.CopyTo(file, at);
            at += tables[i].Data.Length;
        }
        return file;
    }

    private static void Put16(byte[] data, int at, ushort value) => System.Buffers.Binary.BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(at), value);

    private static void Put32(byte[] data, int at, uint value) => System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(at), value);
}
