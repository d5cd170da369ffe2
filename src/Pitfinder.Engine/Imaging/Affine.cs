// 2-D affine transform used by the painter: x' = A·x + C·y + E, y' = B·x + D·y + F.
namespace Pitfinder.Engine.Imaging;

public readonly record struct Affine(double A, double B, double C, double D, double E, double F)
{
    public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);

    public static Affine Translation(double x, double y) => new(1, 0, 0, 1, x, y);
    public static Affine Scaling(double sx, double sy) => new(sx, 0, 0, sy, 0, 0);

    /// <summary>Rotation by radians; with y pointing down a positive angle turns clockwise on screen.</summary>
    public static Affine Rotation(double radians)
    {
        var c = Math.Cos(radians);
        var s = Math.Sin(radians);
        return new Affine(c, s, -s, c, 0, 0);
    }

    /// <summary>First this, then <paramref name="next"/>.</summary>
    public Affine Then(Affine next) => new(
        next.A * A + next.C * B,
        next.B * A + next.D * B,
        next.A * C + next.C * D,
        next.B * C + next.D * D,
        next.A * E + next.C * F + next.E,
        next.B * E + next.D * F + next.F);

    public (double X, double Y) Apply(double x, double y) => (A * x + C * y + E, B * x + D * y + F);

    /// <summary>Area scale, used to pick how finely curves are flattened.</summary>
    public double Scale => Math.Sqrt(Math.Abs(A * D - B * C));

    public Affine Inverse()
    {
        var det = A * D - B * C;
        if (Math.Abs(det) < 1e-12) return Identity;
        var id = 1 / det;
        return new Affine(D * id, -B * id, -C * id, A * id, (C * F - D * E) * id, (B * E - A * F) * id);
    }
}
