using System.Collections.Concurrent;
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Places;

/// <summary>
/// Paints each place, spot and marker once per run and keeps the textures: painting a place takes a good part
/// of a second, so a second visit reuses it. The map paints places ahead on a worker; each place is painted
/// once (the main thread asking for one a worker is painting waits for it), and the small pieces share a lock.
/// </summary>
public static class PlaceArtCache
{
    // The softened still picture is painted small and stretched; it is a blur anyway.
    private const float BLUR_SCALE = 0.25f;

    private static readonly ConcurrentDictionary<ECapturePlace, Lazy<PlacePainting>> _places = new();
    private static readonly Dictionary<ESpotKind, Texture> _spots = new();
    private static readonly Dictionary<ESpotKind, Texture> _spotGlows = new();
    private static readonly Dictionary<string, Texture> _misc = new(StringComparer.Ordinal);
    private static readonly object _gate = new();

    static PlaceArtCache() => ArtMemory.Register("places", Textures);

    /// <summary>The textures painted so far: places (bands, props, the softened copy), spots and markers.</summary>
    public static IEnumerable<Texture> Textures()
    {
        var all = new List<Texture>();
        foreach (var lazy in _places.Values)
        {
            if (lazy.IsValueCreated)
            {
                var painting = lazy.Value;
                all.AddRange(painting.Layers.Select(static l => l.Texture));
                all.AddRange(painting.Props.Select(static p => p.Texture));
                if (painting.Blurred != null)
                {
                    all.Add(painting.Blurred);
                }
            }
        }

        lock (_gate)
        {
            all.AddRange(_spots.Values);
            all.AddRange(_spotGlows.Values);
            all.AddRange(_misc.Values);
        }

        return all;
    }

    public static PlacePainting Place(ECapturePlace place) =>
        _places.GetOrAdd(place, static p => new Lazy<PlacePainting>(() => PaintPlace(p), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>Whether the place is painted already.</summary>
    public static bool IsPainted(ECapturePlace place) => _places.TryGetValue(place, out var lazy) && lazy.IsValueCreated;

    private static PlacePainting PaintPlace(ECapturePlace place)
    {
        var painting = place switch
        {
            ECapturePlace.Lake => LakePainting.Paint(),
            ECapturePlace.Forest => ForestPainting.Paint(),
            ECapturePlace.Swamp => SwampPainting.Paint(),
            _ => FarmPainting.Paint(),
        };
        painting.Blurred = PaintBlurred(painting);
        return painting;
    }

    public static Texture Spot(ESpotKind kind)
    {
        lock (_gate)
        {
            return SpotLocked(kind);
        }
    }

    private static Texture SpotLocked(ESpotKind kind)
    {
        if (!_spots.TryGetValue(kind, out var texture))
        {
            texture = SpotArt.Paint(kind);
            _spots[kind] = texture;
        }

        return texture;
    }

    /// <summary>A soft light halo of the spot's shape, shown behind it while the pointer is over it.</summary>
    public static Texture SpotGlow(ESpotKind kind)
    {
        lock (_gate)
        {
            return SpotGlowLocked(kind);
        }
    }

    private static Texture SpotGlowLocked(ESpotKind kind)
    {
        if (!_spotGlows.TryGetValue(kind, out var texture))
        {
            var spot = SpotLocked(kind);
            const int PAD = 16;
            var padded = Painter.MakeTexture(spot.Width + PAD * 2, spot.Height + PAD * 2, p => p.DrawTexture(spot, new Vector2(PAD, PAD)), "spot glow base");
            var silhouette = TextureTools.Silhouette(padded, Color.Hex("#fff6c8"));
            texture = TextureTools.GaussianBlur(silhouette, 6f);
            texture.Name = $"spot {kind} glow";
            _spotGlows[kind] = texture;
        }

        return texture;
    }

    public static Texture Magnifier() => Misc("magnifier", SpotArt.Magnifier);

    /// <summary>
    /// The key holds the name but not the colour, so each colour needs its own name.
    /// </summary>
    public static Texture Star(Color color, string name) => Misc("star " + name, () => SpotArt.Star(color, "star " + name));

    public static Texture Ripple() => Misc("ripple", () => PlacePieces.Ripple("place ripple"));

    /// <summary>Every band and spot of the place drawn into one small picture and blurred.</summary>
    private static Texture PaintBlurred(PlacePainting painting)
    {
        var w = (int)(PlacePieces.WIDTH * BLUR_SCALE);
        var h = (int)(PlacePieces.HEIGHT * BLUR_SCALE);
        var still = Painter.MakeTexture(w, h, p =>
        {
            p.Scale(BLUR_SCALE);
            foreach (var layer in painting.Layers)
            {
                DrawScaled(p, layer.Texture, layer.Position, 1f / layer.PixelsPerUnit);
            }

            foreach (var spot in painting.Spots)
            {
                var texture = Spot(spot.Kind);
                var size = new Vector2(texture.Width, texture.Height) * spot.Scale;
                DrawScaled(p, texture, spot.Foot - new Vector2(size.X / 2f, size.Y), spot.Scale);
            }
        }, painting.Place + " still");
        // The blur fades out at the picture's edges; laid over the still picture it stays opaque there, as it looks
        // over the scene, so the layers under it need not be drawn once it is fully in.
        var soft = TextureTools.GaussianBlur(still, 2.2f);
        var blurred = Painter.MakeTexture(w, h, p =>
        {
            p.DrawTexture(still, Vector2.Zero);
            p.DrawTexture(soft, Vector2.Zero);
        }, painting.Place + " blurred");
        return blurred;
    }

    private static void DrawScaled(Painter p, Texture texture, Vector2 position, float scale)
    {
        p.Save();
        // Order matters: the texture is scaled first, then moved, then put through the painter's
        // current transform. Swapping the first two would scale the position as well.
        p.Transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(position) * p.Transform;
        p.DrawTexture(texture, Vector2.Zero);
        p.Restore();
    }

    internal static Texture Misc(string key, Func<Texture> make)
    {
        lock (_gate)
        {
            if (!_misc.TryGetValue(key, out var texture))
            {
                texture = make();
                _misc[key] = texture;
            }

            return texture;
        }
    }

    /// <summary>Paints the place and its spots' glows, as the capture scene will want them.</summary>
    internal static void PaintAhead(ECapturePlace place)
    {
        var painting = Place(place);
        foreach (var spot in painting.Spots)
        {
            _ = SpotGlow(spot.Kind);
        }
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _places.Clear();
        lock (_gate)
        {
            _spots.Clear();
            _spotGlows.Clear();
            _misc.Clear();
        }
    }
}
