/*
 * Follows popups through PopupService from Show to removal: cloning under the layer, the opening
 * and closing animations, and the back key and overlay taps that close them. A test opens a
 * HeadlessHost, registers a template and shows it by name, then drives frames or input and reads
 * the service and the object tree. The animations need frames to advance, so a test that expects a
 * popup to be gone after an animated close must first let enough time pass. Until then the popup
 * still counts, though it is no longer the top one.
 */
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Tests.Engine;

public class PopupTests
{
    // a 400 × 400 panel in the middle of the 1080 × 1920 screen
    private static void RegisterPopup(string name, bool ignoreBack = false, bool ignoreOverlay = false)
    {
        Templates.Register(name, () =>
        {
            var root = new GameObject(name);
            var popup = root.AddComponent<Popup>();
            popup.IgnoreBackKey = ignoreBack;
            popup.IgnoreOverlayTap = ignoreOverlay;
            var panel = new GameObject("Panel", root);
            panel.AddComponent<RectTransform>().SizeDelta = new Vector2(400, 400);
            panel.AddComponent(new Image("panel"));
            return root;
        });
    }

    /// <summary>
    /// The panel spans x 340 to 740 and y 760 to 1160: Corner lies outside it and Middle is its
    /// centre.
    /// </summary>
    private static readonly Vector2 Corner = new(60, 60);
    private static readonly Vector2 Middle = new(540, 960);

    [Fact]
    public void ShownPopupsAreClonesUnderTheLayerAndCountAsItsChildren()
    {
        using var host = new HeadlessHost();
        RegisterPopup("A");
        RegisterPopup("B");
        var a = PopupService.Show("A")!;
        var b = PopupService.Show("B")!;
        Assert.Equal("A(Clone)", a.Name);
        Assert.Equal("B(Clone)", b.Name);
        Assert.Same(PopupService.Layer, a.Parent);
        Assert.Equal(2, PopupService.Count);
        // Two popups give exactly two children, because each overlay sits inside its own popup and
        // not on the layer.
        Assert.Equal(2, PopupService.Layer.ChildCount);
        Assert.Same(b, PopupService.Top);
        Assert.True(PopupService.IsOpen("A"));
        // The overlay is put in as the first child, ahead of the template's own. Code that reaches
        // into a shown popup by index must allow for that.
        Assert.Equal("Overlay", a.GetChild(0).Name);
    }

    [Fact]
    public void OpeningScalesThePanelUpWithOvershootAndFadesTheOverlayIn()
    {
        using var host = new HeadlessHost();
        RegisterPopup("A");
        var go = PopupService.Show("A")!;
        var panel = go.Find("Panel")!;
        var opened = false;
        // Subscribing after Show is early enough, since Opened is raised during a later frame.
        go.GetComponent<Popup>()!.Opened += _ => opened = true;
        // No frame has run yet: Show itself must set the start scale, or the panel would appear at
        // full size first.
        Assert.Equal(PopupService.PanelStartScale, panel.LocalScale.X, 3);
        var peak = 0f;
        // The overshoot lasts only part of the animation, so the largest scale is kept frame by
        // frame. The 20 frames must also outlast the animation, because the checks below read its
        // end state.
        for (var i = 0; i < 20; i++) { host.Frame(); peak = MathF.Max(peak, panel.LocalScale.X); }
        Assert.True(peak > 1f);
        Assert.Equal(1f, panel.LocalScale.X, 3);
        Assert.Equal(PopupService.OverlayAlpha, go.GetChild(0).GetComponent<Image>()!.Color.A, 3);
        Assert.True(opened);
    }

    [Fact]
    public void HideWithAnimationLeavesAfterItAndWithoutAtOnce()
    {
        using var host = new HeadlessHost();
        RegisterPopup("A");
        var a = PopupService.Show("A")!;
        var b = PopupService.Show("A")!;
        var closed = 0;
        a.GetComponent<Popup>()!.Closed += _ => closed++;
        // Without animation the count drops from 2 to 1 before any frame runs.
        PopupService.Hide(b, animate: false);
        Assert.Equal(1, PopupService.Count);
        PopupService.Hide(a);
        Assert.True(a.GetComponent<Popup>()!.IsClosing);
        // The closing popup is still counted while it animates, but Top passes over it and so is
        // null.
        Assert.Equal(1, PopupService.Count);
        Assert.Null(PopupService.Top);
        // The extra 0.05 s carries the frames past the end of the closing animation.
        host.Seconds(PopupService.CloseSeconds + 0.05f);
        Assert.Equal(0, PopupService.Count);
        Assert.True(a.IsDestroyed);
        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void BackKeyClosesTheTopPopupUnlessItIgnoresIt(bool ignoreBack, int left)
    {
        using var host = new HeadlessHost();
        RegisterPopup("P", ignoreBack: ignoreBack);
        PopupService.Show("P");
        host.PressKey(Key.Back);
        // Time for the closing animation; a popup still leaving would be counted and spoil the
        // expected number.
        host.Seconds(0.5f);
        Assert.Equal(left, PopupService.Count);
    }

    [Fact]
    public void BackKeyClosesOnlyTheTopMost()
    {
        using var host = new HeadlessHost();
        RegisterPopup("P");
        var under = PopupService.Show("P")!;
        // Both copies come from one template, so only their order can decide which one the key
        // closes.
        PopupService.Show("P");
        host.PressKey(Key.Back);
        host.Seconds(0.5f);
        Assert.Equal(1, PopupService.Count);
        Assert.Same(under, PopupService.Top);
    }

    [Theory]
    [InlineData(false, false, 0)] // tap outside the panel closes
    [InlineData(true, false, 1)]  // unless the popup ignores overlay taps
    [InlineData(false, true, 1)]  // a tap on the panel never closes
    public void OverlayTapRules(bool ignoreOverlay, bool onPanel, int left)
    {
        using var host = new HeadlessHost();
        RegisterPopup("P", ignoreOverlay: ignoreOverlay);
        PopupService.Show("P");
        host.Seconds(0.5f);
        host.Tap(onPanel ? Middle : Corner);
        // Leaves time for an animated close to finish before the count is read.
        host.Seconds(0.5f);
        Assert.Equal(left, PopupService.Count);
    }

    [Fact]
    public void AMissingTemplateGivesNullAndOpensNothing()
    {
        using var host = new HeadlessHost();
        // Console.Error is shared by the whole process, so the old writer is kept and put back in
        // the finally block even when the assertion fails.
        var err = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            Assert.Null(PopupService.Show("NoSuchPopup"));
        }
        finally
        {
            Console.SetError(err);
        }
        Assert.Equal(0, PopupService.Count);
        // The failed Show must report exactly one line, neither silence nor a longer trace.
        Assert.Single(captured.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void ATemplateWithoutAPanelAnimatesItsChildren()
    {
        using var host = new HeadlessHost();
        // This template has neither a Popup component nor a child called Panel. Show has to add
        // the first itself and, for want of the second, scale the root's own children.
        Templates.Register("Bare", () =>
        {
            var root = new GameObject("Bare");
            new GameObject("Content", root).AddComponent<RectTransform>();
            return root;
        });
        var go = PopupService.Show("Bare")!;
        Assert.NotNull(go.GetComponent<Popup>());
        Assert.Equal(PopupService.PanelStartScale, go.Find("Content")!.LocalScale.X, 3);
        Assert.Equal(1f, go.GetChild(0).LocalScale.X); // the overlay does not scale
    }
}
