using System.Numerics;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Game.Utility;

// Positions, sizes and the conversions between world, screen and canvas units; pointer and list helpers.
public static partial class MyUtils
{
    public static void ExSetAlpha(IColored graphic, float alpha) => graphic.Color = graphic.Color with { A = alpha };

    public static void ExSetPosition2D(GameObject tr, Vector2 xy) => tr.Position = new Vector3(xy, tr.Position.Z);

    public static void ExSetLocalPosition2D(GameObject tr, Vector2 xy) => tr.LocalPosition = new Vector3(xy, tr.LocalPosition.Z);

    public static Vector2 ExToVector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>Give a rectangle the size and place of another (same canvas).</summary>
    public static void SetRect(RectTransform ui, RectTransform targetUI)
    {
        ui.Size = targetUI.Size;
        var center = targetUI.gameObject.TransformPoint(new Vector3(targetUI.Rect.Center, 0f));
        var offset = ui.Rect.Center;
        ExSetPosition2D(ui.gameObject, ExToVector2(center) - offset);
    }

    /// <summary>Size a rectangle to cover a world rectangle on screen, centred on it.</summary>
    public static void SetRectFromWorldRect(RectTransform ui, Rect worldRect)
    {
        var canvas = ui.Canvas;
        var cam = Camera2D.Main;
        if (canvas is null || cam is null) return;
        ui.Size = SizeWorldToCavausScaled2D(canvas, worldRect.Size);
        var screen = cam.WorldToScreenPoint(new Vector3(worldRect.Center, 0f));
        var inCanvas = canvas.ScreenToCanvas(screen);
        var world = canvas.gameObject.TransformPoint(new Vector3(inCanvas, 0f));
        ExSetPosition2D(ui.gameObject, ExToVector2(world) - ui.Rect.Center);
    }

    /// <summary>World units to screen pixels through the main camera.</summary>
    public static Vector2 SizeWorldToScreen2D(Vector2 size) => size * (Camera2D.Main?.PixelsPerUnit ?? 1f);

    /// <summary>Screen pixels to canvas units: s × f, f = (rw / sw)(1 − m) + (rh / sh) m.</summary>
    public static Vector2 SizeScreenToCavausScaled2D(Canvas scaler, Vector2 size) => size * scaler.UnitsPerPixel;

    public static Vector2 SizeWorldToCavausScaled2D(Canvas scaler, Vector2 size) => SizeScreenToCavausScaled2D(scaler, SizeWorldToScreen2D(size));

    public static bool IsPointerOverUI() => Input.touchCount > 0 && EventSystem.IsPointerOverUI();

    public static Vector2 GetPointerScreenPosition() => Input.touchCount > 0 ? Input.GetTouch(0).Position : Vector2.Zero;

    /// <summary>Shuffle in place with the engine's random source (Fisher–Yates from the end).</summary>
    public static void ExSortRandomly<T>(IList<T> list)
    {
        var n = list.Count;
        var random = Engine.Platform.Device.Random;
        while (n > 1)
        {
            var k = random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>The component of the first 2D collider under a world point, or null.</summary>
    public static T? FindObjectOnPosition<T>(Vector2 worldPos) where T : class =>
        Physics2D.OverlapPoint(worldPos)?.GetComponent<T>();
}
