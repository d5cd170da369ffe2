// What the boot scenes share: a camera over a plain background, one canvas whose group the fade works on,
// and a picture with a caption under it.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.InGame.Hud;

namespace Pitfinder.Game.Boot;

public static class BootSceneKit
{
    public static GameObject Camera(Color background)
    {
        var camObject = new GameObject("Main Camera");
        var cam = camObject.AddComponent<Camera2D>();
        cam.BackgroundColor = background;
        camObject.Position = new Vector3(0, 0, -10);
        Camera2D.Main = cam;
        return camObject;
    }

    /// <summary>The scene's canvas with the group the fade-out dims.</summary>
    public static (GameObject Canvas, CanvasGroup Group) Canvas(string name)
    {
        var canvas = Pitfinder.Engine.UI.Canvas.Create(name);
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        return (canvas.gameObject, group);
    }

    public static Image Picture(GameObject parent, string name, string sprite, Vector2 position, Vector2 size)
    {
        var image = HudUi.Picture(parent, name, sprite, HudUi.Center, position, size);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    public static TextLabel Caption(GameObject parent, string name, string key, Vector2 position, float fontSize, Color color)
    {
        var label = HudUi.Label(parent, name, HudUi.Center, position, new Vector2(1000, fontSize * 1.6f), fontSize);
        label.Color = color;
        label.OutlineWidth = 0;
        return HudText.Keyed(label, key);
    }
}
