using System.Collections.Concurrent;
using System.Globalization;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Art;

/// <summary>
/// What the art caches keep: each cache registers the textures it holds, and <see cref="Measure"/> adds up
/// their pixels (a texture shared by two caches counts once). <see cref="Bytes"/> and <see cref="Textures"/>
/// hold the last measure for an overlay to show; a run logs a line at every scene change. Measure on the
/// main thread.
/// </summary>
public static class ArtMemory
{
    private static readonly ConcurrentDictionary<string, Func<IEnumerable<Texture>>> _sources = new(StringComparer.Ordinal);
    private static long _bytes;
    private static int _textures;
    private static SceneWorld? _listenedWorld;

    /// <summary>Pixel bytes the caches held at the last <see cref="Measure"/>.</summary>
    public static long Bytes => Interlocked.Read(ref _bytes);

    /// <summary>Textures the caches held at the last <see cref="Measure"/>.</summary>
    public static int Textures => Volatile.Read(ref _textures);

    /// <summary>Adds (or replaces) a cache under <paramref name="name"/>; <paramref name="textures"/> lists what it holds now.</summary>
    public static void Register(string name, Func<IEnumerable<Texture>> textures)
    {
        ArgumentNullException.ThrowIfNull(textures);
        _sources[name] = textures;
    }

    /// <summary>Adds up the caches now; returns the total and each cache's share, largest first.</summary>
    public static ArtMemoryReport Measure()
    {
        var seen = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        var shares = new List<(string Name, int Textures, long Bytes)>();
        long total = 0;
        foreach (var (name, source) in _sources.OrderBy(s => s.Key, StringComparer.Ordinal))
        {
            int count = 0;
            long bytes = 0;
            foreach (var texture in source())
            {
                if (seen.Add(texture))
                {
                    count++;
                    bytes += (long)texture.Width * texture.Height * 4;
                }
            }

            shares.Add((name, count, bytes));
            total += bytes;
        }

        Interlocked.Exchange(ref _bytes, total);
        Volatile.Write(ref _textures, seen.Count);
        return new ArtMemoryReport(seen.Count, total, Painter.PooledBufferBytes, [.. shares.OrderByDescending(s => s.Bytes)]);
    }

    /// <summary>Logs what the caches keep each time a scene has loaded (a run calls it once).</summary>
    public static void LogAtSceneChanges()
    {
        var world = SceneWorld.Current;
        if (ReferenceEquals(_listenedWorld, world))
        {
            return;
        }

        _listenedWorld = world;
        SceneManager.AddSceneLoadedListener(scene => Log.Info($"Art kept after loading \"{scene.Name}\": {Measure()}"));
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _listenedWorld = null;
        Interlocked.Exchange(ref _bytes, 0);
        Volatile.Write(ref _textures, 0);
    }
}

/// <summary>One measure of the art caches.</summary>
public sealed record ArtMemoryReport(int Textures, long Bytes, long PoolBytes, IReadOnlyList<(string Name, int Textures, long Bytes)> Shares)
{
    public override string ToString()
    {
        static string Mb(long b) => (b / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture);
        var top = string.Join(", ", Shares.Where(s => s.Bytes > 0).Take(6).Select(s => $"{s.Name} {Mb(s.Bytes)}"));
        return $"{Textures} textures, {Mb(Bytes)} MB ({top}); painting buffers kept {Mb(PoolBytes)} MB";
    }
}
