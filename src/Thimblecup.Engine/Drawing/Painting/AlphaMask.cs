namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>
/// Coverage values in [0, 1] over a box of device pixels starting at (<see cref="X"/>, <see cref="Y"/>);
/// everything outside the box counts as 0. Used for clipping and soft shadows.
/// </summary>
public sealed class AlphaMask
{
    public AlphaMask(int x, int y, int width, int height)
    {
        X = x;
        Y = y;
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
        Values = new float[Width * Height];
    }

    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row-major values, top row first.</summary>
    public float[] Values { get; }

    public int XMax => X + Width;

    public int YMax => Y + Height;

    /// <summary>The value at device pixel (x, y), 0 outside the box.</summary>
    public float this[int x, int y]
    {
        get
        {
            var lx = x - X;
            var ly = y - Y;
            return (uint)lx < (uint)Width && (uint)ly < (uint)Height ? Values[ly * Width + lx] : 0f;
        }
    }

    /// <summary>Where both masks allow: the product over the overlap of their boxes.</summary>
    public AlphaMask Intersect(AlphaMask other)
    {
        var x0 = Math.Max(X, other.X);
        var y0 = Math.Max(Y, other.Y);
        var x1 = Math.Min(XMax, other.XMax);
        var y1 = Math.Min(YMax, other.YMax);
        var result = new AlphaMask(x0, y0, x1 - x0, y1 - y0);
        for (var y = 0; y < result.Height; y++)
        {
            for (var x = 0; x < result.Width; x++)
            {
                result.Values[y * result.Width + x] = this[x0 + x, y0 + y] * other[x0 + x, y0 + y];
            }
        }

        return result;
    }

    /// <summary>Softens the mask in place with an approximate Gaussian of deviation <paramref name="sigma"/> pixels.</summary>
    public void Blur(float sigma) => BoxBlur.Gaussian(Values, Width, Height, sigma);
}
