namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>Writes rasterized coverage into an <see cref="AlphaMask"/>, merging with what is there.</summary>
internal sealed class MaskSink : ICoverageSink
{
    public AlphaMask Mask { get; set; } = null!;

    public void CoverageRow(int y, int x0, int x1, float[] coverage)
    {
        var mask = Mask;
        var row = (y - mask.Y) * mask.Width - mask.X;
        var values = mask.Values;
        for (var x = x0; x < x1; x++)
        {
            var c = coverage[x];
            ref var v = ref values[row + x];
            v = c + v * (1f - c);
        }
    }
}
