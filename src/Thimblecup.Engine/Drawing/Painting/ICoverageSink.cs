namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>Receives one pixel row of coverage at a time from the <see cref="Rasterizer"/>.</summary>
internal interface ICoverageSink
{
    /// <summary><paramref name="coverage"/>[x] in [0, 1] for x in [<paramref name="x0"/>, <paramref name="x1"/>).</summary>
    void CoverageRow(int y, int x0, int x1, float[] coverage);
}
