/*
 * Opens the kernel's figure once at construction and parses it afresh on each call into a buffer
 * the instance reuses, so overlapping calls on one instance would overwrite each other's bytes.
 */
using Microsoft.Win32.SafeHandles;

namespace Thimblecup.Engine.Diagnostics;

/// <summary>
/// The process's resident memory, read without allocating: on Linux the second field of /proc/self/statm
/// (pages), elsewhere <see cref="Environment.WorkingSet"/>.
/// </summary>
public sealed class ResidentMemory : IDisposable
{
    private readonly SafeFileHandle? _statm;
    private readonly byte[] _buffer = new byte[128];

    public ResidentMemory()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                _statm = File.OpenHandle("/proc/self/statm");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Without a handle, Megabytes falls back to the working set, as it does off Linux.
                _statm = null;
            }
        }
    }

    public double Megabytes()
    {
        if (_statm == null)
        {
            return Environment.WorkingSet / (1024.0 * 1024.0);
        }

        // The explicit offset 0 rereads from the start each time, so the handle needs no seek.
        var n = RandomAccess.Read(_statm, _buffer, 0);
        var i = 0;
        while (i < n && _buffer[i] != ' ')
        {
            i++;
        }

        long pages = 0;
        // The first i++ steps over the space: "5000 1200 300" yields 1200, or 4.69 with 4096-byte
        // pages; an empty read yields 0.
        for (i++; i < n && _buffer[i] >= '0' && _buffer[i] <= '9'; i++)
        {
            pages = pages * 10 + (_buffer[i] - '0');
        }

        return pages * (double)Environment.SystemPageSize / (1024.0 * 1024.0);
    }

    public void Dispose() => _statm?.Dispose();
}
