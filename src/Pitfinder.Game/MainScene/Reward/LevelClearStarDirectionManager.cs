// One flying star: after a won level it rises, dips and spins into the star counter (starting the coin
// shower as it sets off); for a chapter task it leaves the counter for the task's button. It counts as a
// flight from the moment it is given its path, so a poll that comes before it moves still waits for it.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Game.Audio;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.Data.Pooling;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.MainScene.Popups;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Reward;

public sealed class LevelClearStarDirectionManager : Behaviour, IFlight
{
    public const float START_Y = -224f;
    public const float SPIN_DEGREES_PER_SECOND = 1080f;

    public GameObject? levelStartImageTrm;
    public GameObject? particleTrm;
    public GameObject? particleOutro;

    public Tween? rotateTweener;
    public Tween? scaleTweener;
    public Tween? particleTweener;
    public Sequence? levelClearSequence;

    private bool mCounted;
    private Action? mTaskArrived;
    private RoutineHandle? mReturning;

    /// <summary>True while the star holds one count of the main scene's flights.</summary>
    public bool IsCounted => mCounted;

    public void InitObjectForGettingStar()
    {
        gameObject.LocalScale = Vector3.One;
        gameObject.LocalPosition = new Vector3(0, START_Y, 0);
        ResetImage(1f);
        if (particleTrm is not null) { particleTrm.LocalScale = Vector3.One; particleTrm.LocalRotation = 0; }
    }

    public void InitObjectForTask(Vector3 starImagePos)
    {
        gameObject.LocalScale = Vector3.One;
        gameObject.Position = starImagePos;
        ResetImage(0.6f);
        if (particleTrm is not null) { particleTrm.LocalScale = new Vector3(0.5f); particleTrm.LocalRotation = 0; }
    }

    private void ResetImage(float scale)
    {
        mReturning?.Stop();
        mReturning = null;
        if (levelStartImageTrm is null) return;
        levelStartImageTrm.SetActive(true);
        levelStartImageTrm.LocalScale = new Vector3(scale);
        levelStartImageTrm.LocalRotation = 0;
    }

    public void StartLevelUpMovingUpSequence(Vector3[] pathWaypoints, CData.GameMode gameMode)
    {
        SoundPlayManager.PlaySFX(SfxNames.HomeStarGeneration);
        Count();
        var s = new Sequence();
        s.SetTarget(gameObject);
        s.OnStart(() => particleTrm?.SetActive(false));
        s.Append(Tween.Scale(gameObject, 1.1f, 0.2f));
        s.Append(Tween.Scale(gameObject, 1f, 0.2f));
        s.AppendInterval(0.1f);
        s.Append(Tween.MoveY(gameObject, -3f * LevelClearDirections.WORLD_UNIT, 0.5f).OnComplete(() =>
        {
            SoundPlayManager.PlaySFX(SfxNames.HomeStarFlyingWhoosh);
            SoundPlayManager.PlaySFX(SfxNames.HomeStarFlyingTone);
            particleTrm?.SetActive(true);
            StartRotate();
        }));
        s.Append(Tween.Path(gameObject, pathWaypoints, 1f, PathType.CatmullRom).SetEase(Ease.InOutQuad)
            .OnStart(() => MainUIManager.CreateGoldsAndStartMovingUp(gameMode, START_Y)));
        s.AppendInterval(0.1f);
        s.OnComplete(() =>
        {
            SoundPlayManager.PlaySFX(SfxNames.HomeStarReachingTarget);
            MainSceneLinks.UpdateStarValue();
            Release();
            if (StarCountManager.Instance?.iconImage?.gameObject is { } icon)
            {
                icon.LocalScale = Vector3.One;
                MyUtils.SizingUpDown(icon, 1.2f, 0.3f);
            }
            Destroy();
        });
        levelClearSequence = s;
    }

    /// <summary>
    /// A star spent on a chapter task: a little pop as one star leaves the counter, a wait, then a spinning
    /// flight to the task's button, which bounces. The task popup counts its own flights through the two
    /// callbacks.
    /// </summary>
    public void StartTaskProceedSequence(Vector3[] pathWaypoints, float delay, GameObject? btnObj, Action? started = null, Action? arrived = null)
    {
        particleOutro?.SetActive(false);
        mTaskArrived = arrived;
        var s = new Sequence();
        s.SetTarget(gameObject);
        if (levelStartImageTrm is not null)
            s.Append(Tween.Scale(levelStartImageTrm, 0.7f, 0.1f).OnStart(() =>
            {
                StarCountManager.UseStar();
                started?.Invoke();
            }));
        s.Append(Tween.Scale(gameObject, 0.6f, 0.1f));
        s.AppendInterval(delay);
        s.Append(Tween.Path(gameObject, pathWaypoints, 0.7f, PathType.CatmullRom).SetEase(Ease.InQuad).OnStart(StartRotate));
        s.OnComplete(() =>
        {
            SoundPlayManager.PlaySFX(SfxNames.HomeStarReachingTarget);
            particleOutro?.SetActive(true);
            var done = mTaskArrived;
            mTaskArrived = null;
            done?.Invoke();
            if (btnObj is { IsDestroyed: false })
            {
                TweenEngine.KillTarget(btnObj);
                btnObj.LocalScale = Vector3.One;
                Tween.Scale(btnObj, 0.9f, 0.1f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo).SetTarget(btnObj);
            }
            Destroy();
        });
        levelClearSequence = s;
    }

    /// <summary>The star image spins at 1080° a second and shrinks to 0.2 over 2 s.</summary>
    public void StartRotate()
    {
        if (levelStartImageTrm is null) return;
        var image = levelStartImageTrm;
        rotateTweener?.Kill();
        scaleTweener?.Kill();
        var start = image.LocalRotation;
        rotateTweener = Tween.Value(0f, 360f, 360f / SPIN_DEGREES_PER_SECOND, a => image.LocalRotation = start - a)
            .SetEase(Ease.Linear).SetLoops(-1).SetTarget(image);
        scaleTweener = Tween.Scale(image, 0.2f, 2f).SetTarget(image);
    }

    public void EndFlight() => Destroy();

    /// <summary>End the star now: its tweens stop, the picture goes, and a second later it is back in the pool.</summary>
    public void Destroy()
    {
        Release();
        var arrived = mTaskArrived;
        mTaskArrived = null;
        arrived?.Invoke();
        rotateTweener?.Kill();
        scaleTweener?.Kill();
        particleTweener?.Kill();
        levelClearSequence?.Kill();
        rotateTweener = scaleTweener = particleTweener = null;
        levelClearSequence = null;
        levelStartImageTrm?.SetActive(false);
        if (mReturning is null && gameObject.ActiveInHierarchy) mReturning = StartRoutine(CoReturnToPool());
    }

    private IEnumerator CoReturnToPool()
    {
        yield return Wait.SecondsRealtime(1f);
        mReturning = null;
        particleOutro?.SetActive(false);
        particleTrm?.SetActive(true);
        levelStartImageTrm?.SetActive(true);
        ObjectPoolingManager.InactivateAnObjectInPool(gameObject);
    }

    private void Count()
    {
        if (mCounted) return;
        mCounted = true;
        MainUIManager.AddAnimatingDirectionCount();
    }

    private void Release()
    {
        if (!mCounted) return;
        mCounted = false;
        MainUIManager.RemoveAnimatingDirectionCount();
    }
}
