using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;

namespace Pitfinder.Engine.UI;

/// <summary>
/// Opens popups from templates by name, at once (never queued), each as a child of the popup layer, so
/// the layer's child count is the number of open popups. Opening fades a dim overlay in and scales the
/// panel up from 0.7 with a little overshoot; closing plays that backwards, then the popup leaves.
/// </summary>
public static class PopupService
{
    public const float OpenSeconds = 0.25f;
    public const float CloseSeconds = 0.2f;
    public const float PanelStartScale = 0.7f;
    public const int LayerSortingOrder = 1000;

    private sealed class State
    {
        public GameObject? Layer;
        public string OverlaySprite = "overlay";
        public float OverlayAlpha = 0.6f;
        public bool BackKeyCloses = true;
    }

    private static readonly HostSlot<State> sState = new(static () => new State());

    private static GameObject? LayerObject
    {
        get => sState.Value.Layer;
        set => sState.Value.Layer = value;
    }

    /// <summary>Picture drawn (tinted black) as the dim overlay; a plain white square.</summary>
    public static string OverlaySprite { get => sState.Value.OverlaySprite; set => sState.Value.OverlaySprite = value; }
    public static float OverlayAlpha { get => sState.Value.OverlayAlpha; set => sState.Value.OverlayAlpha = value; }

    /// <summary>Off when the game handles the back key itself.</summary>
    public static bool BackKeyCloses { get => sState.Value.BackKeyCloses; set => sState.Value.BackKeyCloses = value; }

    /// <summary>The parent of every open popup; a canvas above everything else unless the game set its own.</summary>
    public static GameObject Layer
    {
        get
        {
            if (LayerObject is null || LayerObject.IsDestroyed)
            {
                var canvas = Canvas.Create("PopupLayer", LayerSortingOrder);
                LayerObject = canvas.gameObject;
                LayerObject.AddComponent<PopupBackKey>();
            }
            return LayerObject;
        }
    }

    /// <summary>Use an existing object (under a canvas) as the popup layer.</summary>
    public static void SetLayer(GameObject layer)
    {
        LayerObject = layer;
        if (layer.GetComponent<PopupBackKey>() is null) layer.AddComponent<PopupBackKey>();
    }

    /// <summary>Open popups, closing ones included until they have left.</summary>
    public static int Count => LayerObject is null || LayerObject.IsDestroyed ? 0 : LayerObject.ChildCount;

    /// <summary>True when an open popup's dim lies over the object: it is not part of the top-most popup.</summary>
    public static bool Covers(GameObject go)
    {
        if (Top is not { } top) return false;
        for (var o = go; o is not null; o = o.Parent)
            if (o == top) return false;
        return true;
    }

    /// <summary>The top-most popup that is not closing, or null.</summary>
    public static GameObject? Top
    {
        get
        {
            if (LayerObject is null || LayerObject.IsDestroyed) return null;
            for (var i = LayerObject.ChildCount - 1; i >= 0; i--)
            {
                var c = LayerObject.GetChild(i);
                if (!c.IsDestroyed && c.GetComponent<Popup>() is not { IsClosing: true }) return c;
            }
            return null;
        }
    }

    public static bool IsOpen(string templateName)
    {
        if (LayerObject is null || LayerObject.IsDestroyed) return false;
        for (var i = 0; i < LayerObject.ChildCount; i++)
        {
            var c = LayerObject.GetChild(i);
            if (c.TemplateName == templateName && c.GetComponent<Popup>() is not { IsClosing: true }) return true;
        }
        return false;
    }

    /// <summary>
    /// Build the template under the layer and start its opening animation; null when no template has that name.
    /// A unique popup refuses a second copy while one (not leaving) is open: a double tap opens it once.
    /// </summary>
    public static GameObject? Show(string templateName, bool unique = false)
    {
        if (unique && IsOpen(templateName))
        {
            Console.Error.WriteLine($"popup: {templateName} is already open; a second copy is refused");
            return null;
        }
        if (!Templates.Exists(templateName))
        {
            Console.Error.WriteLine($"popup: no template named {templateName}");
            return null;
        }
        GameObject? go;
        try
        {
            go = Templates.Instantiate(templateName, Layer);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"popup: template {templateName} failed to build: {e.Message}");
            return null;
        }
        if (go is null) return null;
        go.SetAsLastSibling();

