/*
 * Walks an ELF file from its header to its section table, and from there to each symbol table and
 * the string table that holds its names. Functions checks the header and picks the sections,
 * Collect matches one table's symbols against the wanted names, and Read fetches each byte range.
 * A range that Read rejects comes back empty, so it yields no symbols, while a file that cannot be
 * opened still throws.
 */
using System.Buffers.Binary;
using System.Text;

namespace BrassLine.Desktop.Window.Native;

/// <summary>
/// Reads function symbols from the full symbol table of a 64-bit little-endian ELF shared object: the table that
/// names its local functions too, which a stripped library lacks.
/// </summary>
public static class ElfSymbols
{
    private const int SectionTypeSymbols = 2;
    private const int SymbolTypeFunction = 2;
    private const int SymbolSize = 24;

    /// <summary>
    /// The offsets from the load address of the functions among <paramref name="names"/> that the file defines;
    /// empty when the file is not such an ELF file or has no full symbol table.
    /// </summary>
    public static Dictionary<string, ulong> Functions(string path, IEnumerable<string> names)
    {
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var header = Read(file, 0, 64);
        // "\x7FELF", 64-bit, little-endian.
        if (header.Length < 64 || header[0] != 0x7F || header[1] != 'E' || header[2] != 'L' || header[3] != 'F' || header[4] != 2 || header[5] != 1)
            return found;
        // The ELF64 header holds the section table's file offset at 0x28, the size of one entry at
        // 0x3A and the number of entries at 0x3C.
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        var sections = Read(file, sectionsAt, entrySize * count);
        // A 64-bit section header takes 0x40 bytes, so this minimum keeps the field reads below,
        // up to 0x28 plus four bytes, inside each entry's slice.
        if (entrySize < 0x40 || sections.Length == 0)
            return found;
        for (var i = 0; i < count; i++)
        {
            var section = sections.AsSpan(i * entrySize, entrySize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SectionTypeSymbols)
                continue;
            // A symbol table's link field is the index of the section with its names.
            var linked = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (linked >= count)
                continue;
            var strings = sections.AsSpan(linked * entrySize, entrySize);
            var symbols = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));
            var text = Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]));
            Collect(symbols, text, wanted, found);
        }
        return found;
    }

    private static void Collect(byte[] symbols, byte[] text, HashSet<string> names, Dictionary<string, ulong> found)
    {
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.AsSpan(at, SymbolSize);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            // The low four bits of the info byte are the symbol's type. A zero value marks
            // functions the file only imports, which have no place in it.
            if ((symbol[4] & 0xF) != SymbolTypeFunction || value == 0)
                continue;
            var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            // Name offset 0 means the symbol has no name.
            if (nameAt <= 0 || nameAt >= text.Length)
                continue;
            var end = Array.IndexOf(text, (byte)0, nameAt);
            var name = Encoding.ASCII.GetString(text, nameAt, (end < 0 ? text.Length : end) - nameAt);
            // If a name occurs more than once, the last one read wins.
            if (names.Contains(name))
                found[name] = value;
        }
    }

    /// <summary>
    /// Returns exactly the requested bytes or an empty array, never a shortened range.
    /// </summary>
    private static byte[] Read(FileStream file, long offset, int length)
    {
        if (offset < 0 || length <= 0 || offset + length > file.Length)
            return [];
        var buffer = new byte[length];
        file.Position = offset;
        file.ReadExactly(buffer);
        return buffer;
    }
}
