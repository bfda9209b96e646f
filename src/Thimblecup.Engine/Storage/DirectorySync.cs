using System.Runtime.InteropServices;

namespace Thimblecup.Engine.Storage;

/// <summary>
/// Flushes a folder's entries to disk on Linux, so a rename survives a power cut. .NET refuses to open a
/// folder as a file, so this goes straight to libc.
/// </summary>
internal static partial class DirectorySync
{
    private const int O_RDONLY = 0;

    /// <summary>Best effort: any failure is ignored, the rename itself has already happened.</summary>
    public static void Flush(string directory)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            var fd = Open(directory, O_RDONLY);
            if (fd < 0)
            {
                return;
            }

            _ = FSync(fd);
            _ = Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            // No usable libc: nothing more we can do.
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
