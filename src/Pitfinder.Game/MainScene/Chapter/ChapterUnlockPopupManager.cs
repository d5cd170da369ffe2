// The next chapter's picture and title behind a lock; the unlock button opens it and moves the player on.
// After the last chapter it shows "Coming Soon" and no button.
using System.Collections;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Audio;
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.MainScene.Popups;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Chapter;

/// <summary>
/// Offers the chapter after the player's current one and moves progress on when it is unlocked.
/// Awake claims the shared open slot and records the current chapter, then Start fills the picture
/// and title from the one after it. OnUnlock starts CoUnlock, which waits for the lock animation,
/// updates progress, refreshes the progress page and home building, and hides the popup. The
/// mUnlocking flag shuts out further taps and closing from the moment an unlock begins.
/// </summary>
public sealed class ChapterUnlockPopupManager : Behaviour
{
    public const string TEMPLATE = "ChapterUnlockPopup";
    public const string COMING_SOON = "Coming Soon";

    public Image? chapterImage;
    public TextLabel? chapterTitle;
    public Button? UnlockButton;
    public SkeletonAnimation? lockAnimation;

    private static readonly HostSlot<ChapterUnlockPopupManager?> sSOpenSlot = new(static () => null);

    private static ChapterUnlockPopupManager? sOpen { get => sSOpenSlot.Value; set => sSOpenSlot.Value = value; }


    /// <summary>The chapter index when the popup opened; the unlock moves on from this one.</summary>
    public int OpenedAtChapter { get; private set; }

    /// <summary>
    /// Set when an unlock starts or this popup is refused as a duplicate, and not cleared again, so
    /// OnUnlock and ClosePopup then return at once.
    /// </summary>
    private bool mUnlocking;

    /// <summary>An unlock popup is on show (a second one must not move the chapter on again).</summary>
    public static bool IsOpen => sOpen is { IsAttached: true } p && !p.gameObject.IsDestroyed && p.gameObject.GetComponent<Popup>() is not { IsClosing: true };

    protected override void Awake()
    {
        // Must run before sOpen is assigned, or the popup would find itself. An earlier popup that
        // is already closing does not count, so this one may take over the slot.
        if (IsOpen)
        {
            LOG.warn("a chapter unlock popup is already open; the second one is not shown");
            PopupService.Hide(gameObject, animate: false);
            mUnlocking = true;
            return;
        }
        sOpen = this;
        // Sends the popup's own close requests through ClosePopup, so they too are refused during
        // an unlock.
        if (gameObject.GetComponent<Popup>() is { } popup) popup.CloseHandler = ClosePopup;
        OpenedAtChapter = ChapterInfoManager.GetChapterProgressValue();
    }

    protected override void OnDestroy()
    {
        // A newer popup may have claimed the slot while this one was closing, so only its own
        // entry is cleared.
        if (sOpen == this) sOpen = null;
    }

    protected override void Start()
    {
        var next = OpenedAtChapter + 1;
        // With 10 chapters and OpenedAtChapter 9, next is 10, data is null and the "Coming Soon"
        // branch runs.
        var data = next < ChapterInfoManager.GetChapterLength() ? ChapterInfoManager.myChapterDataList[next] : null;
        if (data is not null)
        {
            if (chapterImage is not null) chapterImage.Sprite = data.chapterSpriteImage;
            if (chapterTitle is not null) HudText.Keyed(chapterTitle, data.chapterTitle);
        }
        else
        {
            if (chapterTitle is not null) HudText.Keyed(chapterTitle, COMING_SOON);
            UnlockButton?.gameObject.SetActive(false);
            lockAnimation?.gameObject.SetActive(false);
        }
        lockAnimation?.SetAnimation(0, ChapterLock.IDLE, true);
        HudText.TranslateUnder(gameObject);
    }

    public void OnUnlock()
    {
        if (mUnlocking) return;
        mUnlocking = true;
        if (UnlockButton is not null) UnlockButton.Interactable = false;
        MainPopupBase.Click();
        SoundPlayManager.PlaySFX(SfxNames.OpenLock);
        StartRoutine(CoUnlock(), nameof(CoUnlock));
    }

    private IEnumerator CoUnlock()
    {
        if (lockAnimation is not null)
        {
            var entry = lockAnimation.SetAnimation(0, ChapterLock.UNLOCK, false);
            yield return entry;
        }
        Services.Analytics.AttributionManager.AddAttributionEvent_Chapter_Clear(OpenedAtChapter);
        // Uses the chapter recorded in Awake. The two refreshes below read the stored progress, so
        // they must come after this call.
        ChapterInfoManager.AddChapterProgressValue(OpenedAtChapter);
        ProgressViewManager.UpdateChapterInfo();
        Home.HomeViewManager.ChangeChapterBuildingData(ChapterInfoManager.GetChapterProgressValue());
        // Hides directly because ClosePopup would return early while mUnlocking is set.
        PopupService.Hide(gameObject);
    }

    public void ClosePopup()
    {
        if (mUnlocking) return;
        MainPopupBase.Click();
        PopupService.Hide(gameObject);
    }
}
