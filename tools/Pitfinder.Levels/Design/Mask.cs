// Which positions of a bounding box hold a block; accents mark spots a motif wants to stand out (eyes, windows, hubs).
namespace Pitfinder.Levels.Design;

public sealed class Mask
{
    public int Width { get; }
    public int Height { get; }
    public bool[,] On { get; }
    public bool[,] Accent { get; }

    public Mask(int width, int height)
    {
        Width = width;
        Height = height;
        On = new bool[width, height];
        Accent = new bool[width, height];
    }

    public bool this[int x, int y] => x >= 0 && y >= 0 && x < Width && y < Height && On[x, y];

    public int Count
    {
        get
        {
            var n = 0;
            foreach (var b in On) if (b) n++;
            return n;
        }
    }

    public static Mask FromAscii(string[] rows)
    {
        var m = new Mask(rows.Max(r => r.Length), rows.Length);
        for (var y = 0; y < rows.Length; y++)
            for (var x = 0; x < rows[y].Length; x++)
            {
                m.On[x, y] = rows[y][x] is '#' or '+';
                m.Accent[x, y] = rows[y][x] == '+';
            }
        return m;
    }

    /// <summary>Nearest-neighbour scaling, sampled at cell centres; a mirror-symmetric mask stays symmetric.</summary>
    public Mask Scaled(int width, int height)
    {
        var m = new Mask(width, height);
        var mirror = IsMirrorSymmetric;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // the right half reads the left half's sample mirrored, so odd ratios cannot skew it
                var right = mirror && x >= (width + 1) / 2;
                var lx = right ? width - 1 - x : x;
                var sx = (int)((lx + 0.5) * Width / width);
                if (right) sx = Width - 1 - sx;
                var sy = (int)((y + 0.5) * Height / height);
                m.On[x, y] = On[sx, sy];
                m.Accent[x, y] = Accent[sx, sy];
            }
        return m;
    }

    public bool IsMirrorSymmetric
    {
        get
        {
            for (var y = 0; y < Height; y++)
                for (var x = 0; x < Width / 2; x++)
                    if (On[x, y] != On[Width - 1 - x, y]) return false;
            return true;
        }
    }

    public static Mask FromFunc(int width, int height, Func<int, int, bool> on)
    {
        var m = new Mask(width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                m.On[x, y] = on(x, y);
        return m;
    }
}
