/*
 * Turns the scene into one flat list of DrawItems, rebuilt by each Build call. Active roots
 * without a Canvas go through VisitWorld, which fills _world and a parallel array of sort keys;
 * SortWorld then appends them to _items in key order. Roots with a Canvas are set aside and walked
 * by VisitUI afterwards, which appends straight to _items, so the interface lands on top of the
 * world. Both walks multiply matrices down the tree, and Place turns the result into centre, size,
 * rotation and flip.
 */
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Engine.Rendering;

/// <summary>
/// Walks the scene once a frame and lists what to draw, in order: world pictures and texts sorted by
/// layer, order and depth (nearer last), then every canvas by its sorting order in hierarchy order.
/// Reuses its buffers, so a steady frame allocates nothing.
/// </summary>
public sealed class RenderList
{
    private DrawItem[] _world = new DrawItem[256];
    /// <summary>
    /// _keys and _order run parallel to _world, so the three arrays must keep the same length.
    /// </summary>
    private long[] _keys = new long[256];
    private int[] _order = new int[256];
    private int _worldCount;
    private DrawItem[] _items = new DrawItem[512];
    private int _count;
    private readonly List<Canvas> _canvases = new();
    private readonly Comparison<Canvas> _byOrder = static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder);

    public ISpriteCatalog? Sprites { get; set; }

    /// <summary>
    /// A view over the live buffer: the next Build overwrites it, so read it before then.
    /// </summary>
    public ReadOnlySpan<DrawItem> Items => new(_items, 0, _count);
    public int Count => _count;

    public void Build(World world, Camera2D? camera)
    {
        _worldCount = 0;
        _count = 0;
        _canvases.Clear();
        var ppu = camera?.PixelsPerUnit ?? 100f;
        // On a 1080x1920 screen, a camera at (1, 2) with 100 pixels per unit puts world point (2,
        // 2) at (640, 960).
        var camPos = camera is null ? Vector3.Zero : camera.gameObject.Position;
        // world units -> screen pixels
        var view = Matrix3x2.CreateTranslation(-camPos.X, -camPos.Y) * Matrix3x2.CreateScale(ppu)
                   * Matrix3x2.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f);

        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var r = roots[i];
            if (!r.ActiveInHierarchy) continue;
            var canvas = r.GetComponent<Canvas>();
            if (canvas is not null) { _canvases.Add(canvas); continue; }
            VisitWorld(r, r.LocalMatrix * view, r.LocalPosition.Z, ppu, DrawItem.NoClip, 0, i);
        }
        // Must run before any canvas is visited: both append to _items, and list order is drawing
        // order.
        SortWorld();

        _canvases.Sort(_byOrder);
        foreach (var c in _canvases)
        {
            // Canvas units count from the screen centre: with a scale factor of 2 on a 1000x2000
            // screen, (100, 0) lands on (700, 1000).
            var toScreen = Matrix3x2.CreateScale(c.ScaleFactor) * Matrix3x2.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f);
            VisitUI(c.gameObject, toScreen, 1f, DrawItem.NoClip, c.ScaleFactor);
        }
    }

    /// <summary>
    /// The picture names the active scene may draw, gathered before the walk so a host can make the new ones
    /// side by side (the walk itself asks for them one at a time).
    /// </summary>
    public static void CollectSprites(World world, HashSet<string> into)
    {
        // Names are added without clearing the set. Alpha and fades are not checked, so it may
        // hold names the walk then leaves out.
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i].ActiveInHierarchy) CollectSprites(roots[i], into);
    }

    private static void CollectSprites(GameObject go, HashSet<string> into)
    {
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is SpriteRenderer { Enabled: true, Sprite: { } s }) into.Add(s);
            else if (comps[i] is Image { Enabled: true, Sprite: { } name }) into.Add(name);
        }
        var children = go.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && !children[i].IsDestroyed) CollectSprites(children[i], into);
    }

    private void VisitWorld(GameObject go, Matrix3x2 m, float z, float ppu, Rect mask, int depth, int rootIndex)
    {
        // a mask among the children clips this object's subtree
        var children = go.Children;
        // The first active child with an enabled mask wins, and it replaces the inherited mask
        // instead of intersecting it. This runs before the components below because this object's
        // own sprites may be clipped by it too.
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.ActiveInHierarchy) continue;
            var sm = c.GetComponent<SpriteMask>();
            if (sm is { Enabled: true })
            {
                mask = ToScreenRect(sm.WorldRect);
                break;
            }
        }

        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case SpriteRenderer { Enabled: true, Sprite: not null } sr:
                    AddWorldSprite(sr, m, z, mask);
                    break;
                case TextLabel { Enabled: true } t when t.Text.Length > 0:
                    AddWorldText(t, m, z, ppu);
                    break;
            }
        }
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.ActiveSelf || c.IsDestroyed) continue;
            // Vectors are rows here, so the child's matrix comes first: local, then parent, then
            // screen. Depth is the plain sum of local z values, untouched by parent scale.
            VisitWorld(c, c.LocalMatrix * m, z + c.LocalPosition.Z, ppu, mask, depth + 1, rootIndex);
        }
    }

    private static Rect ToScreenRect(Rect worldRect)
    {
        var camera = Camera2D.Main;
        if (camera is null) return DrawItem.NoClip;
        var a = camera.WorldToScreenPoint(new Vector3(worldRect.X, worldRect.Y, 0));
        var b = camera.WorldToScreenPoint(new Vector3(worldRect.XMax, worldRect.YMax, 0));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    private void AddWorldSprite(SpriteRenderer sr, Matrix3x2 m, float z, Rect mask)
    {
        if (sr.Color.A <= 0.001f) return;
        var info = LookUp(sr.Sprite!);
        Vector2 size;
        Vector2 pivotOffset;
        var sliced = sr.DrawMode != SpriteDrawMode.Simple && info.HasBorder;
        if (sr.DrawMode == SpriteDrawMode.Simple)
        {
            size = new Vector2(info.Width / info.PixelsPerUnit, info.Height / info.PixelsPerUnit);
        }
        else size = sr.Size;
        // Moves from the pivot to the centre of the quad: a 2x4 sprite with pivot (0.5, 0) has its
        // centre at (0, 2).
        pivotOffset = new Vector2((0.5f - info.Pivot.X) * size.X, (0.5f - info.Pivot.Y) * size.Y);

        ref var d = ref NextWorld(out var index);
        // Slots are reused between frames, so old values must be cleared first.
        d = default;
        d.Kind = DrawKind.Sprite;
        d.Sprite = sr.Sprite;
        d.Color = sr.Color;
        Place(ref d, m, pivotOffset, size);
        // Place has already set FlipY for a mirrored matrix; with XOR the renderer's own flip
        // cancels it instead of being lost.
        d.FlipX ^= sr.FlipX;
        d.FlipY ^= sr.FlipY;
        d.Sliced = sliced;
        d.BorderScale = sliced ? ScaleOf(m) / info.PixelsPerUnit : 0;
        d.Fill = 1f;
        d.Clip = sr.MaskInteraction == MaskInteraction.VisibleInsideMask ? mask : DrawItem.NoClip;
        _keys[index] = SortKey(SortingLayers.IndexOf(sr.SortingLayerName), sr.SortingOrder, z, index);
    }

    private void AddWorldText(TextLabel t, Matrix3x2 m, float z, float ppu)
    {
        ref var d = ref NextWorld(out var index);
        d = default;
        d.Kind = DrawKind.Text;
        var scale = ScaleOf(m);
        var width = t.WorldWidth > 0 ? t.WorldWidth : 1000f;
        Place(ref d, m, Vector2.Zero, new Vector2(width, t.FontSize * 2));
        FillText(ref d, t, scale);
        // Overrides what FillText copied, so it must come after. A label without a world width has
        // the 1000-unit box from above and does not wrap.
        d.Wrap = t.WorldWidth > 0 && t.WordWrap;
        d.AutoSize = false;
        _keys[index] = SortKey(SortingLayers.IndexOf(t.SortingLayerName), t.SortingOrder, z, index);
    }

    private void VisitUI(GameObject go, Matrix3x2 toScreen, float alpha, Rect clip, float scaleFactor)
    {
        var group = go.GetComponent<CanvasGroup>();
        if (group is not null) alpha *= group.Alpha;
        // Group fades multiply down the tree: 0.5 inside 0.5 leaves 0.25. At 0.001 or below the
        // whole subtree is skipped.
        if (alpha <= 0.001f) return;
        // toScreen already holds the canvas's scale and centring, so an object with a Canvas does
        // not apply its own local matrix.
        var m = go.GetComponent<Canvas>() is not null ? toScreen : go.LocalMatrix * toScreen;
        var rt = go.GetComponent<RectTransform>();

        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Image { Enabled: true, Sprite: not null } img when rt is not null:
                    AddImage(img, rt, m, alpha, clip);
                    break;
                case TextLabel { Enabled: true } t when t.Text.Length > 0 && rt is not null:
                    AddUIText(t, rt, m, alpha, clip);
                    break;
                case SpriteRenderer { Enabled: true, Sprite: not null } sr:
                    // a world picture parented under a canvas: canvas units are its units
                    AddUISprite(sr, m, alpha, clip);
                    break;
                case RectMask2D { Enabled: true } when rt is not null:
                    // Component order matters: this narrows the clip for later components and the
                    // children, not for components already added. The parameter is a copy, so
                    // siblings keep the parent's clip.
                    clip = clip.Intersect(ScreenRectOf(rt.Rect, m));
                    break;
            }
        }
        var children = go.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.ActiveSelf || c.IsDestroyed) continue;
            VisitUI(c, m, alpha, clip, scaleFactor);
        }
    }

    private void AddImage(Image img, RectTransform rt, Matrix3x2 m, float alpha, Rect clip)
    {
        var color = img.Color;
        if (color.A * alpha <= 0.001f) return;
        var r = rt.Rect;
        var size = r.Size;
        var info = LookUp(img.Sprite!);
        if (img.PreserveAspect && info.Width > 0 && info.Height > 0)
        {
            var aspect = info.Width / (float)info.Height;
            // Fits the picture inside the box: at 200x100 (aspect 2), a 300x100 box gives 200x100
            // and a 100x100 box gives 100x50.
            size = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        }
        ref var d = ref NextItem();
        d = default;
        d.Kind = DrawKind.Sprite;
        d.Sprite = img.Sprite;
        d.Color = color.WithAlpha(color.A * alpha);
        Place(ref d, m, r.Center, size);
        d.Sliced = img.Type == ImageType.Sliced && info.HasBorder;
        // interface pictures are drawn at one picture pixel per canvas unit when their pixels-per-unit is 1
        d.BorderScale = d.Sliced ? ScaleOf(m) * img.PixelsPerUnitMultiplier / MathF.Max(info.PixelsPerUnit, 0.0001f) : 0;
        d.Fill = img.Type == ImageType.Filled ? img.FillAmount : 1f;
        d.FillMethod = img.FillMethod;
        d.FillOrigin = img.FillOrigin;
        d.Clip = clip;
    }

    private void AddUISprite(SpriteRenderer sr, Matrix3x2 m, float alpha, Rect clip)
    {
        var info = LookUp(sr.Sprite!);
        // One picture pixel is one canvas unit here, while AddWorldSprite divides by pixels per
        // unit: 200 pixels at 100 per unit are 200 units wide here and 2 there.
        var size = sr.DrawMode == SpriteDrawMode.Simple ? new Vector2(info.Width, info.Height) : sr.Size;
        ref var d = ref NextItem();
        d = default;
        d.Kind = DrawKind.Sprite;
        d.Sprite = sr.Sprite;
        d.Color = sr.Color.WithAlpha(sr.Color.A * alpha);
        Place(ref d, m, new Vector2((0.5f - info.Pivot.X) * size.X, (0.5f - info.Pivot.Y) * size.Y), size);
        d.FlipX ^= sr.FlipX;
        d.FlipY ^= sr.FlipY;
        d.Fill = 1f;
        d.Clip = clip;
    }

    private void AddUIText(TextLabel t, RectTransform rt, Matrix3x2 m, float alpha, Rect clip)
    {
        if (t.Color.A * alpha <= 0.001f) return;
        var r = rt.Rect;
        ref var d = ref NextItem();
        d = default;
        d.Kind = DrawKind.Text;
        Place(ref d, m, r.Center, r.Size);
        FillText(ref d, t, ScaleOf(m));
        // FillText wrote unfaded colours and no clip, so these must be set after it.
        d.Color = t.Color.WithAlpha(t.Color.A * alpha);
        d.OutlineColor = t.OutlineColor.WithAlpha(t.OutlineColor.A * alpha);
        d.Clip = clip;
    }

    private static void FillText(ref DrawItem d, TextLabel t, float scale)
    {
        d.Text = t.Text;
        d.Font = t.Font;
        d.FontSize = t.FontSize * scale;
        d.Align = t.Alignment;
        d.Color = t.Color;
        d.OutlineColor = t.OutlineColor;
        d.OutlineWidth = t.OutlineWidth * scale;
        d.Wrap = t.WordWrap;
        d.AutoSize = t.AutoSize;
        d.LineSpacing = t.LineSpacing;
        d.Clip = DrawItem.NoClip;
    }

    /// <summary>Centre, size, rotation and flips of a local box under a matrix.</summary>
    private static void Place(ref DrawItem d, Matrix3x2 m, Vector2 localCenter, Vector2 localSize)
    {
        d.Center = Vector2.Transform(localCenter, m);
        var ax = new Vector2(m.M11, m.M12);
        var ay = new Vector2(m.M21, m.M22);
        var sx = ax.Length();
        var sy = ay.Length();
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        // The matrix rows are the images of the x and y axes. Mirroring x gives (-1, 0) and (0,
        // 1): the rotation is pi and the determinant negative, and a half turn plus a y flip
        // equals that x mirror.
        d.Rotation = MathF.Atan2(m.M12, m.M11);
        // a mirrored matrix shows as a flip on y; keep x's direction as the rotation
        d.FlipY = det < 0;
        d.Size = new Vector2(localSize.X * sx, localSize.Y * sy);
    }

    /// <summary>
    /// Geometric mean of the two axis scales, for sizes that take a single number, such as fonts
    /// and borders: scales of 2 and 8 give 4.
    /// </summary>
    private static float ScaleOf(Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));

    private static Rect ScreenRectOf(Rect local, Matrix3x2 m)
    {
        var a = Vector2.Transform(local.Min, m);
        var b = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    private SpriteInfo LookUp(string name)
    {
        if (Sprites is not null && Sprites.TryGetInfo(name, out var info)) return info;
        // An unknown picture counts as 100x100 pixels, one world unit square, centred and without
        // borders, so it still gets an item.
        return new SpriteInfo(100, 100, 100f, new Vector2(0.5f, 0.5f), Vector4.Zero);
    }

    // layer 8 bits | order 16 bits | depth 20 bits (farther first) | index 20 bits (stable)
    private static long SortKey(int layer, int order, float z, int index)
    {
        // Depth in steps of 0.001, inverted so a larger z sorts first: z 0 gives 524288, z 1.5
        // gives 522788. Beyond about 524 either way, values clamp and tie.
        var zq = (long)Math.Clamp(524288 - z * 1000f, 0, 1048575);
        // Adding 32768 keeps negative orders below positive ones: -1 becomes 32767, 0 becomes
        // 32768. That holds for orders from -32768 to 32767, and for layers 0 to 127, as the top
        // bit is the sign. The index breaks ties in walk order, which Array.Sort alone does not
        // promise.
        return ((long)(layer & 0xFF) << 56) | ((long)((order + 32768) & 0xFFFF) << 40) | (zq << 20) | (uint)(index & 0xFFFFF);
    }

    private void SortWorld()
    {
        // The sort moves these indices along with the keys, so each large item is copied just
        // once. They are refilled each time because the last sort left them shuffled.
        for (var i = 0; i < _worldCount; i++) _order[i] = i;
        Array.Sort(_keys, _order, 0, _worldCount);
        for (var i = 0; i < _worldCount; i++) NextItem() = _world[_order[i]];
    }

    private ref DrawItem NextWorld(out int index)
    {
        if (_worldCount == _world.Length)
        {
            Array.Resize(ref _world, _world.Length * 2);
            // _world has already doubled here, so its new length is the right size for the other
            // two.
            Array.Resize(ref _keys, _world.Length);
            Array.Resize(ref _order, _world.Length);
        }
        index = _worldCount++;
        return ref _world[index];
    }

    private ref DrawItem NextItem()
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        // Finish writing through the returned ref before the next call: a resize moves the items
        // to a new array and leaves the ref on the old one.
        return ref _items[_count++];
    }
}
