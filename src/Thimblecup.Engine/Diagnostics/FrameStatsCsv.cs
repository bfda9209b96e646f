using System.Globalization;

namespace Thimblecup.Engine.Diagnostics;

/// <summary>
/// <c>--stats FILE</c>: one CSV row per frame of <see cref="FrameStats"/>, under a header line. Numbers are
/// formatted into a reused buffer, so a row allocates nothing.
/// </summary>
public sealed class FrameStatsCsv : IDisposable
{
    public const string HEADER = "frame,frame_ms,update_ms,drawlist_ms,submit_ms,present_ms,draw_calls,quads,text_runs,covered_mpx,rss_mb,triangles,glyphs";

    private readonly TextWriter _writer;
    private readonly char[] _number = new char[32];

    public FrameStatsCsv(TextWriter writer)
    {
        _writer = writer;
        _writer.Write(HEADER);
        _writer.Write('\n');
    }

    /// <summary>Opens <paramref name="path"/> for writing (its folder made when missing).</summary>
    public static FrameStatsCsv Create(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        return new FrameStatsCsv(new StreamWriter(full, append: false) { AutoFlush = false });
    }

    public void Write(FrameStats s)
    {
        var f = s.Figures;
        Whole(s.Frame);
        Decimal(s.FrameMs);
        Decimal(s.UpdateMs);
        Decimal(s.DrawListMs);
        Decimal(s.SubmitMs);
        Decimal(s.PresentMs);
        Whole(s.DrawCalls);
        Whole(f.Quads);
        Whole(f.TextRuns);
        Decimal(f.CoveredMegapixels);
        Decimal(s.ResidentMb, "0.0");
        Whole(f.Triangles);
        Whole(f.Glyphs, last: true);

        // A run that is killed or crashes keeps all but its last second of rows.
        if (s.Frame % 60 == 0)
        {
            _writer.Flush();
        }
    }

    public void Dispose()
    {
        _writer.Flush();
        _writer.Dispose();
    }

    private void Whole(long v, bool last = false)
    {
        v.TryFormat(_number, out var n, default, CultureInfo.InvariantCulture);
        Put(n, last);
    }

    private void Decimal(double v, string format = "0.000")
    {
        v.TryFormat(_number, out var n, format, CultureInfo.InvariantCulture);
        Put(n, false);
    }

    private void Put(int n, bool last)
    {
        _writer.Write(_number, 0, n);
        _writer.Write(last ? '\n' : ',');
    }
}
