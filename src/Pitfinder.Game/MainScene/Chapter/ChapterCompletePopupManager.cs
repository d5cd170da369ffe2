// "Chapter Complete!": the wizard cheers under a fanfare, then after 3 s the popup goes and the return
// sequence moves on to the next chapter.
using System.Collections;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Audio;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.MainScene.Popups;

namespace Pitfinder.Game.MainScene.Chapter;

public sealed class ChapterCompletePopupManager : Behaviour
{
    public const string TEMPLATE = "ChapterCompletePopup";
    public const float CLOSE_DELAY = 3f;

    public SkeletonAnimation? characterAnimation;
    public SkeletonAnimation? fanfareAnimation;

    private bool mClosing;

    public bool IsClosing => mClosing;

    protected override void Start()
    {
        HudText.TranslateUnder(gameObject);
        Listen(characterAnimation);
        Listen(fanfareAnimation);
        characterAnimation?.SetAnimation(0, InGame.Characters.WizardCharacter.FACIAL_EXCITING, true);
        fanfareAnimation?.SetAnimation(0, ChapterFanfare.PLAY, false);
        fanfareAnimation?.AddAnimation(0, ChapterFanfare.IDLE, true);
        ClosePopupWithDelay();
    }

    private static void Listen(SkeletonAnimation? skeleton)
    {
        if (skeleton is not null) skeleton.AnimationState.Event += PlayEventSound;
    }

    /// <summary>An event named after a sound plays it; the character's other cues (steps, blinks) are silent.</summary>
    public static void PlayEventSound(TrackEntry entry, string name)
    {
        if (SoundLibrary.Shared.Contains(name)) SoundPlayManager.PlaySFX(name);
    }

    /// <summary>Close after the fanfare; only the first call counts.</summary>
    public void ClosePopupWithDelay()
    {
        if (mClosing) return;
        mClosing = true;
        StartRoutine(CoClose(), nameof(CoClose));
    }

    private IEnumerator CoClose()
    {
        yield return Wait.Seconds(CLOSE_DELAY);
        Hide();
    }

    /// <summary>Close now (a tap on the popup); latched, so a tap and the timer close it once.</summary>
    public void ClosePopup()
    {
        if (mClosed) return;
        MainPopupBase.Click();
        StopRoutine(nameof(CoClose));
        Hide();
    }

    private bool mClosed;

    private void Hide()
    {
        if (mClosed) return;
        mClosed = true;
        mClosing = true;
        characterAnimation?.AnimationState.ClearListeners();
        fanfareAnimation?.AnimationState.ClearListeners();
        PopupService.Hide(gameObject);
        MainUIManager.ShowMainSceneAndHideInGameScene(CData.GameMode.None);
    }
}
