// A tutorial popup: finds its view, counts presses inside the touch box, runs its script once and closes.
// A script that finds its target missing (no task offered, a screen not open) ends here cleanly: the
// popup closes, the step is not marked done, one line is logged, and the screen is never left blocked.
using System.Collections;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.Services;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Tutorial;

public abstract class TutorialGroupBase : Behaviour
{
    public const float TouchDelayTime = 0.7f;

    private static readonly HostSlot<TutorialGroupBase?> sCurrent = new(static () => null);

    /// <summary>The open tutorial popup, if any.</summary>
    public static TutorialGroupBase? Current
    {
        get => sCurrent.Value is { IsAttached: true } g && !g.gameObject.IsDestroyed && !g.mClosed ? g : null;
        private set => sCurrent.Value = value;
    }

    public TutorialBase? TutorialView;
    public float mTouchDownTime = -1;
    public bool mIsClicked;
    // a press since the last reset, kept through its release: a press and release in one frame still counts
    private bool mPressed;
    private bool mClosed;
    private bool mWizardRaised;
    private bool mStarted;

    public abstract TutorialStep Step { get; }

    /// <summary>Why the script stopped before its end, or null.</summary>
    public string? AbandonReason { get; private set; }

    public bool IsClosed => mClosed;

    public void Init()
    {
        Current = this;
        TutorialView ??= gameObject.GetComponentInChildren<TutorialBase>(includeInactive: true);
        if (TutorialView?.TouchBox?.GetComponent<TouchBoxRelay>() is { } relay)
        {
            relay.Entries.Clear();
            relay.Entries.Add(OnTouchDown);
            relay.Entries.Add(OnTouchUp);
        }
        if (TutorialView is not null)
        {
            TutorialView.Group = this;
            TutorialView.gameObject.SetActive(false);
        }
        if (gameObject.GetComponent<Popup>() is { } popup)
        {
            popup.IgnoreOverlayTap = true;
            // the tutorial draws its own dim around the hole; the overlay only keeps touches off what is beneath
            if (popup.Overlay?.GetComponent<Image>() is { } dim) dim.Enabled = false;
            if (popup.Overlay is { } overlay && overlay.GetComponent<RaycastBlocker>() is null) overlay.AddComponent<RaycastBlocker>();
        }
    }

    protected override void Start()
    {
        if (mStarted) return;
        mStarted = true;
        if (TutorialView is null) Init();
        StartRoutine(Guarded(Script()), "Tutorial" + Step);
    }

    protected override void Update()
    {
        if (mTouchDownTime > 0) mTouchDownTime = MathF.Max(0, mTouchDownTime - Time.DeltaTime);
    }

    /// <summary>The script's steps.</summary>
    protected abstract IEnumerator Script();

    // runs the script; a script that throws ends as abandoned instead of leaving the popup over the screen
    private IEnumerator Guarded(IEnumerator script)
    {
        while (!mClosed)
        {
            object? current;
            try
            {
                if (!script.MoveNext()) break;
                current = script.Current;
            }
            catch (Exception e)
            {
                Abandon("failed: " + e.Message);
                yield break;
            }
            yield return current;
        }
        Close();
    }

    // ---- touch ----

    public void OnTouchDown()
    {
        mIsClicked = true;
        mPressed = true;
        mTouchDownTime = CDefine.LONG_PRESS_DELAY_SEC;
    }

    public void OnTouchUp()
    {
        mIsClicked = false;
        mTouchDownTime = -1;
    }

    public void ResetEvent()
    {
        mIsClicked = false;
        mPressed = false;
        mTouchDownTime = -1;
    }

    /// <summary>A press inside the touch box since the last reset.</summary>
    public bool WasPressed => mPressed;

    protected IWait WaitPress() => Wait.Until(() => mPressed || mClosed);

    /// <summary>Arrow: any press goes on (the touch box is full screen after a reset of the view).</summary>
    protected IWait Arrow()
    {
        ResetEvent();
        TutorialView?.ShowArrowForNextStep();
        return WaitPress();
    }

    /// <summary>Finger: only a press inside the touch area goes on.</summary>
    protected IWait Finger()
    {
        ResetEvent();
        TutorialView?.ShowFinger();
        return WaitPress();
    }

