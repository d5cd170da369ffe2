// Where the keyboard focus goes: the key table, and the navigator over a small fixture layout.
using System.Numerics;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.UI;
using Rect = Pitfinder.Engine.Scene.Rect;

namespace Pitfinder.Tests.Engine;

public class FocusNavigatorTests
{
    [Theory]
    [InlineData(Key.Left, false, FocusAction.Left)]
    [InlineData(Key.Right, false, FocusAction.Right)]
    [InlineData(Key.Up, false, FocusAction.Up)]
    [InlineData(Key.Down, true, FocusAction.Down)]
    [InlineData(Key.Tab, false, FocusAction.Next)]
    [InlineData(Key.Tab, true, FocusAction.Previous)]
    [InlineData(Key.Enter, false, FocusAction.Press)]
    [InlineData(Key.Space, false, FocusAction.Press)]
    [InlineData(Key.Back, false, FocusAction.None)] // Esc stays the back key
    [InlineData(Key.F, false, FocusAction.None)]    // the board's own keys are not the focus's
    public void EachKeyHasItsFocusAction(Key key, bool shift, FocusAction action) => Assert.Equal(action, FocusKeys.ActionOf(key, shift));

    // a popup's panel, screen pixels, y up:
    //                                   X
    //   A        B
    //   C        D   (D a little higher: the same row)
    //   E--------------------------
    private static readonly Rect[] Layout =
    [
        new(100, 1600, 200, 100), // A
        new(400, 1600, 200, 100), // B
        new(100, 1300, 200, 100), // C
        new(400, 1320, 200, 100), // D
        new(100, 300, 900, 150),  // E, wide
        new(900, 1750, 100, 100), // X, the close button
    ];

    private const int A = 0, B = 1, C = 2, D = 3, E = 4, X = 5, Nowhere = -1;

    [Theory]
    [InlineData(A, FocusAction.Right, B)]
    [InlineData(A, FocusAction.Down, C)]
    [InlineData(B, FocusAction.Down, D)]
    [InlineData(C, FocusAction.Right, D)]  // a neighbour a little higher is beside it, not above
    [InlineData(D, FocusAction.Left, C)]
    [InlineData(C, FocusAction.Up, A)]
    [InlineData(D, FocusAction.Up, B)]
    [InlineData(C, FocusAction.Down, E)]
    [InlineData(E, FocusAction.Up, D)]     // of the row above, the one over its middle
    [InlineData(X, FocusAction.Down, B)]   // the nearest that lines up best
    [InlineData(B, FocusAction.Right, X)]  // nothing level with it: the one up to the right
    [InlineData(C, FocusAction.Left, Nowhere)]
    [InlineData(E, FocusAction.Down, Nowhere)]
    [InlineData(X, FocusAction.Up, Nowhere)]
    public void ArrowsGoToTheNearestTargetThatWay(int from, FocusAction action, int to) =>
        Assert.Equal(to, FocusNavigator.Move(Layout, from, action));

    [Fact]
    public void TabWalksRowsFromTheTopEachFromTheLeftAndWraps()
    {
        Assert.Equal([X, A, B, C, D, E], FocusNavigator.ReadingOrder(Layout));
        Assert.Equal(A, FocusNavigator.Move(Layout, X, FocusAction.Next));
        Assert.Equal(X, FocusNavigator.Move(Layout, E, FocusAction.Next));
        Assert.Equal(E, FocusNavigator.Move(Layout, X, FocusAction.Previous));
        Assert.Equal(C, FocusNavigator.Move(Layout, D, FocusAction.Previous));
    }

    [Theory]
    [InlineData(FocusAction.Next, X)]
    [InlineData(FocusAction.Previous, E)]
    [InlineData(FocusAction.Down, D)] // any other key: the one nearest the middle of the screen
    [InlineData(FocusAction.Press, D)]
    public void TheFirstKeyShowsTheFocusWhereItsKindBegins(FocusAction action, int first) =>
        Assert.Equal(first, FocusNavigator.First(Layout, action, new Vector2(540, 960)));

    [Fact]
    public void WithoutTargetsThereIsNowhereToGo()
    {
        Assert.Equal(Nowhere, FocusNavigator.First([], FocusAction.Next, Vector2.Zero));
        Assert.Equal(Nowhere, FocusNavigator.Move(Layout, 99, FocusAction.Next));
    }
}
