// The two roots of the main scene (the main screens and the in-game screen), shown one at a time, and the
// overlays over the main screens: the touch block with its dim layer, the scroll view and bottom bar slide.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.MainScene.Home;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene;

public sealed partial class MainUIManager
{
    public const float SCROLL_BAR_SLIDE = 300f;
    public const float SCROLL_BAR_SLIDE_SECONDS = 0.3f;

    public bool b_hidingHomeView;

    /// <summary>Root of the main screens (the paged menu).</summary>
    public GameObject? mainScene;
    public bool b_mainSceneActivated = true;

    /*
     * The in-game screen is several root objects (its canvases must be roots to draw and take touches),
     * so its root is the list of them; showing or hiding it switches them all.
     */
    public List<GameObject> inGameScene = new();
    public bool b_ingameSceneActivated;

    public List<CanvasGroup> mainSceneCanvasGroupList = new();
    public List<CanvasGroup> ingameSceneCanvasGroupList = new();
    public bool b_initializedCanvasGroupList;

    public ScrollRect? mainScrollRect;
    public RectTransform? mainScrollRectTransform;
    public RectTransform? bottomButtonGroup;
    public RectTransform? bottomBgGroup;
    public GameObject? raycastBlockCanvasObj;

    /// <summary>The main screens' camera and the in-game one; the shown root's camera draws the world.</summary>
    public Camera2D? mainCamera;
    public Camera2D? inGameCamera;

    private Tween? _dimTween;

    public static bool IsMainSceneActivated() => Instance?.b_mainSceneActivated ?? false;
    public static bool IsInGameSceneActivated() => Instance?.b_ingameSceneActivated ?? false;
    public static ScrollRect? GetMainScrollRect() => Instance?.mainScrollRect;
    public static int GetPopupCanvasChildCount() => PopupService.Count;
    public static bool GetHidingHomeViewValue() => Instance?.b_hidingHomeView ?? false;
    public static void SetHidingHomeViewValue() { if (Instance is { } m) m.b_hidingHomeView = true; }
    public static void SetShownHomeViewValue() { if (Instance is { } m) m.b_hidingHomeView = false; }

    public static void TurnOnMainSceneTouch() => Instance?._TurnOnMainSceneTouch();
    public static void TurnOffMainSceneTouch() => Instance?._TurnOffMainSceneTouch();
    public static bool IsMainSceneTouchBlocked() => Instance?.raycastBlockCanvasObj is { ActiveSelf: true };
    public static void DimFadeBackground(float dim, float duration) => Instance?._DimFadeBackground(dim, duration);
    public static void DimOffBackground() => Instance?._DimOffBackground();
    public static void ShowScrollViewAndBar() => Instance?._MoveScrollViewAndBar(up: true);
    public static void HideScrollViewAndBar() => Instance?._MoveScrollViewAndBar(up: false);

    /// <summary>What the builder hands over once both roots exist: collect their groups, show the main screens.</summary>
    public void InitMainScene()
    {
        // the second launch says once which language the device speaks
        if (Data.Save.UserPlayDataManager.GetAppLaunchingCount() == 2)
            Services.Analytics.EventAnalyticsManager.Log("Language", "OSLanguage", Pitfinder.Engine.Platform.Device.SystemInfo.SystemLanguage);
        if (raycastBlockCanvasObj is not null) raycastBlockCanvasObj.SetActive(false);
        CollectCanvasGroups();
        _ShowMainScene();
        _HideInGameScene();
    }

    private void CollectCanvasGroups()
    {
        if (b_initializedCanvasGroupList) return;
        b_initializedCanvasGroupList = true;
        mainSceneCanvasGroupList.Clear();
        ingameSceneCanvasGroupList.Clear();
        if (mainScene is not null) mainSceneCanvasGroupList.AddRange(GroupsUnder(mainScene));
        foreach (var root in inGameScene) ingameSceneCanvasGroupList.AddRange(GroupsUnder(root));
    }

    // a root without a group of its own gets one, so showing and hiding always reaches it
    private static List<CanvasGroup> GroupsUnder(GameObject root)
    {
        if (root.GetComponent<Canvas>() is not null && root.GetComponent<CanvasGroup>() is null) root.AddComponent<CanvasGroup>();
        return root.GetComponentsInChildren<CanvasGroup>(includeInactive: true);
    }

    private static void SetGroups(List<CanvasGroup> groups, bool shown)
    {
        foreach (var g in groups)
        {
            if (!g.IsAttached) continue;
            g.Alpha = shown ? 1 : 0;
            g.Interactable = shown;
            g.BlocksRaycasts = shown;
        }
    }

    public void _ShowMainScene()
    {
        HomeViewManager.UpdateLevelProgress();
        mainScene?.SetActive(true);
        SetGroups(mainSceneCanvasGroupList, true);
        b_mainSceneActivated = true;
        if (mainCamera is not null) Camera2D.Main = mainCamera;
    }

    public void _HideMainScene()
    {
        HomeViewManager.UpdateLevelProgress();
        SetGroups(mainSceneCanvasGroupList, false);
        mainScene?.SetActive(false);
        b_mainSceneActivated = false;
    }

    public void _HideInGameScene()
    {
        SetGroups(ingameSceneCanvasGroupList, false);
        foreach (var root in inGameScene)
            if (!root.IsDestroyed) root.SetActive(false);
        b_ingameSceneActivated = false;
        InGame.InGameManager.CleanUpGame();
        if (mainCamera is not null) Camera2D.Main = mainCamera;
    }

    public void _TurnOnMainSceneTouch() => raycastBlockCanvasObj?.SetActive(false);

    public void _TurnOffMainSceneTouch() => raycastBlockCanvasObj?.SetActive(true);

    private Image? DimImage => raycastBlockCanvasObj is { ChildCount: > 0 } o ? o.GetChild(0).GetComponent<Image>() : null;

    public void _DimFadeBackground(float dim, float duration)
    {
        if (DimImage is not { } image) return;
        _dimTween?.Kill();
        _dimTween = Tween.Fade(image, dim, duration);
    }

    public void _DimOffBackground()
    {
        _dimTween?.Kill();
        _dimTween = null;
        if (DimImage is { } image) image.Color = image.Color.WithAlpha(0);
    }

    /// <summary>The scrollbar and bottom bar are slid away (a second slide either way does nothing).</summary>
    public bool b_hidingScrollViewAndBar;

    private void _MoveScrollViewAndBar(bool up)
    {
        // the slides are relative: two in a row would push the bar off by twice the distance
        if (b_hidingScrollViewAndBar != up) return;
        b_hidingScrollViewAndBar = !up;
        var dy = up ? SCROLL_BAR_SLIDE : -SCROLL_BAR_SLIDE;
        foreach (var rt in new[] { mainScrollRectTransform, bottomButtonGroup, bottomBgGroup })
        {
            if (rt is null) continue;
            Tween.AnchorPosY(rt, rt.AnchoredPosition.Y + dy, SCROLL_BAR_SLIDE_SECONDS).SetEase(Ease.InOutSine).SetTarget(rt.gameObject);
        }
        if (mainScrollRect is not null) mainScrollRect.Horizontal = up;
        if (mainScrollRectTransform?.GetComponent<Scrollbar>() is { } bar) bar.Interactable = up;
    }

    /// <summary>Drags of the menu on or off.</summary>
    public void LockMenuMoveBySlide(bool isLock)
    {
        if (mainScrollRect is not null) mainScrollRect.Horizontal = !isLock;
    }

    public static void LockMenuSlide(bool isLock) => Instance?.LockMenuMoveBySlide(isLock);
}
