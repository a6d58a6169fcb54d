/*
 * Reads a font's binary tables once and keeps only what lookups need. Read finds the tables by
 * tag, copies the advances and the line metrics, and has CharacterMap pick one Unicode subtable,
 * which Format4 or Format12 expands into a dictionary from code point to glyph index. Lookups then
 * go from code point to glyph to advance, without the font's bytes.
 */
using System.Buffers.Binary;

namespace BrassLine.Engine.UI.Text;

/// <summary>
/// What a TrueType or OpenType font file says of its characters: which it has a glyph for (its Unicode character map,
/// format 4 or 12), how far each moves the pen, and the ascent and descent its lines are scaled by. Enough to choose a
/// font for each character and to measure text without drawing it.
/// </summary>
public sealed class FontFile
{
    /// <summary>
    /// Glyph 0 means a missing character and is not stored, so a key's presence alone says that the
    /// font can draw it.
    /// </summary>
    private readonly Dictionary<int, int> _glyphs;
    /// <summary>
    /// Indexed by glyph. The table may hold fewer entries than there are glyphs; later glyphs share
    /// the last advance, which is why Advance caps the index.
    /// </summary>
    private readonly ushort[] _advances;

    private FontFile(Dictionary<int, int> glyphs, ushort[] advances, int unitsPerEm, int ascent, int descent)
    {
        _glyphs = glyphs;
        _advances = advances;
        UnitsPerEm = unitsPerEm;
        Ascent = ascent;
        Descent = descent;
    }

    public int UnitsPerEm { get; }

    /// <summary>Above the baseline, in font units (hhea).</summary>
    public int Ascent { get; }

    /// <summary>Below the baseline, in font units, negative (hhea).</summary>
    public int Descent { get; }

    public IReadOnlyCollection<int> Characters => _glyphs.Keys;

    public bool Has(int codepoint) => _glyphs.ContainsKey(codepoint);

    /// <summary>How far <paramref name="codepoint"/> moves the pen, in font units; none for a character without a glyph.</summary>
    public int? Advance(int codepoint) =>
        _glyphs.TryGetValue(codepoint, out var glyph) ? _advances[Math.Min(glyph, _advances.Length - 1)] : null;

    /// <summary>
    /// Throws InvalidDataException for a missing table or an unsupported character map; data that
    /// ends too early fails in the span reads with ArgumentOutOfRangeException.
    /// </summary>
    public static FontFile Read(ReadOnlySpan<byte> font)
    {
        var head = Table(font, "head");
        var hhea = Table(font, "hhea");
        var hmtx = Table(font, "hmtx");
        if (head.IsEmpty || hhea.IsEmpty || hmtx.IsEmpty)
            throw new InvalidDataException("The font lacks its head, hhea or hmtx table.");
        // The number of full hmtx records, each four bytes: the advance, then a side bearing that
        // is skipped.
        var metrics = U16(hhea, 34);
        var advances = new ushort[metrics];
        for (var i = 0; i < metrics; i++)
            advances[i] = (ushort)U16(hmtx, i * 4);
        // Ascent and descent are signed in the file, so the cast to short turns 0xFF38 into -200.
        return new FontFile(CharacterMap(font), advances, U16(head, 18), (short)U16(hhea, 4), (short)U16(hhea, 6));
    }

    private static Dictionary<int, int> CharacterMap(ReadOnlySpan<byte> font)
    {
        var cmap = Table(font, "cmap");
        if (cmap.IsEmpty)
            throw new InvalidDataException("The font has no character map.");
        var count = U16(cmap, 2);
        var best = -1;
        var bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            // Records of eight bytes follow a four-byte header: platform, encoding, then the
            // subtable's offset from the start of cmap.
            var record = cmap[(4 + i * 8)..];
            // Unicode's full range before its Basic Multilingual Plane alone.
            var rank = (U16(record, 0), U16(record, 2)) switch
            {
                (3, 10) or (0, 4) or (0, 6) => 2,
                (3, 1) or (0, 3) => 1,
                _ => 0,
            };
            // Strictly greater, so the first of equally ranked subtables wins and one of rank 0 is
            // never taken.
            if (rank > bestRank)
                (best, bestRank) = ((int)U32(record, 4), rank);
        }
        if (best < 0)
            throw new InvalidDataException("The font has no Unicode character map.");
        var subtable = cmap[best..];
        return U16(subtable, 0) switch
        {
            4 => Format4(subtable),
            12 => Format12(subtable),
            var format => throw new InvalidDataException($"The font's character map is of format {format}, which is not read."),
        };
    }

    private static Dictionary<int, int> Format4(ReadOnlySpan<byte> table)
    {
        // The file stores twice the segment count.
        var segments = U16(table, 6) / 2;
        const int ends = 14;
        // The four arrays lie one after another; the extra 2 steps over a padding field between
        // the end codes and the start codes.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var offsets = deltas + segments * 2;
        var found = new Dictionary<int, int>();
        for (var s = 0; s < segments; s++)
        {
            int end = U16(table, ends + s * 2), start = U16(table, starts + s * 2), delta = U16(table, deltas + s * 2);
            var rangeOffset = U16(table, offsets + s * 2);
            // 0xFFFF is left out because it belongs to the closing segment, not to a character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // Without a range offset the glyph is the code plus delta, modulo 65536: 65 with
                // delta 65500 gives 29. Otherwise the offset counts in bytes from its own place in
                // the offsets array to the glyph entry, and delta is added only to a non-zero
                // entry, so that a missing glyph stays missing.
                var glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : U16(table, offsets + s * 2 + rangeOffset + (c - start) * 2) is var g and not 0 ? (g + delta) & 0xFFFF : 0;
                if (glyph != 0)
                    found[c] = glyph;
            }
        }
        return found;
    }

    private static Dictionary<int, int> Format12(ReadOnlySpan<byte> table)
    {
        var groups = U32(table, 12);
        var found = new Dictionary<int, int>();
        for (var i = 0; i < groups; i++)
        {
            var group = table[(16 + (int)i * 12)..];
            // Glyphs run in step with codes: a group starting at code 32 with glyph 3 gives code
            // 65 glyph 36.
            var (start, end, glyph) = (U32(group, 0), U32(group, 4), U32(group, 8));
            for (var c = start; c <= end; c++)
            {
                if (glyph + (c - start) is var g and not 0)
                    found[(int)c] = (int)g;
            }
        }
        return found;
    }

    /// <summary>
    /// Searches the directory, 16-byte records from byte 12, for the four-letter tag. An absent
    /// table comes back as an empty span, which the callers test for.
    /// </summary>
    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, string tag)
    {
        var count = U16(font, 4);
        for (var i = 0; i < count; i++)
        {
            var record = font[(12 + i * 16)..];
            if (record[0] == tag[0] && record[1] == tag[1] && record[2] == tag[2] && record[3] == tag[3])
                return font.Slice((int)U32(record, 8), (int)U32(record, 12));
        }
        return default;
    }

    /// <summary>
    /// Font files are big-endian whatever the machine, so the multi-byte reads go through these two
    /// helpers.
    /// </summary>
    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
