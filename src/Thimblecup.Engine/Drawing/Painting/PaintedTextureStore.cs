using System.Buffers.Binary;
using System.IO.Compression;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Storage;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>
/// Painted textures kept on disk between runs, so a start-up that painted a picture once loads it next time.
/// A picture is found by its key (what it shows: a name and the recipe it was painted from) and is only taken
/// when it was written by the same code (<see cref="CodeVersion"/>): after an update, or when the recipe
/// changes, it is painted again and replaced. A file that is damaged in any way (short, wrong header or
/// size, checksum mismatch) is ignored and replaced. Files are written atomically on a worker. Safe to use
/// from any thread.
/// </summary>
public sealed class PaintedTextureStore
{
    /// <summary>The cache's folder under the data folder.</summary>
    public const string FOLDER = "art-cache";

    internal const string EXTENSION = ".tex";

    // "TCTX", a format number, then the stamp (SHA-256 of code version and key), size, payload length, CRC.
    private const uint MAGIC = 0x58544354;
    private const ushort FORMAT = 1;
    private const int STAMP_BYTES = 32;
    internal const int HEADER_BYTES = 4 + 2 + 2 + STAMP_BYTES + 4 + 4 + 4 + 4;

    private int _writes;

    public PaintedTextureStore(string folder, string codeVersion)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = folder;
        CodeVersion = codeVersion;
    }

    /// <summary>The store the game's art uses, or null to paint everything afresh (tests, a folder that cannot be written).</summary>
    public static PaintedTextureStore? Shared { get; set; }

    public string Folder { get; }

    /// <summary>Changes whenever the painting code may have changed: pictures of another version are never used.</summary>
    public string CodeVersion { get; }

    /// <summary>Writes still running in the background.</summary>
    public int PendingWrites => Volatile.Read(ref _writes);

    /// <summary>A version that changes with every build of the given assemblies (their module ids).</summary>
    public static string CodeVersionOf(params Assembly[] assemblies) =>
        string.Join("+", assemblies.Select(a => a.ManifestModule.ModuleVersionId.ToString("N")));

    /// <summary>
    /// The texture under <paramref name="key"/> from <see cref="Shared"/>, or painted by <paramref name="draw"/>
    /// (and stored for next time) when there is none or no store.
    /// </summary>
    public static Texture LoadOrPaint(string key, int width, int height, Action<Painter> draw, string name = "")
    {
        var store = Shared;
        if (store != null && store.TryLoad(key, width, height, out var pixels))
        {
            var loaded = new Texture(width, height, pixels, name);
            loaded.MarkChanged();
            return loaded;
        }

        var texture = Painter.MakeTexture(width, height, draw, name);
        store?.SaveInBackground(key, texture);
        return texture;
    }

    /// <summary>The stored pixels of <paramref name="key"/>, when a sound file of this version and size is there.</summary>
    public bool TryLoad(string key, int width, int height, out Color32[] pixels)
    {
        pixels = [];
        var path = PathOf(key);
        byte[] file;
        try
        {
            if (!File.Exists(path))
            {
                return false;
            }

            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        if (!TryDecode(file, Stamp(key), width, height, out pixels, out var problem))
        {
            Log.Info($"The stored picture \"{key}\" is not used ({problem}); it is painted again");
            return false;
        }

        return true;
    }

    /// <summary>Writes <paramref name="texture"/>'s pixels under <paramref name="key"/> now, replacing any older file.</summary>
    public void Save(string key, Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        try
        {
            AtomicFile.WriteAllBytes(PathOf(key), Encode(Stamp(key), texture.Width, texture.Height, texture.Pixels));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The cache only saves time: a picture that cannot be kept is painted again next run.
            Log.Info($"The picture \"{key}\" could not be kept for the next start: {e.Message}");
        }
    }

    /// <summary>
    /// Writes on a worker, so the frame never waits for the disk. The texture's pixels must not change
    /// afterwards (painted art does not).
    /// </summary>
    public Task SaveInBackground(string key, Texture texture)
    {
        Interlocked.Increment(ref _writes);
        return Task.Run(() =>
        {
            try
            {
                Save(key, texture);
            }
            finally
            {
                Interlocked.Decrement(ref _writes);
            }
        });
    }

    /// <summary>Deletes half-written files a run that ended mid-write left behind; never throws.</summary>
    public void RemoveLeftovers()
    {
        try
        {
            if (!Directory.Exists(Folder))
            {
                return;
            }

            foreach (var file in Directory.EnumerateFiles(Folder, "*" + EXTENSION + ".*" + AtomicFile.TEMP_SUFFIX))
            {
                File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Tried again next start.
        }
    }

    internal string PathOf(string key)
    {
        var name = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)), 0, 16).ToLowerInvariant();
        return Path.Combine(Folder, name + EXTENSION);
    }

    private byte[] Stamp(string key) => SHA256.HashData(Encoding.UTF8.GetBytes(CodeVersion + "\n" + key));

    internal static byte[] Encode(byte[] stamp, int width, int height, Color32[] pixels)
    {
        using var payload = new MemoryStream();
        using (var zip = new ZLibStream(payload, CompressionLevel.Fastest, leaveOpen: true))
        {
            zip.Write(MemoryMarshal.AsBytes(pixels.AsSpan()));
        }

        var body = payload.GetBuffer().AsSpan(0, (int)payload.Length);
        var file = new byte[HEADER_BYTES + body.Length];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, MAGIC);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], FORMAT);
        stamp.CopyTo(span[8..]);
        var at = 8 + STAMP_BYTES;
        BinaryPrimitives.WriteInt32LittleEndian(span[at..], width);
        BinaryPrimitives.WriteInt32LittleEndian(span[(at + 4)..], height);
        BinaryPrimitives.WriteInt32LittleEndian(span[(at + 8)..], body.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(at + 12)..], Crc32.Compute(body));
        body.CopyTo(span[HEADER_BYTES..]);
        return file;
    }

    internal static bool TryDecode(byte[] file, byte[] stamp, int width, int height, out Color32[] pixels, out string problem)
    {
        pixels = [];
        var span = file.AsSpan();
        if (file.Length < HEADER_BYTES || BinaryPrimitives.ReadUInt32LittleEndian(span) != MAGIC
            || BinaryPrimitives.ReadUInt16LittleEndian(span[4..]) != FORMAT)
        {
            problem = "not a stored picture";
            return false;
        }

        if (!span.Slice(8, STAMP_BYTES).SequenceEqual(stamp))
        {
            problem = "painted by another version";
            return false;
        }

        var at = 8 + STAMP_BYTES;
        if (BinaryPrimitives.ReadInt32LittleEndian(span[at..]) != width || BinaryPrimitives.ReadInt32LittleEndian(span[(at + 4)..]) != height)
        {
            problem = "another size";
            return false;
        }

        var length = BinaryPrimitives.ReadInt32LittleEndian(span[(at + 8)..]);
        if (length != file.Length - HEADER_BYTES)
        {
            problem = "cut short";
            return false;
        }

        var body = span[HEADER_BYTES..];
        if (Crc32.Compute(body) != BinaryPrimitives.ReadUInt32LittleEndian(span[(at + 12)..]))
        {
            problem = "damaged";
            return false;
        }

        var result = new Color32[width * height];
        var bytes = MemoryMarshal.AsBytes(result.AsSpan());
        try
        {
            using var zip = new ZLibStream(new MemoryStream(file, HEADER_BYTES, length, writable: false), CompressionMode.Decompress);
            var read = 0;
            while (read < bytes.Length)
            {
                var n = zip.Read(bytes[read..]);
                if (n == 0)
                {
                    break;
                }

                read += n;
            }

            if (read != bytes.Length || zip.ReadByte() != -1)
            {
                problem = "wrong amount of pixels";
                return false;
            }
        }
        catch (InvalidDataException)
        {
            problem = "damaged";
            return false;
        }

        pixels = result;
        problem = "";
        return true;
    }

    [StaticStateReset]
    internal static void Reset() => Shared = null;
}
