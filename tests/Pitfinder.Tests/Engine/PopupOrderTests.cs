// A popup brought to the front, a popup that refuses a second copy, and the close path the back key and
// the overlay take.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Tests.Engine;

public class PopupOrderTests
{
    /// <summary>
    /// The factory runs for each popup shown, so setUp receives that copy's own Popup and a handler
    /// set there can refer to it.
    /// </summary>
    private static void Register(string name, Action<Popup>? setUp = null)
    {
        Templates.Register(name, () =>
        {
            var root = new GameObject(name);
            var popup = root.AddComponent<Popup>();
            setUp?.Invoke(popup);
            var panel = new GameObject("Panel", root);
            panel.AddComponent<RectTransform>().SizeDelta = new Vector2(400, 400);
            panel.AddComponent(new Image("panel"));
            return root;
        });
    }

    [Fact]
    public void BringingAPopupToTheFrontMakesItTheTopOne()
    {
        using var host = new HeadlessHost();
        Register("Task");
        Register("Tutorial");
        // Tutorial opens first and so lies under Task; only a real move can make it the top one.
        // The count of 2 afterwards shows it was moved and not opened again.
        var tutorial = PopupService.Show("Tutorial")!;
        var task = PopupService.Show("Task")!;
        Assert.Same(task, PopupService.Top);
        PopupService.BringToFront(tutorial);
        Assert.Same(tutorial, PopupService.Top);
        Assert.Equal(2, PopupService.Count);
        // something not on the layer is left where it is
        var stray = new GameObject("stray");
        PopupService.BringToFront(stray);
        Assert.Same(tutorial, PopupService.Top);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void AUniquePopupRefusesASecondCopyWhileOneIsOpen(bool unique, int copies)
    {
        using var host = new HeadlessHost();
        Register("Quit");
        Assert.NotNull(PopupService.Show("Quit", unique));
        // A refused popup comes back as null and leaves the count at 1; without the unique flag
        // the second copy opens and the count is 2. CountOf takes the template name, not the name
        // of the clone.
        var second = PopupService.Show("Quit", unique);
        Assert.Equal(unique, second is null);
        Assert.Equal(copies, PopupService.CountOf("Quit"));
    }

    [Fact]
    public void AUniquePopupMayOpenAgainOnceTheFirstIsLeaving()
    {
        using var host = new HeadlessHost();
        Register("Quit");
        var first = PopupService.Show("Quit", unique: true)!;
        // Hide animates by default and no frame runs before the next Show, so the first popup is
        // still on its way out. A leaving copy must not block a new unique one.
        PopupService.Hide(first);
        Assert.NotNull(PopupService.Show("Quit", unique: true));
    }

    [Theory]
    [InlineData("back")]
    [InlineData("overlay")]
    public void TheBackKeyAndTheOverlayTakeThePopupsOwnClosePath(string how)
    {
        using var host = new HeadlessHost();
        var closedByHandler = 0;
        Register("Boost", p => p.CloseHandler = () =>
        {
            closedByHandler++;
            // The handler does the hiding itself. Without animation the popup is gone at once, so
            // a single frame after the input is enough for the count to be 0.
            PopupService.Hide(p.gameObject, animate: false);
        });
        PopupService.Show("Boost");
        host.Seconds(0.5f);
        // The panel covers x 340 to 740 and y 760 to 1160, so a tap at (60, 60) misses it and
        // lands on the overlay.
        if (how == "back") host.PressKey(Key.Back);
        else host.Tap(new Vector2(60, 60));
        host.Frame();
        Assert.Equal(1, closedByHandler);
        Assert.Equal(0, PopupService.Count);
    }

    [Fact]
    public void ALeavingPopupIgnoresItsClosePath()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        Register("Boost", p => p.CloseHandler = () => calls++);
        var go = PopupService.Show("Boost")!;
        PopupService.Hide(go);
        // The handler only counts, so if a closing popup still passed the request on, calls would
        // be 1.
        go.GetComponent<Popup>()!.RequestClose();
        Assert.Equal(0, calls);
    }
}
