// During a direction the panel is lifted onto a canvas above the dimmed main screens, and the large icon
// and sparkles fly on one above that; at rest the panel sits back in its place on the home view.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;

namespace Pitfinder.Game.MainScene.Event;

public sealed partial class EventUIManager
{
    public const string RAISED_CANVAS = "EventRaisedCanvas";
    public const string EFFECT_CANVAS = "EventEffectCanvas";
    // below the popups, above the dim layer and the star and coin flights
    public const int RAISED_SORTING_ORDER = PopupService.LayerSortingOrder - 20;
    public const int EFFECT_SORTING_ORDER = PopupService.LayerSortingOrder - 18;

    private GameObject? mRaisedCanvas;
    private GameObject? mEffectCanvas;
    private GameObject? mPanelPlace;

    public bool IsRaised => PanelObject is not null && mRaisedCanvas is not null && PanelObject.Parent == mRaisedCanvas;

    private GameObject RaisedCanvas => mRaisedCanvas is { IsDestroyed: false } c ? c : mRaisedCanvas = Canvas.Create(RAISED_CANVAS, RAISED_SORTING_ORDER).gameObject;

    /// <summary>The canvas the large icon and sparkles draw on.</summary>
    public GameObject EffectCanvas => mEffectCanvas is { IsDestroyed: false } c ? c : mEffectCanvas = Canvas.Create(EFFECT_CANVAS, EFFECT_SORTING_ORDER).gameObject;

    private void LayerUp()
    {
        if (PanelObject is null || IsRaised) return;
        mPanelPlace = PanelObject.Parent;
        PanelObject.SetParent(RaisedCanvas, worldPositionStays: true);
    }

    private void LayerDown()
    {
        if (PanelObject is null || !IsRaised) return;
        if (mPanelPlace is { IsDestroyed: false } place) PanelObject.SetParent(place, worldPositionStays: true);
    }

    /// <summary>A sparkle that pops and fades where a direction lands; gone after a second.</summary>
    private void Sparkle(Vector3 at, float size)
    {
        var go = new GameObject("EventSparkle", EffectCanvas);
        go.AddComponent<RectTransform>().SizeDelta = new Vector2(160, 160);
        var image = go.AddComponent(new Image(SpriteNames.Sparkle) { RaycastTarget = false, PreserveAspect = true });
        go.Position = new Vector3(at.X, at.Y, 0);
        go.LocalScale = new Vector3(0.3f * size, 0.3f * size, 1);
        Tween.Scale(go, size, 0.35f).SetEase(Ease.OutBack);
        Tween.LocalRotate(go, 90f, 1f);
        Tween.Fade(image, 0f, 0.6f).SetDelay(0.4f);
        GameObject.Destroy(go, 1f);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (mRaisedCanvas is { IsDestroyed: false }) GameObject.Destroy(mRaisedCanvas);
        if (mEffectCanvas is { IsDestroyed: false }) GameObject.Destroy(mEffectCanvas);
    }
}
