using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing;

public enum TextureFilter
{
    Bilinear,
    Point,
}

/// <summary>
/// A picture held as RGBA pixels in memory. The window backend uploads it to the GPU on first
/// draw and again whenever <see cref="Version"/> changes, so game code only ever edits pixels.
/// Row 0 is the top row.
/// </summary>
public class Texture
{
    private static int _nextId;

    public Texture(int width, int height, string name = "")
        : this(name, width, height, null)
    {
    }

    public Texture(int width, int height, Color32[] pixels, string name = "")
        : this(name, width, height, pixels ?? throw new ArgumentNullException(nameof(pixels)))
    {
    }

    // Takes the given pixels without allocating a blank set first (a full-screen set is 8 MB).
    private Texture(string name, int width, int height, Color32[]? pixels)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture size must be positive, got {width}x{height}");
        }

        if (pixels != null && pixels.Length != width * height)
        {
            throw new ArgumentException($"Expected {width * height} pixels, got {pixels.Length}", nameof(pixels));
        }

        Id = Interlocked.Increment(ref _nextId);
        Width = width;
        Height = height;
        Name = name;
        Pixels = pixels ?? new Color32[width * height];
    }

    /// <summary>A process-unique handle the backend keys its GPU copy by.</summary>
    public int Id { get; }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>Row-major pixels, top row first; empty once <see cref="ReleaseAfterUpload"/> let the window drop them.</summary>
    public Color32[] Pixels { get; private set; }

    /// <summary>
    /// A finished picture that no code reads or edits again: the window backend drops <see cref="Pixels"/> once
    /// the GPU holds it, and keeps the GPU copy until the texture is disposed. Headless runs keep the pixels.
    /// </summary>
    public bool ReleaseAfterUpload { get; set; }

    /// <summary>Bumped by <see cref="MarkChanged"/>; the backend re-uploads when it differs from its copy.</summary>
    public int Version { get; private set; }

    /// <summary>Set when the texture is released; the backend frees its GPU copy.</summary>
    public bool IsDisposed { get; private set; }

    public Color32 GetPixel(int x, int y) => Pixels[y * Width + x];

    public void SetPixel(int x, int y, Color32 c) => Pixels[y * Width + x] = c;

    /// <summary>Call after editing <see cref="Pixels"/> so the GPU copy is refreshed.</summary>
    public void MarkChanged() => Version++;

    public void Dispose() => IsDisposed = true;

    /// <summary>Called by the window backend after uploading a <see cref="ReleaseAfterUpload"/> texture.</summary>
    public void ReleasePixels() => Pixels = Array.Empty<Color32>();
}
