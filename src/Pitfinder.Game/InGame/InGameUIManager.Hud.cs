// The HUD's scene elements and how the counters are drawn on them: the top bar (gold target, flags,
// moves or timer, hearts), the wizard, the bottom bar, and the set-up of the screen for a level.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameUIManager
{
    public const string INGAME_UI_CANVAS = "INGAME_UI_CANVAS";

    // top bar
    public GameObject? topUIGroup;
    public GameObject? targetGroup;
    public TextLabel? targetTextLabel;
    public TextLabel? goldCountText;
    /// <summary>
    /// Shares its place with bombCountImage: a level starts with the bomb shown, and
    /// DoChangeTargetBombToGold switches to this one.
    /// </summary>
    public Image? goldCountImage;
    public Image? bombCountImage;
    public TextLabel? crystalCountText;
    public GameObject? movesGroup;
    /// <summary>
    /// The caption, which reads "Moves" or "Timer". The figure beside it is moveText in a normal
    /// level and timerText in a challenge.
    /// </summary>
    public TextLabel? moveTextLabel;
    public TextLabel? moveText;
    public TextLabel? timerText;
    /// <summary>
    /// Its children are the heart icons, and a heart's index is its child position, so reordering
    /// them changes which heart is greyed.
    /// </summary>
    public GameObject? heartContentRoot;
    public string heartSprite = Art.SpriteNames.Heart;
    // a lost heart stays in its place, greyed: the empty heart picture under a grey tint
    public string heartLostSprite = Art.SpriteNames.HeartEmpty;
    public Color heartLostColor = new(0.7f, 0.7f, 0.75f, 1f);

    // wizard
    public GameObject? wizardGroup;
    public GameObject? wizardCharacter;
    public SkeletonAnimation? CharacterAnimation;

    // bottom bar
    public GameObject? bottomGroup;
    public GameObject? bottomUIBackground;
    public GameObject? toggleTouch;
    public GameObject? SettingButton;
    public GameObject? SearchItemButton;
    public GameObject? SearchItemLockImage;
    public TextLabel? remainedSearchItemCountText;

    // the layer the wizard climbs to for tutorials, and the HUD's own canvas
    public GameObject? hudCanvas;
    public GameObject? popupLayerCanvas;

    /// <summary>
    /// The idle loop and the one-shot character animation both drive track 0, so each is stopped
    /// before the other starts.
    /// </summary>
    private RoutineHandle? mIdleRoutine;
    private RoutineHandle? mFacialRoutine;
    private RoutineHandle? mTimerRoutine;

    /// <summary>
    /// Either source is enough to make it a challenge; with no manager alive, the level info alone
    /// decides.
    /// </summary>
    private bool IsChallenge => inGameLevelInfo.myGameMode == CData.GameMode.Challenge
                                || (InGameManager.Instance?.IsChallengeMode() ?? false);

    /// <summary>The first-enable steps, once the HUD's pieces are wired: dimmers, the panel closed, texts translated.</summary>
    public void InitHud()
    {
        SettingButton?.GetComponent<ButtonUIManager>()?.InitButtonUIManager();
        bottomUIBackground?.GetComponent<ButtonUIManager>()?.InitButtonUIManager();
        SearchItemButton?.GetComponent<ButtonUIManager>()?.InitButtonUIManager();
        // The open flag starts as true, so this toggle with play time 0 closes the panel without
        // animation. A second call of InitHud would open it again.
        _ShowAndHideSettingInGameButtons(0);
        DropMagicCircle();
        HudText.TranslateUnder(hudCanvas);
        if (hudCanvas is not null) Data.Localisation.LanguageManager.newInstance.AddRootObject(hudCanvas);
        // The banner's Finished event is what announces a failed level, so this must be connected
        // before a level can fail, and only once, or the end would be announced twice.
        if (levelFailedGuide is not null) levelFailedGuide.Finished += OnLevelFailedGuideFinished;
    }

    private void ResetScreen()
    {
        if (successOverlay is not null)
        {
            // CoShowSuccessAnimation fades up from the current alpha, so a direction cut short
            // must not leave the overlay partly visible.
            successOverlay.Alpha = 0;
            successOverlay.gameObject.SetActive(false);
        }
        successAnimation?.gameObject.SetActive(false);
        // The quiet variant leaves search mode without running the search, so an item armed in the
        // last level is not used on the new board.
        EndSearchModeQuietly();
        SearchItemOverlay?.SetActive(false);
        SearchItemBackOverlay?.SetActive(false);
        DoTurnOffSkipOverlayButton();
        levelFailedGuide?.InitLevelFailedGuide();
        SetInteractable(SettingButton, true);
        SetInteractable(SearchItemButton, true);
        _UpdateRemainedItemCount();
        // Must follow the general enabling of the search button above: in a challenge this turns
        // it off again and shows the lock, and in a normal level it clears both the lock and the
        // grey tint.
        LockSearchButton(IsChallenge);
    }

    private void ShowLevelCounters()
    {
        if (targetTextLabel?.gameObject.GetComponent<TextKey>() is { } key) targetTextLabel.Text = HudText.Tr(key.Key);
        ShowHeartIcons(DEFAULT_HEART_COUNT);
        // Read once, so the moves part and the timer part below cannot disagree about the mode.
        var challenge = IsChallenge;
        if (challenge)
        {
            moveText?.gameObject.SetActive(false);
        }
        else
        {
            if (moveTextLabel is not null) moveTextLabel.Text = HudText.Tr("Moves");
            moveText?.gameObject.SetActive(true);
            // A negative count is logged and not drawn, which leaves whatever figure the label
            // already had.
            if (inGameLevelInfo.i_levelMoves < 0) LOG.warn("DLV - 이동 횟수가 음수입니다 : " + inGameLevelInfo.i_levelMoves);
            else RedrawMoves();
        }
        // The previous level's clock is stopped first, or two updaters could write to the same
        // label.
        StopRoutine(mTimerRoutine);
        mTimerRoutine = null;
        if (challenge)
        {
            if (moveTextLabel is not null) moveTextLabel.Text = HudText.Tr("Timer");
            timerText?.gameObject.SetActive(true);
            mTimerRoutine = StartRoutine(_TimerTextUpdater(), nameof(_TimerTextUpdater));
        }
        else timerText?.gameObject.SetActive(false);
        bombCountImage?.gameObject.SetActive(true);
        goldCountImage?.gameObject.SetActive(false);
        // A bar that was slid away in the last level is brought back; the flag is tested because
        // the slide is relative to the present position.
        if (b_hidingInGameUIBottomMenu) ShowInGameBottomMenu();
        StartIdleCharacter();
    }

    /// <summary>The challenge clock: 0 at once, then the whole seconds played, once a second while the level plays.</summary>
    public IEnumerator _TimerTextUpdater()
    {
        if (timerText is not null) timerText.Text = HudText.Number(0);
        // Gives the level one frame to start playing. If it is not playing at the check below, the
        // routine ends and the clock stays at 0.
        yield return Wait.Frame;
        while (InGameManager.Instance is { IsPlaying: true } mgr)
        {
            yield return Wait.Seconds(1f);
            // The level can end during the one-second wait, and the final figure should not be
            // redrawn after that.
            if (!mgr.IsPlaying) break;
            // Takes the manager's play time instead of counting ticks, so late wake-ups do not add
            // up. The cast drops the fraction: 12.9 shows as 12.
            if (timerText is not null) timerText.Text = HudText.Number((int)mgr.PlayTime);
        }
    }

    // ---- counters ----

    private void RedrawMoves()
    {
        if (moveText is not null) moveText.Text = HudText.Number(inGameLevelInfo.i_levelMoves);
    }

    private void RedrawGoldTarget()
    {
        if (goldCountText is not null) goldCountText.Text = HudText.Number(i_goldTargetCount);
    }

    private void RedrawCrystalTarget()
    {
        if (crystalCountText is not null) crystalCountText.Text = HudText.Number(i_crystalTargetCount);
    }

    private void PulseGoldIcon()
    {
        if (goldCountImage is null) return;
        var icon = goldCountImage.gameObject;
        // Pulses can overlap when gold arrives quickly. Stopping the old one and returning to
        // scale 1 keeps the icon from growing out of a half-finished pulse.
        TweenEngine.KillTarget(icon);
        icon.LocalScale = Vector3.One;
        MyUtils.SizingUpDown(icon, 1.2f, 0.3f);
    }

    // ---- hearts ----

    private void ClearHeartIcons()
    {
        if (heartContentRoot is null) return;
        for (var i = 0; i < heartContentRoot.ChildCount; i++)
        {
            var heart = heartContentRoot.GetChild(i);
            if (heart.GetComponent<Image>() is { } img)
            {
                // Undoes GreyHeartIcon before the icon is hidden, so hearts lost in one level come
                // back whole in the next.
                img.Color = Color.White;
                img.Sprite = heartSprite;
            }
            heart.SetActive(false);
        }
    }

    /// <summary>
    /// Only switches icons on, up to the number of children: a count of 3 shows indices 0 to 2. It
    /// does not undo the grey, which is the work of ClearHeartIcons.
    /// </summary>
    private void ShowHeartIcons(int count)
    {
        if (heartContentRoot is null) return;
        for (var i = 0; i < heartContentRoot.ChildCount && i < count; i++) heartContentRoot.GetChild(i).SetActive(true);
    }

    /// <summary>
    /// The icon stays active and changes only its tint and picture. An index outside the children
    /// is ignored, so with three icons an index of 3 does nothing.
    /// </summary>
    private void GreyHeartIcon(int index)
    {
        if (heartContentRoot is null || index < 0 || index >= heartContentRoot.ChildCount) return;
        if (heartContentRoot.GetChild(index).GetComponent<Image>() is not { } img) return;
        img.Color = heartLostColor;
        img.Sprite = heartLostSprite;
    }

    private void ShowFourthHeart()
    {
        // Index 3 is the fourth child; with three or fewer icons there is nothing to show.
        if (heartContentRoot is { ChildCount: > 3 }) heartContentRoot.GetChild(3).SetActive(true);
    }

    /// <summary>The heart icon at an index, or null (tests and tutorials look at them).</summary>
    public Image? GetHeartIcon(int index) =>
        heartContentRoot is not null && index >= 0 && index < heartContentRoot.ChildCount ? heartContentRoot.GetChild(index).GetComponent<Image>() : null;

    // ---- search button ----

    private void DoUpdateRemainedItemCount() => _UpdateRemainedItemCount();

    public void _UpdateRemainedItemCount()
    {
        // Reads the saved count on each call, so it has to be called again after the number of
        // search items changes.
        if (remainedSearchItemCountText is not null) remainedSearchItemCountText.Text = HudText.Number(UserPlayDataManager.GetSearchItem());
    }

    private void LockSearchButton(bool locked)
    {
        SearchItemLockImage?.SetActive(locked);
        if (SearchItemButton?.GetComponent<Image>() is { } img) img.Color = locked ? new Color(0.5f, 0.5f, 0.5f, 1f) : Color.White;
        SetInteractable(SearchItemButton, !locked);
    }

    private static void SetInteractable(GameObject? go, bool interactable)
    {
        if (go?.GetComponent<Button>() is { } b) b.Interactable = interactable;
    }

    // ---- where things are, for the effects that fly to them ----

    public static GameObject? GetTargetGroupUI() => Ui.targetGroup;
    public static GameObject? GetMovesGroupUI() => Ui.movesGroup;
    public static GameObject? GetToggleTouchUI() => Ui.toggleTouch;
    public static GameObject? GetSearchItemUI() => Ui.SearchItemButton;
    public static Canvas? GetCanvasScaler() => Ui.hudCanvas?.GetComponent<Canvas>();

    /// <summary>The world point under an interface element's centre, as the board camera sees it.</summary>
    public static Vector3 UiToWorld(GameObject? element)
    {
        var rt = element?.GetComponent<RectTransform>();
        var canvas = rt?.Canvas;
        var camera = Camera2D.Main;
        // The zero returned here is also a real board position, so a caller cannot tell a failed
        // lookup from the origin.
        if (rt is null || canvas is null || camera is null) return Vector3.Zero;
        // Goes from canvas units to screen pixels to the camera's world space, then flattens z to
        // 0.
        var screen = canvas.CanvasToScreen(rt.CanvasCenter);
        var w = camera.ScreenToWorldPoint(screen);
        return new Vector3(w.X, w.Y, 0);
    }

    private void FindHeartsPosition(ref Vector3 position)
    {
        // With no heart row the caller's position is left as it was, so the caller should fill in
        // a fallback first; the two finders below work the same way.
        if (heartContentRoot is not null) position = UiToWorld(heartContentRoot);
    }

    private void FindMovesNumberPosition(ref Vector3 position)
    {
        if (moveText is not null) position = UiToWorld(moveText.gameObject);
    }

    private void FindGoldIconPosition(ref Vector3 position)
    {
        if (goldCountImage is not null) position = UiToWorld(goldCountImage.gameObject);
    }

    private void FindRateWorldToUISpace(ref float rate)
    {
        var canvas = GetCanvasScaler();
        var camera = Camera2D.Main;
        if (canvas is null || camera is null) return;
        // the scale at which one world unit shows 40 canvas units wide (the size of a gathered coin)
        var canvasPerWorld = camera.PixelsPerUnit * canvas.UnitsPerPixel;
        // For example, 100 pixels per world unit at 0.5 canvas units per pixel gives 50, so the
        // rate is 0.8 and 0.8 × 50 = 40. A zero product is skipped to avoid dividing by it.
        if (canvasPerWorld > 0) rate = 40f / canvasPerWorld;
    }

    // ---- the wizard ----

    public static void WizardGroupLayerOrderUp() => Ui._WizardGroupLayerOrder(up: true);
    public static void WizardGroupLayerOrderDown() => Ui._WizardGroupLayerOrder(up: false);

    public void _WizardGroupLayerOrder(bool up)
    {
        var target = up ? popupLayerCanvas : hudCanvas;
        // Being under the wanted canvas already ends the call, so repeated ups or downs do no
        // further work.
        if (wizardGroup is null || target is null || wizardGroup.Parent == target) return;
        wizardGroup.SetParent(target, false);
        // The wizard has just joined this canvas, so its children are put in layer order again.
        HudLayerOrder.Sort(target);
    }

    private void StartIdleCharacter()
    {
        // A one-shot animation still playing is stopped too; on finishing it would start a second
        // idle loop.
        StopRoutine(mFacialRoutine);
        mFacialRoutine = null;
        StopRoutine(mIdleRoutine);
        mIdleRoutine = StartRoutine(CoIdleCharacterAnim(), nameof(CoIdleCharacterAnim));
    }

    public IEnumerator CoIdleCharacterAnim()
    {
        while (true)
        {
            // Ends the routine when there is no skeleton to play on, since the loop has no other
            // exit.
            if (CharacterAnimation is null) yield break;
            var name = HudSkeletons.IdleNames[Device.Random.Range(0, 3)];
            // the same idle picked again simply loops on: restarting it would look the same
            if (CharacterAnimation.Current is { Loop: true, IsEnded: false } current && current.Name == name)
            {
                // Notes the present cycle count, so the wait ends at the next loop boundary and a
                // new idle is picked there, not in mid-movement.
                mNextCycle.Watch(current);
                yield return mNextCycle;
                continue;
            }
            yield return PlayIdle(CharacterAnimation, name);
        }
    }

    // the three idles take turns all level long: each replays its own entry instead of allocating a new one
    private readonly Dictionary<string, TrackEntry> mIdleEntries = new();

    private TrackEntry PlayIdle(SkeletonAnimation skeleton, string name)
    {
        // Falls through to a fresh entry when the name is new or the skeleton cannot replay the
        // old one; the fresh entry then takes its place in the dictionary.
        if (mIdleEntries.TryGetValue(name, out var known) && skeleton.Replay(known) is { } replayed) return replayed;
        var entry = skeleton.SetAnimation(0, name, true);
        // An entry without an animation is not kept, so that name is tried afresh the next time it
        // is picked.
        if (entry.Animation is not null) mIdleEntries[name] = entry;
        return entry;
    }

    private readonly NextCycleWait mNextCycle = new();

    /// <summary>Waits for a looping animation to finish one more cycle (or to be replaced).</summary>
    private sealed class NextCycleWait : IWait
    {
        private TrackEntry? mEntry;
        private int mCycles;

        /// <summary>
        /// Must be called before each wait, because the one shared instance keeps the entry and
        /// count of its last use.
        /// </summary>
        public void Watch(TrackEntry entry)
        {
            mEntry = entry;
            mCycles = entry.CompletedCycles;
        }

        /// <summary>
        /// If Watch saw 4 completed cycles, this holds while the count is 4 and lets go at 5. An
        /// ended or missing entry lets go at once, so the idle loop cannot hang on an animation
        /// that was replaced.
        /// </summary>
        public bool KeepWaiting(float deltaTime) => mEntry is { IsEnded: false } e && e.CompletedCycles == mCycles;
    }

    private void DoPlayCharacterAnimation(string name)
    {
        // The idle loop goes first, or its next pick would replace the requested animation on the
        // same track.
        StopRoutine(mIdleRoutine);
        mIdleRoutine = null;
        StopRoutine(mFacialRoutine);
        mFacialRoutine = StartRoutine(CoPlayFacial(name), nameof(CoPlayFacial));
    }

    private IEnumerator CoPlayFacial(string name)
    {
        if (CharacterAnimation is not null) yield return CharacterAnimation.SetAnimation(0, name, false);
        // Cleared before idling resumes, so the field does not keep the handle of a routine that
        // is about to end. Without a skeleton this point is reached at once, and the idle loop
        // started below ends itself.
        mFacialRoutine = null;
        mIdleRoutine = StartRoutine(CoIdleCharacterAnim(), nameof(CoIdleCharacterAnim));
    }
}
