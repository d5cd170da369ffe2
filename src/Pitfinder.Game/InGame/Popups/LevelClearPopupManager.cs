// The popup of a won level: a star turns in and lands with sparkles, then bobs; continue leads on to the
// level complete popup from the fifth cleared level, or straight back before that.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Effects;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.Services;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame.Popups;

public sealed class LevelClearPopupManager : CSingletonMono<LevelClearPopupManager>
{
    public const string TEMPLATE = "LevelClearPopup";

    /// <summary>Cleared levels from which the level complete popup follows.</summary>
    public const int COMPLETE_POPUP_FROM_PROGRESS = 5;

    public const float LEAVE_WAIT_SECONDS = 0.25f;

    /// <summary>The bob is 1.5 to 2.5 board units; on the 1080-wide canvas one unit is this many canvas units.</summary>
    public const float BOB_CANVAS_UNITS = 10f;

    public TextLabel? levelTitleText;
    public GameObject? starImageTrm;
    public Sequence? starFloatingEffectSequence;
    public GameObject? starParticleEffect, starSparklingEffect, starSpreadEffect;
    public bool b_upAndDown;
    private float? mRestY;

    // one continue: two presses would open two level complete popups
    private bool mLeaving;

    public bool IsLeaving => mLeaving;

    // the set-up waits for Start: the template wires the fields after adding this component
    protected override void Start()
    {
        GameRoot.Audio.PlaySFX("23_1_ingame_success_star_popup");
        if (levelTitleText is not null) levelTitleText.Text = HudText.Tr("Level") + " " + UserPlayDataManager.GetLevelProgressValue();
        HudText.TranslateUnder(gameObject);
        if (gameObject.GetComponent<Popup>() is { } popup) popup.Opened += _ => ShowStarFlytoCenter();
    }

    public void ShowStarFlytoCenter()
    {
        if (starImageTrm is null || mLeaving) return;
        var star = starImageTrm;
        var seq = new Sequence();
        seq.SetTarget(star);
        seq.AppendInterval(0.1f);
        seq.Append(Tween.LocalRotate(star, 0, 0.5f, RotateMode.FastBeyond360));
        seq.Join(Tween.Scale(star, new Vector3(1, 1, star.LocalScale.Z), 0.5f));
        seq.OnComplete(OnStarLanded);
    }

    private void OnStarLanded()
    {
        GameRoot.Audio.PlaySFX("23_2_ingame_success_star_after_turning");
        GameRoot.Audio.ExcuteVibrate(3);
        PlayAll(starParticleEffect);
        PlayAll(starSparklingEffect);
        if (starSpreadEffect is not null)
        {
            foreach (var fx in starSpreadEffect.GetComponentsInChildren<SparkleParticles>(includeInactive: true))
            {
                var to = fx.gameObject.LocalScale;
                fx.gameObject.LocalScale = Vector3.Zero;
                fx.Play();
                Tween.Scale(fx.gameObject, to, 1f).SetTarget(fx.gameObject);
            }
        }
        ShowStarFloatingEffect();
    }

    private static void PlayAll(GameObject? group)
    {
        if (group is null) return;
        foreach (var fx in group.GetComponentsInChildren<SparkleParticles>(includeInactive: true)) fx.Play();
    }

    /// <summary>One bob down or up by a random 1.5–2.5 over a random 0.6–1.2 s, then the next, until killed.</summary>
    public void ShowStarFloatingEffect()
    {
        if (starImageTrm is null || mLeaving) return;
        var star = starImageTrm;
        var random = Device.Random;
        var d = random.Range(1.5f, 2.5f) * BOB_CANVAS_UNITS;
        var seconds = random.Range(0.6f, 1.2f);
        // around the star's resting place: stepping from wherever the last bob ended, with a new random
        // height each time, would let the star wander off
        if (star.GetComponent<RectTransform>() is not { } rt) return;
        mRestY ??= rt.AnchoredPosition.Y;
        var to = b_upAndDown ? mRestY.Value + d : mRestY.Value - d;
        b_upAndDown = !b_upAndDown;
        starFloatingEffectSequence = new Sequence();
        starFloatingEffectSequence.SetTarget(star);
        starFloatingEffectSequence.Append(Tween.AnchorPosY(rt, to, seconds).SetEase(Ease.InOutSine));
        starFloatingEffectSequence.OnComplete(ShowStarFloatingEffect);
    }

    /// <summary>The continue button.</summary>
    public void ShowLevelCompletePopup()
    {
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
        if (mLeaving) return;
        mLeaving = true;
        StopBobbing();
        if (UserPlayDataManager.GetLevelProgressValue() < COMPLETE_POPUP_FROM_PROGRESS)
        {
            StartRoutine(CoLeave());
            return;
        }
        InGameRoutes.RequestPopup("LevelCompletePopup");
        PopupService.Hide(gameObject);
    }

    private IEnumerator CoLeave()
    {
        yield return Wait.Seconds(LEAVE_WAIT_SECONDS);
        PopupService.Hide(gameObject);
        InGameUIManager.CloseInGame(CData.GameMode.Level);
    }

    /// <summary>Leave for the main screens without a sound.</summary>
    public void ContinueLevel()
    {
        if (mLeaving) return;
        mLeaving = true;
        StopBobbing();
        PopupService.Hide(gameObject);
        InGameUIManager.CloseInGame(CData.GameMode.Level);
    }

    public void ClosePopup()
    {
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
    }

    private void StopBobbing()
    {
        starFloatingEffectSequence?.Kill();
        starFloatingEffectSequence = null;
    }

    protected override void OnDestroy()
    {
        StopBobbing();
        base.OnDestroy();
    }
}
