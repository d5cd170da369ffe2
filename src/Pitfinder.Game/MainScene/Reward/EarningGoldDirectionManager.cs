// One coin of the shower: it waits its turn, flies into the gold counter and adds its worth to the number
// shown there (the saved gold was credited when the level was won). It counts as a flight from the moment
// it is given its path, not from when it starts moving.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Game.Audio;
using Pitfinder.Game.Data.Pooling;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.MainScene.Popups;

namespace Pitfinder.Game.MainScene.Reward;

public sealed class EarningGoldDirectionManager : Behaviour, IFlight
{
    public const float FLIGHT_SECONDS = 0.75f;

    public Sequence? goldEarningSequence;
    public Tween? scaleTweener;

    private bool mCounted;

    /// <summary>The gold this coin adds to the counter when it lands.</summary>
    public int Worth { get; private set; }

    public bool IsCounted => mCounted;

    public void StartMovingUpSequence(Vector3[] pathWaypoints, int earnedGoldValue, float delay)
    {
        Worth = earnedGoldValue;
        if (!mCounted)
        {
            mCounted = true;
            MainUIManager.AddAnimatingDirectionCount();
        }
        var s = new Sequence();
        s.SetTarget(gameObject);
        s.AppendInterval(delay);
        s.Append(Tween.Path(gameObject, pathWaypoints, FLIGHT_SECONDS, PathType.CatmullRom).SetEase(Ease.InOutQuad).OnStart(() =>
        {
            SoundPlayManager.PlaySFX(SfxNames.HomeCoinGeneration);
            StartScaleChange();
        }));
        s.OnComplete(() =>
        {
            SoundPlayManager.PlaySFX(SfxNames.CoinAfterReachingTarget);
            MainSceneLinks.AddGoldValue(Worth);
            MainSceneLinks.BoundsingGold();
            MainSceneLinks.UpdateChallengeGold();
            Destroy();
        });
        goldEarningSequence = s;
    }

    /// <summary>The coin shrinks to 0.3 over 2 s as it flies.</summary>
    public void StartScaleChange()
    {
        scaleTweener?.Kill();
        scaleTweener = Tween.Scale(gameObject, 0.3f, 2f);
    }

    public void EndFlight() => Destroy();

    /// <summary>End the coin now and hand it back to the pool.</summary>
    public void Destroy()
    {
        if (mCounted)
        {
            mCounted = false;
            MainUIManager.RemoveAnimatingDirectionCount();
        }
        goldEarningSequence?.Kill();
        scaleTweener?.Kill();
        goldEarningSequence = null;
        scaleTweener = null;
        ObjectPoolingManager.InactivateAnObjectInPool(gameObject);
    }
}
