/*
 * Maps requested symbol names to their values by walking the section headers of an ELF file loaded
 * whole into memory. Read checks the file header, then for each symbol table finds the linked
 * string table and matches entries by name. Every section range passes through Slice, so one
 * outside the file ends the lookup with InvalidDataException.
 */
using System.Buffers.Binary;
using System.Text;

namespace Thimblecup.Engine.Raylib;

/// <summary>Looks names up in the full symbol table of a 64-bit little-endian ELF file.</summary>
internal static class ElfSymbols
{
    private const uint SHT_SYMTAB = 2;

    public static Dictionary<string, ulong> Read(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var data = File.ReadAllBytes(path);
        // The 64-byte minimum covers the whole ELF header, so the fixed-offset reads below stay in
        // range.
        if (data.Length < 64 || data[0] != 0x7F || data[1] != (byte)'E' || data[2] != (byte)'L' || data[3] != (byte)'F' || data[4] != 2 || data[5] != 1)
        {
            throw new InvalidDataException($"{Path.GetFileName(path)} is not a 64-bit little-endian ELF file");
        }

        var span = data.AsSpan();
        var shoff = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        var shentsize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        var shnum = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (var i = 0; i < shnum; i++)
        {
            var sh = Slice(span, shoff + (long)i * shentsize, 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]) != SHT_SYMTAB)
            {
                continue;
            }

            var symOffset = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x18..]);
            var symSize = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x20..]);
            var link = BinaryPrimitives.ReadUInt32LittleEndian(sh[0x28..]);
            // The link field is the section index of the names' string table: index 5 with 64-byte
            // headers lies at shoff + 320.
            var strHeader = Slice(span, shoff + link * (long)shentsize, 64);
            var strOffset = (long)BinaryPrimitives.ReadUInt64LittleEndian(strHeader[0x18..]);
            var strSize = (long)BinaryPrimitives.ReadUInt64LittleEndian(strHeader[0x20..]);
            var strings = Slice(span, strOffset, strSize);
            // Entries are 24 bytes and a partial last one is ignored: a size of 50 reads offsets 0
            // and 24.
            for (long s = 0; s + 24 <= symSize; s += 24)
            {
                var sym = Slice(span, symOffset + s, 24);
                var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(sym);
                if (nameAt >= strings.Length)
                {
                    continue;
                }

                var tail = strings[(int)nameAt..];
                var end = tail.IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(end < 0 ? tail : tail[..end]);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
                // Zero-valued symbols, such as undefined ones, are left out, so callers must
                // expect missing names. For duplicates the last non-zero value wins.
                if (value != 0 && names.Contains(name))
                {
                    found[name] = value;
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Checks in long before narrowing, so the int casts lose nothing.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, long offset, long length) =>
        offset < 0 || length < 0 || offset + length > data.Length
            ? throw new InvalidDataException("A section lies outside the file")
            : data.Slice((int)offset, (int)length);
}
