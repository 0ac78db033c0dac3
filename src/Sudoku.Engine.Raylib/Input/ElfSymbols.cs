using System.Buffers.Binary;
using System.Text;

namespace Sudoku.Engine.Raylib.Input;

/// <summary>
/// Reads function symbols from a 64-bit little-endian ELF shared library: the full symbol table (.symtab) where the
/// library keeps one, and the dynamic one (.dynsym). A symbol's value is its address relative to where the library is
/// loaded. A file that is not such a library, or is cut short, gives no symbols instead of an exception.
/// </summary>
internal static class ElfSymbols
{
    private const uint SymbolTable = 2, DynamicSymbols = 11;
    private const int Function = 2;

    /// <summary>The values of those of <paramref name="names"/> that the library at <paramref name="path"/> defines as
    /// functions.</summary>
    public static Dictionary<string, ulong> Read(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return found;
        }
        try
        {
            Scan(file, names, found);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A table that points past the end of the file: what was read before it stands.
        }
        return found;
    }

    private static void Scan(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F') return;
        if (file[4] != 2 || file[5] != 1) return; // 64-bit, little-endian
        ulong sectionsAt = U64(file, 0x28);
        int sectionSize = U16(file, 0x3A), sections = U16(file, 0x3C);
        for (int i = 0; i < sections; i++)
        {
            var section = Slice(file, sectionsAt + (ulong)(i * sectionSize), 64);
            uint type = U32(section, 4);
            if (type != SymbolTable && type != DynamicSymbols) continue;
            ulong symbolsAt = U64(section, 0x18), symbolsSize = U64(section, 0x20), entrySize = U64(section, 0x38);
            var strings = Slice(file, sectionsAt + U32(section, 0x28) * (ulong)sectionSize, 64);
            ulong stringsAt = U64(strings, 0x18), stringsSize = U64(strings, 0x20);
            if (entrySize < 24) continue;
            for (ulong at = symbolsAt; at + entrySize <= symbolsAt + symbolsSize; at += entrySize)
            {
                var symbol = Slice(file, at, 24);
                ulong value = U64(symbol, 8);
                if ((symbol[4] & 0xF) != Function || value == 0) continue;
                uint nameAt = U32(symbol, 0);
                if (nameAt >= stringsSize) continue;
                var name = Slice(file, stringsAt + nameAt, (int)Math.Min(256, stringsSize - nameAt));
                int end = name.IndexOf((byte)0);
                if (end <= 0) continue;
                string text = Encoding.ASCII.GetString(name[..end]);
                if (names.Contains(text)) found.TryAdd(text, value);
            }
        }
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, ulong at, int length)
    {
        if (at > (ulong)file.Length || (ulong)file.Length - at < (ulong)length) throw new ArgumentOutOfRangeException(nameof(at));
        return file.Slice((int)at, length);
    }

    private static ushort U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16LittleEndian(s[at..]);
    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32LittleEndian(s[at..]);
    private static ulong U64(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt64LittleEndian(s[at..]);
}
