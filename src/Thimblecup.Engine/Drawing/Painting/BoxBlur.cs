/*
 * Blurs a picture in place, held either as single floats or as four-component vectors. Gaussian
 * turns a deviation into a few box radii and runs Box once for each; Box averages along the rows
 * first and then down the columns. Both directions slide a window sum, adding the value that
 * enters and subtracting the one that leaves, so the work per pixel does not grow with the radius.
 * Scratch memory is rented from the shared pool and returned within the call, and no state is kept
 * between calls.
 */
using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;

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
            // The radii are all zero here, and Box returns at once for those, leaving the picture
            // as it was.
            return radii;
        }

        // A box of odd width w has variance (w * w - 1) / 12, and variances add up over the
        // passes, so this is the single width that would match sigma exactly. For sigma 2 and 3
        // passes it is sqrt(17), about 4.12.
        var ideal = MathF.Sqrt(12f * sigma * sigma / passes + 1f);
        var lower = (int)MathF.Floor(ideal);
        // Only an odd width has a centre pixel; an even one would shift the picture. Here 4
        // becomes 3, and upper is then 5.
        if (lower % 2 == 0)
        {
            lower--;
        }

        var upper = lower + 2;
        // How many passes take the lower width so that the summed variance comes near sigma
        // squared. For sigma 2 this is -24 / -16 = 1.5, rounded to the even 2: widths 3, 3, 5 and
        // radii 1, 1, 2. A sigma as small as 0.5 gives 3 and radii of zero, so nothing is blurred.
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

        // The divisor stays the full window width at the borders, which is what makes outside
        // pixels count as zero: with radius 1, the first of a row of ones becomes 2/3.
        var inv = 1f / (2 * radius + 1);
        var line = ArrayPool<float>.Shared.Rent(width);
        for (var y = 0; y < height; y++)
        {
            HorizontalPass(data.AsSpan(y * width, width), radius, inv, line);
        }

        ArrayPool<float>.Shared.Return(line);

        // Columns are blurred a whole row at a time so memory is walked in order and SIMD applies.
        var source = ArrayPool<float>.Shared.Rent(data.Length);
        var sum = ArrayPool<float>.Shared.Rent(width);
        // The column pass overwrites data from the top down but must later subtract rows as they
        // were, so it reads from a copy.
        Array.Copy(data, source, data.Length);
        var sumRow = sum.AsSpan(0, width);
        // Rented arrays can hold old contents, and the sum has to start from zero.
        sumRow.Clear();
        // Seeds the window of row 0 except for its last row, which the main loop adds first. With
        // radius 1, row 0 is seeded, y = 0 adds row 1, and y = 2 adds row 3 and drops row 0.
        for (var k = 0; k < Math.Min(radius, height); k++)
        {
            AddRow(sumRow, source.AsSpan(k * width, width), 1f);
        }

        for (var y = 0; y < height; y++)
        {
            if (y + radius < height)
            {
                AddRow(sumRow, source.AsSpan((y + radius) * width, width), 1f);
            }

            if (y - radius - 1 >= 0)
            {
                AddRow(sumRow, source.AsSpan((y - radius - 1) * width, width), -1f);
            }

            ScaleRow(sumRow, inv, data.AsSpan(y * width, width));
        }

        ArrayPool<float>.Shared.Return(sum);
        ArrayPool<float>.Shared.Return(source);
    }

    public static void Box(Vector4[] data, int width, int height, int radius)
    {
        if (radius <= 0 || width == 0 || height == 0)
        {
            return;
        }

        // Only the first width x height entries are the picture: pooled arrays may be longer.
        var inv = 1f / (2 * radius + 1);
        var line = ArrayPool<Vector4>.Shared.Rent(width);
        for (var y = 0; y < height; y++)
        {
            HorizontalPass(data.AsSpan(y * width, width), radius, inv, line);
        }

        ArrayPool<Vector4>.Shared.Return(line);
        var source = ArrayPool<Vector4>.Shared.Rent(width * height);
        Array.Copy(data, source, width * height);
        var sum = ArrayPool<Vector4>.Shared.Rent(width);
        Array.Clear(sum, 0, width);
        for (var k = 0; k < Math.Min(radius, height); k++)
        {
            for (var x = 0; x < width; x++)
            {
                sum[x] += source[k * width + x];
            }
        }

        for (var y = 0; y < height; y++)
        {
            var add = (y + radius) * width;
            // Negative until a row has left the window; width is at least 1 here, so the offset
            // has the sign of the row index.
            var remove = (y - radius - 1) * width;
            var row = y * width;
            for (var x = 0; x < width; x++)
            {
                if (y + radius < height)
                {
                    sum[x] += source[add + x];
                }

                if (remove >= 0)
                {
                    sum[x] -= source[remove + x];
                }

                // Repeated adding and subtracting can leave a tiny negative rest where the true
                // sum is zero, hence the clamp on each component.
                data[row + x] = Vector4.Max(Vector4.Zero, sum[x] * inv);
            }
        }

        ArrayPool<Vector4>.Shared.Return(sum);
        ArrayPool<Vector4>.Shared.Return(source);
    }

    private static void HorizontalPass(Span<float> row, int radius, float inv, float[] line)
    {
        var count = row.Length;
        // The row is both input and output, so values still to be subtracted are read from this
        // copy. The rented line may be longer than the row; only its first count entries are used.
        row.CopyTo(line);
        var sum = 0f;
        for (var i = 0; i < Math.Min(radius, count); i++)
        {
            sum += line[i];
        }

        for (var i = 0; i < count; i++)
        {
            if (i + radius < count)
            {
                sum += line[i + radius];
            }

            if (i - radius - 1 >= 0)
            {
                sum -= line[i - radius - 1];
            }

            row[i] = sum > 0f ? sum * inv : 0f;
        }
    }

    private static void HorizontalPass(Span<Vector4> row, int radius, float inv, Vector4[] line)
    {
        var count = row.Length;
        row.CopyTo(line);
        var sum = Vector4.Zero;
        for (var i = 0; i < Math.Min(radius, count); i++)
        {
            sum += line[i];
        }

        for (var i = 0; i < count; i++)
        {
            if (i + radius < count)
            {
                sum += line[i + radius];
            }

            if (i - radius - 1 >= 0)
            {
                sum -= line[i - radius - 1];
            }

            row[i] = Vector4.Max(Vector4.Zero, sum * inv);
        }
    }

    /// <summary>
    /// A sign of 1 brings a row into the window and -1 takes it out; row must be at least as long
    /// as sum.
    /// </summary>
    private static void AddRow(Span<float> sum, ReadOnlySpan<float> row, float sign)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var vs = MemoryMarshal.Cast<float, Vector<float>>(sum);
            var vr = MemoryMarshal.Cast<float, Vector<float>>(row);
            var k = new Vector<float>(sign);
            for (var j = 0; j < vs.Length; j++)
            {
                vs[j] += vr[j] * k;
            }

            // The cast drops a tail too short for a whole vector: with 8 lanes and 10 values, the
            // loop below handles 8 and 9.
            i = vs.Length * Vector<float>.Count;
        }

        for (; i < sum.Length; i++)
        {
            sum[i] += row[i] * sign;
        }
    }

    /// <summary>
    /// Writes the averages to dest and leaves sum unscaled, because the next row's window is built
    /// from it.
    /// </summary>
    private static void ScaleRow(ReadOnlySpan<float> sum, float inv, Span<float> dest)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var vs = MemoryMarshal.Cast<float, Vector<float>>(sum);
            var vd = MemoryMarshal.Cast<float, Vector<float>>(dest);
            var k = new Vector<float>(inv);
            for (var j = 0; j < vs.Length; j++)
            {
                vd[j] = Vector.Max(Vector<float>.Zero, vs[j] * k);
            }

            i = vs.Length * Vector<float>.Count;
        }

        for (; i < sum.Length; i++)
        {
            dest[i] = MathF.Max(0f, sum[i] * inv);
        }
    }
}
