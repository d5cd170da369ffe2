// Scanline coverage of polygon contours: 8 sub-rows per pixel, exact horizontal span coverage.
namespace Pitfinder.Engine.Imaging;

/// <summary>
/// Each pixel row is sampled on <see cref="SubRows"/> evenly spaced sub-scanlines. On each one the
/// crossing points of the edges give inside spans (by winding or parity), and each span adds its
/// exact fractional horizontal extent to a row of coverage values. That is anti-aliasing as good as
/// 8 × 8 supersampling on most edges for the cost of 8 × 1.
/// </summary>
internal sealed class Rasterizer
{
    private const int SubRows = 8;

    private readonly struct Edge(double x0, double y0, double x1, double y1)
    {
        public readonly double YTop = Math.Min(y0, y1);
        public readonly double YBottom = Math.Max(y0, y1);
        public readonly double XAtTop = y0 < y1 ? x0 : x1;
        public readonly double Slope = Math.Abs(y1 - y0) < 1e-12 ? 0 : (x1 - x0) / (y1 - y0);
        public readonly int Winding = y1 > y0 ? 1 : -1;
    }

    private readonly List<Edge> _edges = new();
    private double _minX = double.MaxValue, _minY = double.MaxValue, _maxX = double.MinValue, _maxY = double.MinValue;

    public void AddEdge(double x0, double y0, double x1, double y1)
    {
        if (!double.IsFinite(x0) || !double.IsFinite(y0) || !double.IsFinite(x1) || !double.IsFinite(y1)) return;
        _minX = Math.Min(_minX, Math.Min(x0, x1));
        _maxX = Math.Max(_maxX, Math.Max(x0, x1));
        _minY = Math.Min(_minY, Math.Min(y0, y1));
        _maxY = Math.Max(_maxY, Math.Max(y0, y1));
        if (y0 == y1) return; // horizontal edges never cross a scanline
        _edges.Add(new Edge(x0, y0, x1, y1));
    }

    /// <summary>Calls <paramref name="span"/> for each row with (y, x start, coverage row) within the clip size.</summary>
    public void Render(int clipW, int clipH, FillRule rule, Action<int, int, float[], int> span)
    {
        if (_edges.Count == 0) return;
        var x0 = Math.Max(0, (int)Math.Floor(_minX));
        var x1 = Math.Min(clipW, (int)Math.Ceiling(_maxX) + 1);
        var y0 = Math.Max(0, (int)Math.Floor(_minY));
        var y1 = Math.Min(clipH, (int)Math.Ceiling(_maxY) + 1);
        if (x0 >= x1 || y0 >= y1) return;
        var width = x1 - x0;
        var cover = new float[width + 1];
        _edges.Sort((a, b) => a.YTop.CompareTo(b.YTop));
        var active = new List<int>();
        var crossings = new List<(double X, int W)>();
        var next = 0;
        const float weight = 1f / SubRows;
        for (var y = y0; y < y1; y++)
        {
            Array.Clear(cover);
            var any = false;
            for (var s = 0; s < SubRows; s++)
            {
                var sy = y + (s + 0.5) / SubRows;
                while (next < _edges.Count && _edges[next].YTop <= sy) active.Add(next++);
                crossings.Clear();
                for (var k = active.Count - 1; k >= 0; k--)
                {
                    var e = _edges[active[k]];
                    if (e.YBottom <= sy) { active.RemoveAt(k); continue; }
                    if (e.YTop > sy) continue;
                    crossings.Add((e.XAtTop + (sy - e.YTop) * e.Slope, e.Winding));
                }
                if (crossings.Count < 2) continue;
                crossings.Sort((a, b) => a.X.CompareTo(b.X));
                var wind = 0;
                for (var c = 0; c < crossings.Count - 1; c++)
                {
                    wind += crossings[c].W;
                    var inside = rule == FillRule.NonZero ? wind != 0 : (wind & 1) != 0;
                    if (!inside) continue;
                    AddSpan(cover, crossings[c].X - x0, crossings[c + 1].X - x0, width, weight);
                    any = true;
                }
            }
            if (any) span(y, x0, cover, width);
        }
    }

    private static void AddSpan(float[] cover, double a, double b, int width, float w)
    {
        if (a < 0) a = 0;
        if (b > width) b = width;
        if (b <= a) return;
        var ia = (int)a;
        var ib = (int)b;
        if (ia == ib)
        {
            cover[ia] += (float)(b - a) * w;
            return;
        }
        cover[ia] += (float)(ia + 1 - a) * w;
        for (var i = ia + 1; i < ib; i++) cover[i] += w;
        if (ib < width) cover[ib] += (float)(b - ib) * w;
    }
}
