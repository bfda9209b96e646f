using System.Security.Cryptography;
using System.Text;

namespace Thimblecup.Engine.Storage;

/// <summary>
/// Replaces a file so that a reader (or a restart after a crash) sees either the old content or the new,
/// never a mix: the text goes to a temporary file in the same folder, is flushed to disk, and is then
/// renamed over the target. On request the file being replaced is kept under a second name first (a hard
/// link, or a copy where links are not to be had), itself put in place by a rename, so both names always
/// hold a whole file.
/// </summary>
public static class AtomicFile
{
    /// <summary>Temporary files are named <c>&lt;file name&gt;.&lt;random&gt;.tmp</c> beside the target.</summary>
    public const string TEMP_SUFFIX = ".tmp";

    private const int MOVE_ATTEMPTS = 5;
    private static readonly UTF8Encoding _utf8NoBom = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Writes <paramref name="text"/> as UTF-8 without a byte order mark, creating the folder if needed.</summary>
    public static void WriteAllText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteAllBytes(path, _utf8NoBom.GetBytes(text));
    }

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/>. With <paramref name="keepPreviousAs"/>, the
    /// file being replaced (if there is one) is first kept under that name; failing to keep it does not stop
    /// the write, and the reason is returned (null when it was kept or there was nothing to keep).
    /// </summary>
    public static string? WriteAllBytes(string path, ReadOnlySpan<byte> bytes, string? keepPreviousAs = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var fullPath = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(fullPath)!;
        Directory.CreateDirectory(directory);

        var tempPath = Path.Combine(directory, $"{Path.GetFileName(fullPath)}.{RandomTag()}{TEMP_SUFFIX}");
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            var previousProblem = keepPreviousAs == null ? null : KeepPrevious(fullPath, Path.GetFullPath(keepPreviousAs), directory);
            MoveWithRetry(tempPath, fullPath);
            DirectorySync.Flush(directory);
            return previousProblem;
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
    }

    /// <summary>Puts the current file at <paramref name="fullPath"/> under <paramref name="previousPath"/> as well; the reason when it could not.</summary>
    private static string? KeepPrevious(string fullPath, string previousPath, string directory)
    {
        if (!File.Exists(fullPath))
        {
            return null;
        }

        // Named like the write's own temporary files, so a cut-short attempt is cleaned up the same way.
        var tempPath = Path.Combine(directory, $"{Path.GetFileName(fullPath)}.{RandomTag()}{TEMP_SUFFIX}");
        try
        {
            if (!HardLink.TryCreate(fullPath, tempPath))
            {
                using var from = new FileStream(fullPath, FileMode.Open, FileAccess.Read, FileShare.Read);
                using var to = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                from.CopyTo(to);
                to.Flush(flushToDisk: true);
            }

            MoveWithRetry(tempPath, previousPath);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tempPath);
            return e.Message;
        }
    }

    /// <summary>Deletes temporary files that a write of <paramref name="path"/> left behind when it was cut short.</summary>
    /// <returns>How many were removed.</returns>
    public static int RemoveLeftovers(string path)
    {
        var fullPath = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(fullPath)!;
        if (!Directory.Exists(directory))
        {
            return 0;
        }

        var removed = 0;
        foreach (var leftover in Directory.EnumerateFiles(directory, $"{Path.GetFileName(fullPath)}.*{TEMP_SUFFIX}"))
        {
            if (TryDelete(leftover))
            {
                removed++;
            }
        }

        return removed;
    }

    private static void MoveWithRetry(string from, string to)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                File.Move(from, to, overwrite: true);
                return;
            }
            catch (IOException) when (attempt < MOVE_ATTEMPTS)
            {
                // Windows: a virus scanner or indexer may hold the fresh file for a moment.
                Thread.Sleep(10 * attempt);
            }
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string RandomTag() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(4));
}
