// The slide-out settings panel (quit, sound effects, music, vibration) and the quit button's routing.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.Services;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameUIManager
{
    public const int QUIT_CONFIRM_PROGRESS = 4;
    public const float QUIT_PANEL_SECONDS = 0.1f;
    public const float SETTING_BUTTON_SECONDS = 0.2f;

    public GameObject? inGameButtonOverlay;
    public GameObject? inGameQuitButton;
    public GameObject? inGameSFXButton;
    public GameObject? inGameBGMButton;
    public GameObject? inGameVibrationButton;

    public bool b_inGameSettingButtonActivated = true;
    public bool b_isPlayingButtonSequence;

    public static bool GetSettingButtonActivated() => Ui.b_inGameSettingButtonActivated;

    /// <summary>The panel's dim covers the board (while it slides too): the board's keys are not the board's then.</summary>
    public static bool IsSettingsPanelOpen => Instance?.inGameButtonOverlay is { ActiveInHierarchy: true };

    /// <summary>The settings button.</summary>
    public static void ShowAndHideSettingButtons(float playTime) => Ui._ShowAndHideSettingButtons(playTime);

    public static void ShowAndHideSettingInGameButtons(float playTime) => Ui._ShowAndHideSettingInGameButtons(playTime);

    public static void ShowInGameQuitPopup() => Ui._ShowInGameQuitPopup();

    public void _ShowAndHideSettingButtons(float playTime)
    {
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
        _ShowAndHideSettingInGameButtons(playTime);
    }

    /// <summary>
    /// Open the panel when closed, close it when open. A request while a slide runs is ignored whole,
    /// layer orders included: the bar's layers always match the state the running slide ends in.
    /// </summary>
    public void _ShowAndHideSettingInGameButtons(float playTime)
    {
        if (b_isPlayingButtonSequence) return;
        var opening = !b_inGameSettingButtonActivated;
        SetBarLayers(opening);
        b_isPlayingButtonSequence = true;

        GameObject?[] buttons = { inGameQuitButton, inGameSFXButton, inGameBGMButton, inGameVibrationButton };
        if (playTime <= 0)
        {
            SetOverlay(opening);
            foreach (var b in buttons) JumpButton(b);
            EndPanelSlide(opening);
            return;
        }

        var seq = new Sequence();
        seq.SetTarget(this);
        FadeOverlay(seq, playTime * 2);
        var d = playTime * (1 + CDefine.INGAME_UI_MOVE_SPEED);
        foreach (var b in buttons)
        {
            if (b?.GetComponent<RectTransform>() is { } rt) SlideButton(seq, b, rt, d, opening);
            d *= 1 + CDefine.INGAME_UI_MOVE_SPEED;
        }
        seq.OnComplete(() => EndPanelSlide(opening));
    }

    private void EndPanelSlide(bool opened)
    {
        b_inGameSettingButtonActivated = opened;
        b_isPlayingButtonSequence = false;
    }

    // opening pushes the bar under the dimming overlay; closing raises it again
    private void SetBarLayers(bool opening)
    {
        HudLayerOrder.SetOnly(topUIGroup, opening ? 0 : 22);
        HudLayerOrder.SetOnly(wizardGroup, opening ? 1 : 23);
        HudLayerOrder.SetOnly(bottomUIBackground, opening ? 0 : 3);
        HudLayerOrder.SetOnly(toggleTouch, opening ? 1 : 3);
        HudLayerOrder.SetOnly(SearchItemButton, opening ? 1 : 4);
        if (hudCanvas is not null) HudLayerOrder.Sort(hudCanvas);
    }

    private void SetOverlay(bool shown)
    {
        if (inGameButtonOverlay is null) return;
        var group = inGameButtonOverlay.GetComponent<CanvasGroup>();
        inGameButtonOverlay.SetActive(shown);
        if (group is null) return;
        group.Alpha = shown ? 0.9f : 0f;
        group.BlocksRaycasts = shown;
        group.Interactable = shown;
    }

    private void FadeOverlay(Sequence seq, float duration)
    {
        if (inGameButtonOverlay?.GetComponent<CanvasGroup>() is not { } group) return;
        if (inGameButtonOverlay.ActiveSelf)
        {
            seq.Insert(0, Tween.Fade(group, 0, duration).OnComplete(() =>
            {
                inGameButtonOverlay.SetActive(false);
                group.BlocksRaycasts = false;
                group.Interactable = false;
            }));
        }
        else
        {
            inGameButtonOverlay.SetActive(true);
            group.BlocksRaycasts = true;
            group.Interactable = true;
            seq.Insert(0, Tween.Fade(group, 0.9f, duration));
        }
    }

    private static void SlideButton(Sequence seq, GameObject b, RectTransform rt, float d, bool opening)
    {
        var x = rt.AnchoredPosition.X;
        if (!opening)
        {
            if (b.ActiveSelf)
            {
                seq.Insert(d, Tween.AnchorPosX(rt, x - 320, d).SetEase(Ease.InOutSine).OnComplete(() =>
                {
                    b.SetActive(false);
                    Tween.AnchorPosX(rt, x - 300, 0.1f).SetEase(Ease.InOutSine).SetTarget(b);
                }));
            }
            else
            {
                seq.InsertCallback(d, () =>
                {
                    b.SetActive(true);
                    Tween.AnchorPosX(rt, x - 20, 0.1f).SetEase(Ease.InOutSine).SetTarget(b);
                });
                seq.Insert(d, Tween.AnchorPosX(rt, x + 300, d).SetEase(Ease.InOutSine));
            }
            return;
        }
        if (b.ActiveSelf)
        {
            seq.Insert(d, Tween.AnchorPosX(rt, x - 300, d).SetEase(Ease.InOutSine).OnComplete(() => b.SetActive(false)));
        }
        else
        {
            seq.InsertCallback(d, () => b.SetActive(true));
            seq.Insert(d, Tween.AnchorPosX(rt, x + 310, d).SetEase(Ease.InOutSine).OnComplete(() =>
                Tween.AnchorPosX(rt, x + 300, 0.1f).SetEase(Ease.InOutSine).SetTarget(b)));
        }
    }

    // the same end states with no animation (play time 0)
    private static void JumpButton(GameObject? b)
    {
        if (b?.GetComponent<RectTransform>() is not { } rt) return;
        // either way a shown button ends 300 to the left and hidden, a hidden one 300 to the right and shown
        var shown = b.ActiveSelf;
        b.SetActive(!shown);
        rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X + (shown ? -300 : 300), rt.AnchoredPosition.Y);
    }

    /// <summary>The quit button: the panel closes; then a challenge asks, a level with progress above 4 asks, any other leaves.</summary>
    public void _ShowInGameQuitPopup()
    {
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
        _ShowAndHideSettingInGameButtons(QUIT_PANEL_SECONDS);
        if (IsChallenge) InGameRoutes.RequestPopup("InGameQuitChallengePopup");
        else if (GetLevelProgressValue() > QUIT_CONFIRM_PROGRESS) InGameRoutes.RequestPopup("InGameQuitLevelPopup");
        else CloseInGame(CData.GameMode.Level);
    }

    private static int GetLevelProgressValue() => UserPlayDataManager.GetLevelProgressValue();

    /// <summary>Leave the level in play for the main screens.</summary>
    public static void CloseInGame(CData.GameMode mode) => Ui._CloseInGame(mode);

    public void _CloseInGame(CData.GameMode mode)
    {
        LOG.debug("DLV - CloseInGame : " + mode);
        InGameRoutes.RequestClose(mode);
    }
}
