// The five-page menu: drags and bottom-button taps become page changes, the scroll eases onto the page,
// and the bottom button of the current page is highlighted.
using System.Numerics;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Utility;
using EngineInput = Pitfinder.Engine.Input.Input;

namespace Pitfinder.Game.MainScene.Home;

/// <summary>
/// Turns input into a page index and a target scroll position, then moves the scrollbar towards
/// that target frame by frame. Swipes, arrow keys and button taps end in SetPage, which only
/// records the new page; Settle, reached from Update when no touch is being handled, does the
/// easing and starts the highlight. StartPaging has to run first, since it fills the position and
/// button lists the rest reads. Positions are scrollbar values from 0 to 1, and button i stands for
/// page i.
/// </summary>
public sealed class MenuSwipeManager : CSingletonMono<MenuSwipeManager>
{
    public const int HOME_INDEX = 2;
    public const int CHALLENGE_INDEX = 1;
    public const int PROGRESS_INDEX = 0;
    public const int SHOP_INDEX = 3;
    public const int RECORDS_INDEX = 4;
    public const float SCROLLBAR_SIZE = 0.24f;
    /// <summary>
    /// Measured in scrollbar value: with five pages 0.25 apart, a drag must cover more than 12% of
    /// a page to turn it.
    /// </summary>
    public const float SWIPE_THRESHOLD = 0.03f;
    /// <summary>
    /// Share of the remaining gap closed per Update: going from 0.5 to 0.75, the first step lands
    /// on 0.5625.
    /// </summary>
    public const float SNAP_LERP = 0.25f;
    public const float ICON_SELECTED_Y = -40f;
    public const float ICON_REST_Y = -56f;

    public GridLayoutGroup? myGridLayoutGroup;
    public Scrollbar? myScrollBar;
    /// <summary>
    /// Set by SetPage and cleared by GetButtonInteraction, so the highlight changes once per page
    /// change.
    /// </summary>
    public bool b_buttonPositionChanged;
    /// <summary>
    /// The target, not the current scroll; 0.5 is the home page's place among five.
    /// </summary>
    public float f_scrollPos = 0.5f;
    public List<float> viewPositionList = new();
    public float distance;
    /// <summary>
    /// Not a count of touches: 0 makes the next highlight appear in place, 1 makes it animate.
    /// </summary>
    public int i_touchCount;
    public bool b_needToChangeAtOnce;
    /// <summary>
    /// While false, drags are not recorded, so a release turns no page; bottom buttons still work.
    /// </summary>
    public bool b_swipePossiblity = true;
    public bool b_touchHappened;
    public float f_firstTouchPos;
    public float f_distance;
    public int i_menuIndex = HOME_INDEX;
    public GameObject? bottomButtonRoot;
    public List<Button> bottomButtonList = new();

    /// <summary>The canvas height the pages are sized to.</summary>
    public float ReferenceHeight = 1920f;

    private bool _started;

    public static void MoveViewToMenuIndex(int index) => Instance?.MoveToMenuIndex(index);
    public static int GetMenuIndex() => Instance?.i_menuIndex ?? HOME_INDEX;
    public int PageCount => myGridLayoutGroup?.ActiveChildCount ?? 0;

    protected override void Awake()
    {
        base.Awake();
        if (myScrollBar is not null) myScrollBar.Size = SCROLLBAR_SIZE;
    }

    protected override void Start() => StartPaging();

    /// <summary>What the view does when it starts; the builder may call it early so the first frame is right.</summary>
    public void StartPaging()
    {
        // The builder's early call does the work, and the later one from Start then returns here.
        if (_started) return;
        _started = true;
        CollectButtons();
        SizePages();
        if (myScrollBar is not null) myScrollBar.Value = f_scrollPos;
        ComputePositions();
        if (myScrollBar is not null && myScrollBar.Value < 0.5f) b_needToChangeAtOnce = true;
        GetButtonInteraction();
    }

    private void CollectButtons()
    {
        if (bottomButtonList.Count > 0 || bottomButtonRoot is null) return;
        for (var i = 0; i < bottomButtonRoot.ChildCount; i++)
            if (bottomButtonRoot.GetChild(i).GetComponent<Button>() is { } b) bottomButtonList.Add(b);
    }

    // every page is one screen: the canvas height, and the width the screen's shape gives it
    private void SizePages()
    {
        if (myGridLayoutGroup is null) return;
        var h = ReferenceHeight;
        // A 1080 by 1920 screen gives a width of 1080 at height 1920. The lower bound of 1 avoids
        // dividing by a zero height.
        var w = h * Screen.Width / Math.Max(1, Screen.Height);
        myGridLayoutGroup.CellSize = new Vector2(w, h);
        myGridLayoutGroup.SetLayout();
    }

    public void ComputePositions()
    {
        var n = PageCount;
        // Five pages give 0.25 and positions 0, 0.25, 0.5, 0.75, 1; a single page sits at 0.
        distance = n > 1 ? 1f / (n - 1) : 1f;
        viewPositionList.Clear();
        for (var i = 0; i < n; i++) viewPositionList.Add(n > 1 ? distance * i : 0f);
    }

