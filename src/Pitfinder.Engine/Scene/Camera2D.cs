using System.Numerics;

namespace Pitfinder.Engine.Scene;

/// <summary>
/// Orthographic camera: <see cref="OrthographicSize"/> is half the visible height in world units,
/// the width follows the screen's aspect. The first camera made is <see cref="Main"/>.
/// </summary>
public sealed class Camera2D : Behaviour
{
    private static readonly Hosting.HostSlot<Camera2D?> sMain = new(static () => null);

    public static Camera2D? Main
    {
        get => sMain.Value is { IsAttached: true } m && !m.gameObject.IsDestroyed ? m : null;
        set => sMain.Value = value;
    }

    private float _size = 5f;

    public float OrthographicSize
    {
        get => _size;
        set => World.Set(ref _size, value);
    }

    private Color _backgroundColor = new(0.1f, 0.1f, 0.12f);
    public Color BackgroundColor { get => _backgroundColor; set => World.Set(ref _backgroundColor, value); }

    public float Aspect => Screen.Width / (float)Math.Max(1, Screen.Height);

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * _size);

    public float VisibleHeight => 2f * _size;
    public float VisibleWidth => VisibleHeight * Aspect;

    protected override void Awake()
    {
        sMain.Value ??= this;
    }

    protected override void OnDestroy()
    {
        if (sMain.Value == this) sMain.Value = null;
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var c = gameObject.Position;
        var ppu = PixelsPerUnit;
        return new Vector3(c.X + (screen.X - Screen.Width / 2f) / ppu, c.Y + (screen.Y - Screen.Height / 2f) / ppu, 0);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var c = gameObject.Position;
        var ppu = PixelsPerUnit;
        return new Vector2((world.X - c.X) * ppu + Screen.Width / 2f, (world.Y - c.Y) * ppu + Screen.Height / 2f);
    }

    /// <summary>What the camera sees, in world units.</summary>
    public Rect ViewRect => Rect.FromCenter(new Vector2(gameObject.Position.X, gameObject.Position.Y), new Vector2(VisibleWidth, VisibleHeight));

}
