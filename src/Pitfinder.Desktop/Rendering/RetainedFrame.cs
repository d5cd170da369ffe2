// The window's picture kept between frames: only the part that changed is drawn again, then the whole is shown.
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pitfinder.Engine.Rendering;

namespace Pitfinder.Desktop.Rendering;

/// <summary>
/// A still screen with one idling figure changes a few hundred pixels a few times a second; drawing the whole
/// list each time costs a software renderer most of a core's worth of fill. The frame is kept in a target of
/// its own; each draw compares the list with the last one item by item, redraws every item over the union of
/// what the changed items covered before and cover now (clipped to it, in list order, so the pixels come out as
/// a full redraw would make them), and copies the target to the window. A list of another length, another
/// layout or background, or a new target, is drawn whole.
/// </summary>
public sealed class RetainedFrame(GraphicsDevice device, RenderListDrawer drawer, TextDrawer text) : IDisposable
{
    // linear filtering and glyph edges reach a little past an item's box
    private const int Margin = 3;

    /// <summary>Set in the environment to draw every frame whole, to tell a stale pixel from a wrong one.</summary>
    public const string FullRedrawVariable = "PITFINDER_FULL_REDRAW";
    private static readonly bool sFullRedraw = Environment.GetEnvironmentVariable(FullRedrawVariable) == "1";

    private RenderTarget2D? _target;
    private SpriteBatch? _batch;
    private DrawItem[] _last = [];
    private int _lastCount = -1;
    private ViewLayout _lastView;
    private Pitfinder.Engine.Scene.Color _lastBackground;

    /// <summary>The whole picture as last drawn (screenshots are read from it).</summary>
    public RenderTarget2D Target => _target ?? throw new InvalidOperationException("nothing drawn yet");

    /// <summary>Pixels drawn again by the last <see cref="Prepare"/> (the whole window after a full draw).</summary>
    public Rectangle Damage { get; private set; }

    /// <summary>Compare the list with the last drawn one; false when the picture would not change at all.</summary>
    public bool Prepare(ReadOnlySpan<DrawItem> items, ViewLayout view, Pitfinder.Engine.Scene.Color background)
    {
        var pp = device.PresentationParameters;
        if (_target is null || _target.Width != pp.BackBufferWidth || _target.Height != pp.BackBufferHeight)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(device, pp.BackBufferWidth, pp.BackBufferHeight, false, SurfaceFormat.Color,
                DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            _lastCount = -1;
        }
        if (sFullRedraw || items.Length != _lastCount || !view.Equals(_lastView) || !background.Equals(_lastBackground))
        {
            Damage = new Rectangle(0, 0, _target.Width, _target.Height);
            return true;
        }
        var damage = Rectangle.Empty;
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Equals(_last[i])) continue;
            damage = Union(damage, Covered(_last[i], view));
            damage = Union(damage, Covered(items[i], view));
        }
        Damage = damage;
        return !None(damage);
    }

    /// <summary>Draw what <see cref="Prepare"/> found changed into the kept frame, and the frame to the window.</summary>
    public void Draw(ReadOnlySpan<DrawItem> items, ViewLayout view, Pitfinder.Engine.Scene.Color background, Color bars)
    {
        device.SetRenderTarget(_target);
        var whole = Damage.Width >= _target!.Width && Damage.Height >= _target.Height;
        drawer.Draw(items, view, background, bars, whole ? null : Damage);
        device.SetRenderTarget(null);
        _batch ??= new SpriteBatch(device);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _batch.Draw(_target, Vector2.Zero, Color.White);
        _batch.End();
        Keep(items, view, background);
    }

    private void Keep(ReadOnlySpan<DrawItem> items, ViewLayout view, Pitfinder.Engine.Scene.Color background)
    {
        if (_last.Length < items.Length) _last = new DrawItem[Math.Max(items.Length, _last.Length * 2)];
        items.CopyTo(_last);
        _lastCount = items.Length;
        _lastView = view;
        _lastBackground = background;
    }

    /// <summary>The window pixels an item can touch: its box turned any way, its text however far it runs, inside its clip.</summary>
    private Rectangle Covered(in DrawItem d, ViewLayout view)
    {
        var reach = MathF.Max(d.Size.X, d.Size.Y) * 0.75f;
        if (d.Kind == DrawKind.Text) reach = MathF.Max(reach, text.Reach(d));
        var c = view.ToWindow(d.Center);
        var r = (int)MathF.Ceiling(reach) + Margin;
        var box = new Rectangle((int)MathF.Floor(c.X) - r, (int)MathF.Floor(c.Y) - r, 2 * r + 1, 2 * r + 1);
        var clip = d.HasClip ? Rectangle.Intersect(view.ToWindowRect(d.Clip), view.Bounds) : view.Bounds;
        return Rectangle.Intersect(box, clip);
    }

    private static bool None(Rectangle r) => r.Width <= 0 || r.Height <= 0;

    private static Rectangle Union(Rectangle a, Rectangle b) => None(a) ? b : None(b) ? a : Rectangle.Union(a, b);

    public void Dispose()
    {
        _target?.Dispose();
        _batch?.Dispose();
    }
}
