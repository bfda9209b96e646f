/*
 * Computes checksums a byte at a time through a 256-entry table built once; the texture store
 * compares them to detect damaged payloads.
 */
namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>The CRC-32 that PNG chunks carry (polynomial 0xEDB88320, reflected).</summary>
internal static class Crc32
{
    private static readonly uint[] _table = BuildTable();

    /// <summary>
    /// Start with 0 and pass each result back in to checksum data in pieces: the inversion on entry
    /// undoes the one on exit, so empty data returns crc unchanged.
    /// </summary>
    public static uint Update(uint crc, ReadOnlySpan<byte> data)
    {
        crc = ~crc;
        foreach (var b in data)
        {
            crc = _table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return ~crc;
    }

    public static uint Compute(ReadOnlySpan<byte> data) => Update(0u, data);

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
