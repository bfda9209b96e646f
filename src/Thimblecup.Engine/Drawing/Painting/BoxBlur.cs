using System.Numerics;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>
/// Separable running-sum box blurs; three passes of the right widths approximate a Gaussian. Pixels
/// outside the image count as transparent, so shapes fade out at the borders instead of smearing.
/// </summary>
internal static class BoxBlur
{
    public const int GAUSSIAN_PASSES = 3;

    /// <summary>Box radii whose repeated blur has deviation <paramref name="sigma"/>.</summary>
    public static int[] RadiiForGaussian(float sigma, int passes = GAUSSIAN_PASSES)
    {
        var radii = new int[passes];
        if (sigma <= 0f)
        {
            return radii;
        }

        var ideal = MathF.Sqrt(12f * sigma * sigma / passes + 1f);
        var lower = (int)MathF.Floor(ideal);
        if (lower % 2 == 0)
        {
            lower--;
        }

        var upper = lower + 2;
        var m = (int)MathF.Round((12f * sigma * sigma - passes * lower * lower - 4f * passes * lower - 3f * passes) / (-4f * lower - 4f));
        for (var i = 0; i < passes; i++)
        {
            radii[i] = ((i < m ? lower : upper) - 1) / 2;
        }

        return radii;
    }

    public static void Gaussian(float[] data, int width, int height, float sigma)
    {
        foreach (var r in RadiiForGaussian(sigma))
        {
            Box(data, width, height, r);
        }
    }

    public static void Gaussian(Vector4[] data, int width, int height, float sigma)
    {
        foreach (var r in RadiiForGaussian(sigma))
        {
            Box(data, width, height, r);
        }
    }

    public static void Box(float[] data, int width, int height, int radius)
    {
        if (radius <= 0 || width == 0 || height == 0)
        {
            return;
        }

        var line = new float[Math.Max(width, height)];
        var inv = 1f / (2 * radius + 1);
        for (var y = 0; y < height; y++)
        {
            Pass(data, y * width, 1, width, radius, inv, line);
        }

        for (var x = 0; x < width; x++)
        {
            Pass(data, x, width, height, radius, inv, line);
        }
    }

    public static void Box(Vector4[] data, int width, int height, int radius)
    {
        if (radius <= 0 || width == 0 || height == 0)
        {
            return;
        }

        var line = new Vector4[Math.Max(width, height)];
        var inv = 1f / (2 * radius + 1);
        for (var y = 0; y < height; y++)
        {
            Pass(data, y * width, 1, width, radius, inv, line);
        }

        for (var x = 0; x < width; x++)
        {
            Pass(data, x, width, height, radius, inv, line);
        }
    }

    private static void Pass(float[] data, int start, int stride, int count, int radius, float inv, float[] line)
    {
        for (var i = 0; i < count; i++)
        {
            line[i] = data[start + i * stride];
        }

        var sum = 0f;
        for (var i = 0; i < Math.Min(radius, count); i++)
        {
            sum += line[i];
        }

        for (var i = 0; i < count; i++)
        {
            var add = i + radius;
            if (add < count)
            {
                sum += line[add];
            }

            var remove = i - radius - 1;
            if (remove >= 0)
            {
                sum -= line[remove];
            }

            data[start + i * stride] = MathF.Max(0f, sum * inv);
        }
    }

    private static void Pass(Vector4[] data, int start, int stride, int count, int radius, float inv, Vector4[] line)
    {
        for (var i = 0; i < count; i++)
        {
            line[i] = data[start + i * stride];
        }

        var sum = Vector4.Zero;
        for (var i = 0; i < Math.Min(radius, count); i++)
        {
            sum += line[i];
        }

        for (var i = 0; i < count; i++)
        {
            var add = i + radius;
            if (add < count)
            {
                sum += line[add];
            }

            var remove = i - radius - 1;
            if (remove >= 0)
            {
                sum -= line[remove];
            }

            data[start + i * stride] = Vector4.Max(Vector4.Zero, sum * inv);
        }
    }
}
