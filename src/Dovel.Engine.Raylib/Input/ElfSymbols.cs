/*
 * Loads a whole ELF file into memory and walks its section headers for symbol tables, collecting
 * the values of the wanted names. Each symbol entry holds only an offset to its name, which is
 * resolved through the string table its section links to. A file that is not 64-bit little-endian
 * ELF gives an empty result, while read errors reach the caller.
 */
using System.Buffers.Binary;
using System.Text;

namespace Dovel.Engine.Raylib.Input;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF shared library, local symbols included,
/// so that a function the library keeps to itself can be found by name.
/// </summary>
internal static class ElfSymbols
{
    private const uint SymbolTableSection = 2;

    /// <summary>The addresses (relative to the library's load base) of the wanted names that were found.</summary>
    public static Dictionary<string, ulong> Find(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        var file = File.ReadAllBytes(path);
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F' ||
            file[4] != 2 || file[5] != 1)
            return found;
        var sections = (long)U64(file, 0x28);
        var entrySize = U16(file, 0x3A);
        var count = U16(file, 0x3C);
        var wanted = names.ToHashSet(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var header = sections + (long)i * entrySize;
            if (header + 64 > file.Length || U32(file, header + 4) != SymbolTableSection) continue;
            var table = (long)U64(file, header + 0x18);
            var size = (long)U64(file, header + 0x20);
            var symbolSize = (long)U64(file, header + 0x38);
            // The link field is a section index, not an offset: index 5 with 64-byte headers means
            // 320 bytes past the first header.
            var strings = sections + (long)U32(file, header + 0x28) * entrySize;
            // A 64-bit symbol entry takes 24 bytes; the minimum also rules out a zero step, which
            // would keep the loop below from advancing.
            if (symbolSize < 24 || strings + 64 > file.Length || table + size > file.Length) continue;
            var names0 = (long)U64(file, strings + 0x18);
            for (var at = table; at + symbolSize <= table + size; at += symbolSize)
            {
                var value = U64(file, at + 8);
                // Undefined symbols, such as imports, have value zero and no address here.
                if (value == 0) continue;
                var name = Name(file, names0 + U32(file, at));
                // The first non-zero value for a name wins over later duplicates.
                if (wanted.Contains(name)) found.TryAdd(name, value);
            }
        }
        return found;
    }

    private static string Name(byte[] file, long at)
    {
        if (at < 0 || at >= file.Length) return "";
        var end = Array.IndexOf(file, (byte)0, (int)at);
        return end < 0 ? "" : Encoding.ASCII.GetString(file, (int)at, end - (int)at);
    }

    private static ushort U16(byte[] b, long at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan((int)at));
    private static uint U32(byte[] b, long at) => BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan((int)at));
    private static ulong U64(byte[] b, long at) => BinaryPrimitives.ReadUInt64LittleEndian(b.AsSpan((int)at));
}
