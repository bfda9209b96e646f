namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>One non-horizontal polygon edge in device pixels, stored top to bottom with its winding.</summary>
internal struct RasterEdge
{
    public float YTop;
    public float YBottom;
    public float XTop;
    public float Slope;
    public float XMin;
    public float XMax;
    public int Winding;
}
