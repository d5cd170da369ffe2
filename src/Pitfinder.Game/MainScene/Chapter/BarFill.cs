// A progress bar's fill that keeps its rounded ends: the fill picture is 9-sliced and its width follows the
// slider's value, never narrower than its own height (a sliver would lose its caps), and gone at 0.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Game.MainScene.Chapter;

public sealed class BarFill : Behaviour
{
    public Slider? slider;
    public RectTransform? fill;
    public float fullWidth;

    private float mShown = -1;

    protected override void LateUpdate()
    {
        if (slider is null || fill is null) return;
        var v = slider.Value;
        if (v == mShown) return;
        mShown = v;
        var h = fill.SizeDelta.Y;
        fill.gameObject.SetActive(v > 0);
        var w = Math.Max(h, v * fullWidth);
        fill.SizeDelta = new System.Numerics.Vector2(w, h);
        fill.AnchoredPosition = new System.Numerics.Vector2((w - fullWidth) / 2, 0);
    }
}