        var popup = go.GetComponent<Popup>() ?? go.AddComponent<Popup>();
        var rt = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        rt.Stretch();
        popup.Panel ??= go.Find("Panel") is { } named && named.Parent == go ? named : null;
        popup.Overlay = BuildOverlay(go);
        popup.IsOpening = true;

        var seq = new Sequence();
        seq.SetTarget(go);
        seq.Append(Tween.Fade(popup.Overlay.GetComponent<Image>()!, OverlayAlpha, OpenSeconds).SetEase(Ease.Linear));
        ForEachPanel(popup, part => seq.Join(Tween.Scale(part, PanelStartScale, OpenSeconds).SetEase(Ease.OutBack).From()));
        seq.OnComplete(() =>
        {
            popup.IsOpening = false;
            popup.RaiseOpened();
        });
        return go;
    }

    /// <summary>Close a popup: with the animation it leaves when that ends, without it leaves now.</summary>
    public static void Hide(GameObject? popupObject, bool animate = true)
    {
        if (popupObject is null || popupObject.IsDestroyed) return;
        var popup = popupObject.GetComponent<Popup>();
        if (popup is null)
        {
            Leave(popupObject, null);
            return;
        }
        if (popup.IsClosing) return;
        popup.IsClosing = true;
        popup.IsOpening = false;
        TweenEngine.KillTarget(popupObject);
        if (!animate)
        {
            Leave(popupObject, popup);
            return;
        }
        var s = new Sequence();
        s.SetTarget(popupObject);
        if (popup.Overlay is { IsDestroyed: false } overlay && overlay.GetComponent<Image>() is { } image)
            s.Append(Tween.Fade(image, 0f, CloseSeconds).SetEase(Ease.Linear));
        else
            s.AppendInterval(CloseSeconds);
        ForEachPanel(popup, part => s.Join(Tween.Scale(part, part.LocalScale * PanelStartScale, CloseSeconds).SetEase(Ease.InBack)));
        s.OnComplete(() => Leave(popupObject, popup));
    }

    /// <summary>Draw an open popup above every other one (a tutorial over the popup it explains).</summary>
    public static void BringToFront(GameObject? popupObject)
    {
        if (popupObject is null || popupObject.IsDestroyed || popupObject.Parent != LayerObject) return;
        popupObject.SetAsLastSibling();
    }

    /// <summary>The open popups made from a template, leaving ones included.</summary>
    public static int CountOf(string templateName)
    {
        if (LayerObject is null || LayerObject.IsDestroyed) return 0;
        var n = 0;
        for (var i = 0; i < LayerObject.ChildCount; i++)
            if (LayerObject.GetChild(i).TemplateName == templateName) n++;
        return n;
    }

    /// <summary>Close every popup at once.</summary>
    public static void HideAll()
    {
        if (LayerObject is null || LayerObject.IsDestroyed) return;
        for (var i = LayerObject.ChildCount - 1; i >= 0; i--) Hide(LayerObject.GetChild(i), animate: false);
    }

    // off the layer now, so the count is right at once; destroyed when the frame ends
    private static void Leave(GameObject go, Popup? popup)
    {
        if (go.IsDestroyed) return;
        go.SetParent(null, false);
        GameObject.Destroy(go);
        popup?.RaiseClosed();
    }

    private static GameObject BuildOverlay(GameObject root)
    {
        var overlay = new GameObject("Overlay", root);
        overlay.AddComponent<RectTransform>().Stretch();
        overlay.AddComponent(new Image(OverlaySprite) { Color = Color.Black.WithAlpha(0f) });
        overlay.AddComponent<PopupOverlay>();
        overlay.SetAsFirstSibling();
        return overlay;
    }

    private static void ForEachPanel(Popup popup, Action<GameObject> act)
    {
        if (popup.Panel is { IsDestroyed: false } panel)
        {
            act(panel);
            return;
        }
        var root = popup.gameObject;
        for (var i = 0; i < root.ChildCount; i++)
        {
            var c = root.GetChild(i);
            if (c != popup.Overlay && !c.IsDestroyed) act(c);
        }
    }
}
