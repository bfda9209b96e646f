using System.Runtime.InteropServices;

namespace Thimblecup.Engine.Storage;

/// <summary>
/// A second name for an existing file (the same bytes on disk, nothing copied). .NET offers symbolic links
/// only, so this goes to libc or kernel32; where neither works the caller copies instead.
/// </summary>
internal static partial class HardLink
{
    /// <summary>True when <paramref name="newPath"/> now names the file at <paramref name="existing"/>.</summary>
    public static bool TryCreate(string existing, string newPath)
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                return CreateHardLink(newPath, existing, IntPtr.Zero);
            }

            return (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()) && Link(existing, newPath) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "link", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Link(string oldPath, string newPath);

    [LibraryImport("kernel32", EntryPoint = "CreateHardLinkW", StringMarshalling = StringMarshalling.Utf16, SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool CreateHardLink(string fileName, string existingFileName, IntPtr securityAttributes);
}
