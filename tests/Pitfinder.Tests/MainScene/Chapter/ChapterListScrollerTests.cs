// The chapter list keeps up-and-down drags and hands sideways ones to the menu pages around it.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.MainScene.Chapter;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.MainScene.Chapter;

/// <summary>
/// Checks how a drag is shared between the chapter list and the pages around it. A counting handler
/// sits on the canvas and the list on a viewport below it, so a drag the list gives up has a parent
/// to go to. The test calls the list's three drag methods in order and then compares the parent's
/// count with the list's offset.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ChapterListScrollerTests : IDisposable
{
    private readonly HeadlessHost _host = new(screenWidth: 1080, screenHeight: 1920);

    public void Dispose() => _host.Dispose();

    private sealed class Pages : Component, IDragHandler
    {
        /// <summary>
        /// Counts begin, drag and end alike, so one complete gesture handed over makes 3.
        /// </summary>
        public int Drags;
        public void OnBeginDrag(PointerEvent e) => Drags++;
        public void OnDrag(PointerEvent e) => Drags++;
        public void OnEndDrag(PointerEvent e) => Drags++;
    }

    [Theory]
    [InlineData(0f, 200f, 0, 200f)]   // up: the list moves
    [InlineData(300f, 40f, 3, 0f)]    // sideways: the pages get all three calls, the list stays
    public void ADragGoesWhereItPoints(float dx, float dy, int pageCalls, float offset)
    {
        var canvas = Canvas.Create("c").gameObject;
        var pages = canvas.AddComponent<Pages>();
        var viewport = new GameObject("viewport", canvas);
        viewport.AddComponent<RectTransform>();
        var content = new GameObject("content", viewport).AddComponent<RectTransform>();
        // Content of 3000 in a viewport of 1000 leaves 2000 to scroll, so a 200 drag stays clear
        // of both ends.
        var list = viewport.AddComponent(new ChapterListScroller { content = content, contentHeight = 3000, viewportHeight = 1000 });
        var press = new Vector2(540, 900);
        // One event serves all three calls and carries the whole movement as its delta. For the
        // upward case the pointer is at (540, 1100), and the offset must be 200, not a multiple of
        // it.
        var e = new PointerEvent(0, press + new Vector2(dx, dy), new Vector2(dx, dy), press);
        list.OnBeginDrag(e);
        list.OnDrag(e);
        list.OnEndDrag(e);
        Assert.Equal(pageCalls, pages.Drags);
        Assert.Equal(offset, list.Offset, 1);
    }
}
