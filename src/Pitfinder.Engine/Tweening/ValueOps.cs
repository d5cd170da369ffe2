/*
 * Supplies the arithmetic that generic tween code needs, one small struct per value type behind a
 * shared interface. Float, double and vector operations work directly, while the whole-number ones
 * compute in double and round back. Each struct holds no state, so a default instance is enough to
 * call it.
 */
using System.Numerics;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Engine.Tweening;

/// <summary>Arithmetic a property tween needs on its value type (a struct, so calls inline and never box).</summary>
internal interface IValueOps<T>
{
    /// <summary>
    /// The structs that spell out the formula leave t unclamped, so an overshooting ease carries
    /// past b: from 10 to 20 at 1.2 gives 22.
    /// </summary>
    T Lerp(T a, T b, float t);
    T Add(T a, T b);
    T Sub(T a, T b);
    T Scale(T a, float k);
}

/// <summary>The value types tweens know.</summary>
internal static class ValueOps
{
    public struct Float : IValueOps<float>
    {
        public float Lerp(float a, float b, float t) => a + (b - a) * t;
        public float Add(float a, float b) => a + b;
        public float Sub(float a, float b) => a - b;
        public float Scale(float a, float k) => a * k;
    }

    public struct Double : IValueOps<double>
    {
        public double Lerp(double a, double b, float t) => a + (b - a) * t;
        public double Add(double a, double b) => a + b;
        public double Sub(double a, double b) => a - b;
        public double Scale(double a, float k) => a * k;
    }

    // whole numbers round to the nearest, so a count-up reaches its end value exactly
    public struct Int : IValueOps<int>
    {
        /// <summary>
        /// Widening b to double before subtracting keeps a far-apart pair from overflowing int.
        /// Halves go away from zero: 0 to 5 at 0.5 is 2.5, giving 3.
        /// </summary>
        public int Lerp(int a, int b, float t) => (int)Math.Round(a + ((double)b - a) * t, MidpointRounding.AwayFromZero);
        public int Add(int a, int b) => a + b;
        public int Sub(int a, int b) => a - b;
        /// <summary>
        /// Unlike Lerp, this uses the default rounding, halves to the even number: 5 scaled by 0.5
        /// gives 2, not 3.
        /// </summary>
        public int Scale(int a, float k) => (int)Math.Round(a * (double)k);
    }

    public struct Long : IValueOps<long>
    {
        /// <summary>
        /// The sum passes through double, which holds each whole number exactly only up to 2^53 in
        /// magnitude; larger values may land on a neighbour.
        /// </summary>
        public long Lerp(long a, long b, float t) => (long)Math.Round(a + ((double)b - a) * t, MidpointRounding.AwayFromZero);
        public long Add(long a, long b) => a + b;
        public long Sub(long a, long b) => a - b;
        public long Scale(long a, float k) => (long)Math.Round(a * (double)k);
    }

    public struct Vec2 : IValueOps<Vector2>
    {
        public Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
        public Vector2 Add(Vector2 a, Vector2 b) => a + b;
        public Vector2 Sub(Vector2 a, Vector2 b) => a - b;
        public Vector2 Scale(Vector2 a, float k) => a * k;
    }

    public struct Vec3 : IValueOps<Vector3>
    {
        public Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
        public Vector3 Add(Vector3 a, Vector3 b) => a + b;
        public Vector3 Sub(Vector3 a, Vector3 b) => a - b;
        public Vector3 Scale(Vector3 a, float k) => a * k;
    }

    public struct Rgba : IValueOps<Color>
    {
        public Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
        public Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
        /// <summary>
        /// Works channel by channel, alpha included, so a difference can carry negative amounts.
        /// </summary>
        public Color Sub(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        public Color Scale(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
    }
}
