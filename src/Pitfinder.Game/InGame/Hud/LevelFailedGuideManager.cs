// The failure banner: waits above the screen, drops in with "No more moves!" or "No Heart!", holds, falls
// away, then sends the level on to the continue popup, the restart popup or the main screen.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;

namespace Pitfinder.Game.InGame.Hud;

public sealed class LevelFailedGuideManager : Behaviour
{
    public const float MOVE_SECONDS = 0.1f;
    public const float HOLD_SECONDS = 1.5f;

    public RectTransform? myRect;
    public Image? backgroundImage;
    public TextLabel? guideText;

    /// <summary>Banner backgrounds: 0 for lost hearts, 1 for no moves.</summary>
    public string[] bgImageList = { "", "" };

    /// <summary>The screen scaler's reference height; the banner rests that far above the centre.</summary>
    public float referenceHeight = 1920f;

    public float originY;
    private Sequence? mSequence;
    private bool mTranslated;

    /// <summary>Raised when the banner has left, with its reason (the HUD routes the level on).</summary>
    public event Action<CData.GameFailedReason>? Finished;

    public bool IsMoving => mSequence is { IsActive: true, IsComplete: false };

    protected override void OnEnable()
    {
        if (mTranslated) return;
        mTranslated = true;
        HudText.TranslateUnder(gameObject);
    }

    public void InitLevelFailedGuide()
    {
        mSequence?.Kill();
        mSequence = null;
        originY = referenceHeight;
        if (myRect is not null) myRect.AnchoredPosition = new System.Numerics.Vector2(myRect.AnchoredPosition.X, originY);
    }

    public void MoveDownGuideSequence(CData.GameFailedReason reason)
    {
        var noMoves = reason == CData.GameFailedReason.NoMoves;
        if (guideText is not null) guideText.Text = HudText.Tr(noMoves ? "No more moves!" : "No Heart!");
        if (backgroundImage is not null && bgImageList.Length > 1) backgroundImage.Sprite = bgImageList[noMoves ? 1 : 0];
        if (myRect is null) return;
        mSequence?.Kill();
        var seq = new Sequence();
        seq.SetTarget(this);
        seq.Append(Tween.AnchorPosY(myRect, 0, MOVE_SECONDS).SetEase(Ease.InOutSine));
        seq.AppendInterval(HOLD_SECONDS);
        seq.Append(Tween.AnchorPosY(myRect, -referenceHeight, MOVE_SECONDS).SetEase(Ease.InOutSine));
        seq.OnComplete(() =>
        {
            mSequence = null;
            Finished?.Invoke(reason);
            InitLevelFailedGuide();
        });
        mSequence = seq;
    }
}