    protected override void Update()
    {
        // An open popup holds back the easing as well as the swipes.
        if (myScrollBar is null || MainUIManager.GetPopupCanvasChildCount() > 0) return;
        var pressed = EngineInput.touchCount > 0;
        var phase = pressed ? EngineInput.GetTouch(0).Phase : TouchPhase.Canceled;
        if (pressed && phase == TouchPhase.Began)
        {
            b_touchHappened = true;
            f_firstTouchPos = myScrollBar.Value;
        }
        if (pressed && phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary)
        {
            // A press whose beginning was not seen here, such as one begun under a popup, is not
            // measured as a swipe.
            if (b_swipePossiblity && b_touchHappened)
            {
                f_scrollPos = myScrollBar.Value;
                f_distance = f_firstTouchPos - myScrollBar.Value;
            }
            return;
        }
        // Covers a touch reported as ended or cancelled, and one that vanished without such a
        // report. However long the drag, it turns one page at most.
        if (pressed || b_touchHappened)
        {
            // the release
            if (f_distance > SWIPE_THRESHOLD) GoLeftScrollView();
            else if (f_distance < -SWIPE_THRESHOLD) GoRightScrollView();
            b_touchHappened = false;
            f_firstTouchPos = 0;
            f_distance = 0;
            return;
        }
        Settle();
    }

    // eases the scroll onto the page whose span holds the target position
    private void Settle()
    {
        for (var i = 0; i < viewPositionList.Count; i++)
        {
            var p = viewPositionList[i];
            if (!(f_scrollPos < p + distance / 2 && f_scrollPos > p - distance / 2)) continue;
            // Only an exact match starts the highlight. SetPage copies its target from the list,
            // so this holds on the first Settle after a page change, before the scroll has
            // arrived.
            if (b_buttonPositionChanged && f_scrollPos == p) GetButtonInteraction();
            var t = b_needToChangeAtOnce ? 1f : SNAP_LERP;
            b_needToChangeAtOnce = false;
            var v = myScrollBar!.Value;
            var next = v + (p - v) * t;
            // close enough is there: the scroll stops moving and the frame can rest
            if (MathF.Abs(p - next) < 0.0005f) next = p;
            if (next != v) myScrollBar.Value = next;
            break;
        }
    }

    /// <summary>
    /// At the first page nothing changes, which MenuKeys.TurnPage detects by comparing the index
    /// before and after.
    /// </summary>
    public void GoLeftScrollView()
    {
        if (i_menuIndex - 1 >= 0) SetPage(i_menuIndex - 1);
    }

    public void GoRightScrollView()
    {
        if (i_menuIndex + 1 < PageCount) SetPage(i_menuIndex + 1);
    }

    private void SetPage(int index)
    {
        i_menuIndex = index;
        // The middle is used when the positions have not been computed yet.
        f_scrollPos = index < viewPositionList.Count ? viewPositionList[index] : 0.5f;
        b_buttonPositionChanged = true;
    }

    /// <summary>Bottom buttons and other screens: go to a page.</summary>
    public void MoveToMenuIndex(int index)
    {
        // Feedback comes before the checks, so tapping the current page's button still gives it.
        MainUi.Feedback();
        if (index == i_menuIndex || index < 0 || index >= Math.Max(PageCount, 1)) return;
        SetPage(index);
    }

    public void GetButtonInteraction()
    {
        for (var i = 0; i < bottomButtonList.Count; i++)
        {
            var button = bottomButtonList[i].gameObject;
            var icon = button.Find("icon");
            var label = button.Find("label")?.GetComponent<TextLabel>();
            var selected = i == i_menuIndex;
            if (label is not null) label.Color = selected ? Color.White : Color.White.WithAlpha(0);
            if (icon?.GetComponent<RectTransform>() is not { } rt) continue;
            // Stops the icon's running tweens so that quick page changes don't leave two of them
            // fighting. This is why each tween below is given the icon as its target.
            TweenEngine.KillTarget(icon);
            if (selected && i_touchCount == 0)
            {
                rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, ICON_SELECTED_Y);
                icon.LocalScale = new Vector3(1.2f, 1.2f, 1);
                i_touchCount = 1;
            }
            else if (selected)
            {
                Tween.AnchorPosY(rt, ICON_SELECTED_Y, 0.1f).SetTarget(icon);
                // Swells to 1.4 and drops back to 1.2 over 0.15 in all, while the icon rises
                // alongside.
                var s = new Sequence();
                s.SetTarget(icon);
                s.Append(Tween.Scale(icon, new Vector3(1.4f, 1.4f, 1), 0.1f));
                s.Append(Tween.Scale(icon, new Vector3(1.2f, 1.2f, 1), 0.05f));
            }
            else
            {
                Tween.AnchorPosY(rt, ICON_REST_Y, 0.1f).SetTarget(icon);
                Tween.Scale(icon, Vector3.One, 0.1f).SetTarget(icon);
            }
        }
        b_buttonPositionChanged = false;
    }

    public void SetSwipePossible() => b_swipePossiblity = true;
    public void SetSwipeImpossible() => b_swipePossiblity = false;

    /// <summary>Jump to a page at once (opening a screen alone by a flag).</summary>
    public void ShowPageNow(int index)
    {
        // Unlike MoveToMenuIndex, this accepts the current page and writes the scrollbar directly,
        // leaving Settle no gap to ease.
        if (index < 0 || index >= PageCount) return;
        SetPage(index);
        if (myScrollBar is not null) myScrollBar.Value = f_scrollPos;
        // Makes the selected icon take its place without a tween; the others still ease to rest.
        i_touchCount = 0;
        GetButtonInteraction();
    }
}
