using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;

namespace Thimblecup.Ads.Publisher;

/// <summary>
/// Gives images a hard cut-out edge: every pixel under half opacity becomes fully transparent. A sprite cut
/// from a sheet keeps its own rectangle of the converted sheet; conversions are kept per source texture (two
/// textures of one name never share one) and forgotten at each scene load.
/// </summary>
public static class SpriteManager
{
    /// <summary>Opacity below which a pixel is cut away.</summary>
    public const float CUTOFF = 0.5f;

    /// <summary>The converted texture of each source texture, with the source's version it was made from.</summary>
    public static readonly Dictionary<Texture, (Texture Converted, int Version)> mapper = new(ReferenceEqualityComparer.Instance);

    /// <summary>The material the conversion draws with, chosen on first use.</summary>
    public static SpriteMaterial? mat;

    private static readonly HashSet<Texture> _converted = new(ReferenceEqualityComparer.Instance);
    private static SceneWorld? _listening;

    public static void SetSprite(Image? image)
    {
        if (image?.Sprite is { } sprite)
        {
            image.Sprite = ToFullSprite(sprite);
        }
    }

    public static Sprite ToFullSprite(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        ListenForSceneLoads();
        var source = sprite.Texture;
        if (_converted.Contains(source))
        {
            return sprite;
        }

        if (!mapper.TryGetValue(source, out var entry) || entry.Version != source.Version)
        {
            mat ??= SpriteMaterial.Cutout;
            entry = (Convert(source), source.Version);
            mapper[source] = entry;
            _converted.Add(entry.Converted);
        }

        return new Sprite(entry.Converted, sprite.Source, sprite.Pivot, sprite.PixelsPerUnit, sprite.Name) { Border = sprite.Border };
    }

    public static void Clear()
    {
        mapper.Clear();
        _converted.Clear();
    }

    private static Texture Convert(Texture source)
    {
        var pixels = new Color32[source.Pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = source.Pixels[i];
            pixels[i] = p.A / 255f < CUTOFF ? default : p;
        }

        return new Texture(source.Width, source.Height, pixels, source.Name) { Filter = source.Filter };
    }

    private static void ListenForSceneLoads()
    {
        if (_listening == SceneWorld.Current)
        {
            return;
        }

        _listening = SceneWorld.Current;
        SceneManager.AddSceneLoadedListener(static _ => Clear());
    }

    [StaticStateReset]
    internal static void Reset()
    {
        Clear();
        mat = null;
        _listening = null;
    }
}