    /// <summary>The end of a step the player reads: the touch delay, the arrow's press, the click, the view hidden.</summary>
    protected IEnumerator ReadThenHide()
    {
        yield return Wait.Seconds(TouchDelayTime);
        yield return Arrow();
        Click();
        Hide();
    }

    protected static void Click()
    {
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
    }

    // ---- view shortcuts ----

    protected TutorialBase View => TutorialView!;

    protected void Show(string? text = null, float y = 0)
    {
        View.ShowTutorialView();
        if (text is not null) View.ShowMessageBox_2(text, y);
    }

    protected void Hide() => TutorialView?.HideTutorialView();

    protected void RaiseWizard()
    {
        if (!InGameUIManager.HasInstance) return;
        mWizardRaised = true;
        InGameUIManager.WizardGroupLayerOrderUp();
    }

    protected static InGameManager? Board => InGameManager.Instance;

    protected static Engine.Scene.Rect? BlockArea(int x, int y, int countX = 1, int countY = 1) =>
        Board is { } b && b.GetBlock(x, y) is not null ? b.GetArea(x, y, countX, countY) : null;

    protected static Engine.Scene.Rect? WholeBoard => Board?.Area;

    // ---- stocks: a script gives at least what it needs and never takes away what the player has ----

    public static void RaiseMana(int atLeast)
    {
        var now = UserPlayDataManager.GetManaPotion();
        if (now < atLeast) ManaCountManager.AddMana(atLeast - now);
    }

    public static void RaiseStock(Func<int> get, Action<int> set, int atLeast)
    {
        if (get() < atLeast) set(atLeast);
    }

    // ---- ending ----

    /// <summary>Ends the tutorial without marking it done (its target is missing); one log line.</summary>
    public void Abandon(string reason)
    {
        if (mClosed) return;
        AbandonReason = reason;
        LOG.warn($"tutorial {Step} ended early : {reason}");
        Close();
    }

    /// <summary>True (and the tutorial abandoned) when a target the step needs is missing.</summary>
    protected bool Missing(bool found, string what)
    {
        if (found) return false;
        Abandon(what + " is not there");
        return true;
    }

    /// <summary>Waits (at most a few seconds) until a control has a place on the screen, e.g. after its opening animation.</summary>
    protected IEnumerator UntilPlaced(Func<GameObject?> target, float maxSeconds = 2f)
    {
        for (var t = 0f; t < maxSeconds && View.RectOfControl(target()) is null; t += Time.DeltaTime) yield return null;
    }

    protected void MarkDone() => UserPlayDataManager.ClearTutorial((int)Step);

    public void Close()
    {
        if (mClosed) return;
        mClosed = true;
        if (mWizardRaised && InGameUIManager.HasInstance) InGameUIManager.WizardGroupLayerOrderDown();
        mWizardRaised = false;
        Hide();
        StopAllRoutines();
        if (sCurrent.Value == this) Current = null;
        PopupService.Hide(gameObject);
    }

    protected void BringToFront() => PopupService.BringToFront(gameObject);

    // ---- highlights that end the tutorial when their target is missing ----

    /// <summary>Highlights a control (and makes it the touch area); false, with the tutorial abandoned, when it is missing.</summary>
    protected bool Mark(GameObject? target, string what, float k = TutorialBase.DEFAULT_HIGHLIGHT, bool touch = false)
    {
        var found = View.ShowBox(View.HighlightBox, target, k) && (!touch || View.SetTouchArea(target));
        return !Missing(found, what);
    }

    /// <summary>Highlights a range of blocks; the whole board when no range is given.</summary>
    protected bool MarkBlocks(string what, int x = -1, int y = -1, int countX = 1, int countY = 1, float k = TutorialBase.DEFAULT_HIGHLIGHT)
    {
        var area = x < 0 ? WholeBoard : BlockArea(x, y, countX, countY);
        return !Missing(View.ShowBox_2(View.HighlightBox, area, k), what);
    }

    /// <summary>A red (touch there) or yellow (look there) frame on one block.</summary>
    protected bool FrameBlock(bool red, int x, int y)
    {
        var box = red ? View.RedBox : View.YellowBox;
        return !Missing(View.ShowBox_2(box, BlockArea(x, y)), $"block ({x},{y})");
    }

    /// <summary>Makes one block the touch area.</summary>
    protected bool TouchBlock(int x, int y) => !Missing(View.SetTouchArea_2(BlockArea(x, y)), $"block ({x},{y})");
}
