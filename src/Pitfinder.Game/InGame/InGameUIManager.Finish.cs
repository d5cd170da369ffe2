// The end of a level on the HUD: the touch blocker, the success direction with its skip control, the
// magic circle and flag flashes, the failure banner, and the routing to the popup that comes next.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Routines;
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
    public CanvasGroup? successOverlay;
    public SkeletonAnimation? successAnimation;
    /// <summary>
    /// Serves two roles: DoLockAllButton shows it non-interactable as a plain touch blocker, and
    /// DoTurnOnSkipOverlayButton shows it interactable with its label as the skip control.
    /// </summary>
    public GameObject? skipOverlayButton;
    public TextLabel? skipLabel;
    public LevelFailedGuideManager? levelFailedGuide;
    public GameObject? inGameUIContainer;
    /// <summary>
    /// The part that turns: DoRotateMagicCircle tags its tween with this object, and
    /// DropMagicCircle kills the tween through it. magicCircleObj is the pooled object that goes
    /// back to the pool.
    /// </summary>
    public GameObject? MagicCircleImage;
    public GameObject? magicCircleObj;
    public SpriteRenderer? CrystalEffectAnimation;

    // ---- touch blocker and skip control ----

    private void DoLockAllButton()
    {
        if (skipOverlayButton is null) return;
        skipOverlayButton.SetActive(true);
        SetInteractable(skipOverlayButton, false);
        skipLabel?.gameObject.SetActive(false);
    }

    private void DoTurnOnSkipOverlayButton()
    {
        if (skipOverlayButton is null) return;
        skipOverlayButton.SetActive(true);
        SetInteractable(skipOverlayButton, true);
        if (skipLabel is null) return;
        skipLabel.gameObject.SetActive(true);
        // Translated again each time the control is shown, so the label follows the language
        // chosen at that moment.
        if (skipLabel.gameObject.GetComponent<TextKey>() is { } key) skipLabel.Text = HudText.Tr(key.Key);
        // An earlier fade still running would go on writing the alpha, so it is killed before the
        // label is reset to transparent. The new fade carries the label as its target so that the
        // next call can find it here.
        TweenEngine.KillTarget(skipLabel);
        skipLabel.Color = skipLabel.Color.WithAlpha(0);
        Tween.Fade(skipLabel, 1, 1f).SetTarget(skipLabel);
    }

    private void DoTurnOffSkipOverlayButton()
    {
        skipOverlayButton?.SetActive(false);
        skipLabel?.gameObject.SetActive(false);
    }

    /// <summary>The skip control; only a real press (true) skips.</summary>
    public static void SkipGameSuccessDirection(bool buttonInteraction) => Ui._SkipGameSuccessDirection(buttonInteraction);

    /// <summary>
    /// Hands the skip to InGameManager and changes nothing on the HUD itself; with no manager alive
    /// the press has no effect.
    /// </summary>
    public void _SkipGameSuccessDirection(bool buttonInteraction)
    {
        if (!buttonInteraction) return;
        LOG.debug("DLV - 성공 연출 건너뛰기 : level progress = " + UserPlayDataManager.GetLevelProgressValue());
        InGameManager.Instance?.SkipInGameFinishingEffect();
    }

    // ---- success direction ----

    private void DoShowSuccessAnimation() => StartRoutine(CoShowSuccessAnimation(), nameof(CoShowSuccessAnimation));

    /// <summary>
    /// Runs in fixed steps: 0.1 s fade-in, the logo's one-shot animation, a 0.5 s hold, then the
    /// fade-out. The routine ends as the fade-out begins and leaves the overlay active at alpha 0;
    /// ResetScreen deactivates it for the next level.
    /// </summary>
    public IEnumerator CoShowSuccessAnimation()
    {
        if (successOverlay is not null)
        {
            successOverlay.gameObject.SetActive(true);
            Tween.Fade(successOverlay, 1, 0.1f).SetTarget(successOverlay);
        }
        // Matches the length of the fade above, so the logo appears on a fully shown overlay.
        yield return Wait.Seconds(0.1f);
        if (successAnimation is not null)
        {
            // The text is set while the logo is still to be activated, so the wording of an
            // earlier level does not show first.
            if (successAnimation.gameObject.Find(SuccessLogo.LogoTextName)?.GetComponent<TextLabel>() is { } logo)
                logo.Text = HudText.Tr(IsChallenge ? "Challenge Clear!" : "Level Clear!");
            successAnimation.gameObject.SetActive(true);
            var entry = successAnimation.SetAnimation(0, HudSkeletons.LOGO_END, false);
            // Subscribed only for the length of this play, and removed once the wait on the entry
            // is over, so the handler does not pile up on the entry.
            entry.Event += OnSuccessAnimationEvent;
            yield return entry;
            entry.Event -= OnSuccessAnimationEvent;
        }
        yield return Wait.Seconds(0.5f);
        if (successOverlay is not null) Tween.Fade(successOverlay, 0, 0.1f).SetTarget(successOverlay);
        successAnimation?.gameObject.SetActive(false);
    }

    /// <summary>
    /// The event names in the logo animation are used directly as sound effect names, so renaming
    /// an event there changes which sound is asked for.
    /// </summary>
    private static void OnSuccessAnimationEvent(TrackEntry entry, string eventName) => GameRoot.Audio.PlaySFX(eventName);

    // ---- where the level goes next ----

    private void DoShowInGameCompletePopup() => InGameRoutes.AnnounceLevelEnd(EndOf(true, CData.GameFailedReason.NoHearts));

    private void DoShowInGameOverByHeartPopup()
    {
        // With hearts left the call does nothing, so it may be made after any heart loss. At 0 or
        // below, a challenge announces its end at once, while a normal level shows the failure
        // banner first.
        if (i_remainedHeartValue > 0) return;
        if (IsChallenge) InGameRoutes.AnnounceLevelEnd(EndOf(false, CData.GameFailedReason.NoHearts));
        else StartRoutine(ShowLevelFailedGuide_(CData.GameFailedReason.NoHearts), nameof(ShowLevelFailedGuide_));
    }

    private void DoShowLevelFailedGuide(CData.GameFailedReason reason) =>
        StartRoutine(ShowLevelFailedGuide_(reason), nameof(ShowLevelFailedGuide_));

    public static void LevelFailedByMoves() => ShowLevelFailedGuide(CData.GameFailedReason.NoMoves);
    public static void LevelFailedByHearts() => ShowLevelFailedGuide(CData.GameFailedReason.NoHearts);

    /// <summary>The failure direction: next frame, block touches, drop the banner (it routes the level when it leaves).</summary>
    public IEnumerator ShowLevelFailedGuide_(CData.GameFailedReason reason)
    {
        yield return Wait.Seconds(0);
        DoLockAllButton();
        // With a banner, the level's end waits for its Finished event, which InitHud connects to
        // OnLevelFailedGuideFinished. Without one the same handler is called directly; otherwise
        // the blocker would stay up and the end would not be announced.
        if (levelFailedGuide is not null) levelFailedGuide.MoveDownGuideSequence(reason);
        else OnLevelFailedGuideFinished(reason);
    }

    // the main scene routes the end: out of moves to the continue popup, out of hearts to the restart popup or home
    private void OnLevelFailedGuideFinished(CData.GameFailedReason reason)
    {
        // The end is announced before the blocker is taken down, so touches do not reach the HUD
        // between the banner leaving and the routing.
        InGameRoutes.AnnounceLevelEnd(EndOf(false, reason));
        DoTurnOffSkipOverlayButton();
    }

    public static void ShowInGameContinuePopup() => InGameRoutes.RequestPopup("InGameContinuePopup");

    /// <summary>
    /// Packs the level's data, mode and outcome for InGameRoutes. DoShowInGameCompletePopup passes
    /// NoHearts together with a win, so look at won before reading the reason. Without a manager
    /// the level data is the default value.
    /// </summary>
    private LevelResult EndOf(bool won, CData.GameFailedReason reason) => new(
        InGameManager.Instance?.mInGameData ?? default,
        IsChallenge ? CData.GameMode.Challenge : CData.GameMode.Level,
        GameRoot.Catalogue.GetChallengeMode(),
        won,
        reason);

    // ---- magic circle and flashes ----

    private void DoShowMagicCircle(float duration, bool animate)
    {
        if (!animate) return;
        // Returns a circle still on show to the pool first; overwriting magicCircleObj below would
        // lose the only handle for giving it back.
        DropMagicCircle();
        var circle = GameRoot.Effects.UseAPooledObject(CDefine.MAGIC_CIRCLE, Vector3.Zero, inGameUIContainer);
        if (circle is null) return;
        circle.LocalPosition = Vector3.Zero;
        circle.LocalScale = Vector3.One;
        magicCircleObj = circle;
        MagicCircleImage = circle.Find("circle") ?? circle;
    }

    private void DoRotateMagicCircle(float duration)
    {
        if (MagicCircleImage is { IsDestroyed: false } image) Tween.LocalRotate(image, 180, duration, RotateMode.FastBeyond360).SetTarget(image);
    }

    private void DoHideMagicCircle(float duration, bool animate) => DropMagicCircle();

    private void DropMagicCircle()
    {
        // A destroyed object is not given back to the pool; only the reference is cleared. For a
        // live one the rotation is killed before the return, or it would keep turning an object
        // the pool may hand out again.
        if (magicCircleObj is { IsDestroyed: false } old)
        {
            TweenEngine.KillTarget(MagicCircleImage ?? old);
            GameRoot.Effects.InactivateAnObjectInPool(old, 0);
        }
        magicCircleObj = null;
    }

    /// <summary>
    /// Swaps the two target icons; ShowLevelCounters sets them back to the bomb for each level.
    /// </summary>
    private void DoChangeTargetBombToGold()
    {
        bombCountImage?.gameObject.SetActive(false);
        goldCountImage?.gameObject.SetActive(true);
    }

    // the flash's two tweens are kept and restarted: flags are placed all through a level
    private Tween? mCrystalFade;
    private Tween? mCrystalScale;
    /// <summary>
    /// The end scale that the kept scale tween was built for; the tween can be restarted only for a
    /// flash of this same size.
    /// </summary>
    private float mCrystalScaleTo;

    private void DoShowCrystalEffect(Vector3 worldPosition, float scale)
    {
        if (CrystalEffectAnimation is null) return;
        var go = CrystalEffectAnimation.gameObject;
        go.SetActive(true);
        // Moves in x and y only, keeping the object's own z and with it its depth in the scene.
        go.Position = new Vector3(worldPosition.X, worldPosition.Y, go.Position.Z);
        // A first flash at scale 1 builds both tweens, a second at 1 just restarts them, and one
        // at 1.5 fails the comparison, so both are killed and rebuilt.
        if (mCrystalFade is { IsActive: true } fade && mCrystalScale is { IsActive: true } grow && mCrystalScaleTo == scale)
        {
            fade.Restart();
            grow.Restart();
            return;
        }
        mCrystalFade?.Kill();
        mCrystalScale?.Kill();
        // Small and opaque is the state each flash grows and fades from, so it must be in place
        // before the tweens are created.
        go.LocalScale = new Vector3(0.3f, 0.3f, 1);
        CrystalEffectAnimation.Color = CrystalEffectAnimation.Color.WithAlpha(1);
        mCrystalScaleTo = scale;
        // Without SetAutoKill(false) the tweens would be discarded on finishing, and the restart
        // branch above could not reuse them.
        mCrystalFade = Tween.Fade(CrystalEffectAnimation, 0, 0.5f).SetTarget(CrystalEffectAnimation).SetAutoKill(false);
        mCrystalScale = Tween.Scale(go, new Vector3(scale, scale, 1), 0.5f).SetTarget(go).SetAutoKill(false);
    }

    // ---- the bottom bar slid away and back ----

    public bool b_hidingInGameUIBottomMenu;

    public static void HideInGameBottomMenu() => Ui._MoveBottomMenu(hide: true);
    public static void ShowInGameBottomMenu() => Ui._MoveBottomMenu(hide: false);

    public void _MoveBottomMenu(bool hide)
    {
        // The moves are relative to where the pieces stand, so a second hide in a row would push
        // them further out. The flag lets a hide be followed only by a show.
        if (b_hidingInGameUIBottomMenu == hide) return;
        b_hidingInGameUIBottomMenu = hide;
        // The sign mirrors each move. For the settings button, hiding from x 160 goes to 180 and
        // then -140; showing from -140 goes to -160 and then back to 160.
        var k = hide ? 1 : -1;
        Nudge(SettingButton, new Vector2(20 * k, 0), new Vector2(-320 * k, 0));
        Nudge(toggleTouch, new Vector2(0, 20 * k), new Vector2(0, -320 * k));
        Nudge(SearchItemButton, new Vector2(-20 * k, 0), new Vector2(320 * k, 0));
    }

    private static void Nudge(GameObject? go, Vector2 nudge, Vector2 slide)
    {
        if (go?.GetComponent<RectTransform>() is not { } rt) return;
        // Read once, so the slide's end is start + nudge + slide however far the nudge has moved
        // the piece by then.
        var start = rt.AnchoredPosition;
        Tween.AnchoredMove(rt, start + nudge, 0.1f).SetEase(Ease.InOutSine).SetTarget(go)
            .OnStart(() => Tween.AnchoredMove(rt, start + nudge + slide, 0.3f).SetEase(Ease.InOutSine).SetTarget(go));
    }
}
