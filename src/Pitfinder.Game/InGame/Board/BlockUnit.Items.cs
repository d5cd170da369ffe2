// What a block shows for the hint and the search item: the see-through look, the dropped flag and the squeezed flag.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Game.Services;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame.Board;

public sealed partial class BlockUnit
{
    // the flag is drawn over every row: at rest it keeps inside its own cell, clear of the number the
    // row above shows over the cell's top and of the row below that covers the cell's bottom
    public static readonly Vector3 FLAG_LOCAL_POSITION = new(0, 0.03f, -0.4f);
    public static readonly Vector3 FLAG_LOCAL_SCALE = new(1f, 1f, 1);
    public const float FLAG_DROP_HEIGHT = 1f;
    public const float FLAG_DROP_SEC = 0.1f;
    public const float FLAG_SQUEEZE_SEC = 0.3f;
    public const float FLAG_SQUEEZE_PAUSE_SEC = 0.05f;

    private RoutineHandle? mCompressFlag;
    private RoutineHandle? mCompressFlagStep;

    /// <summary>True: the face, pressed face, flag, return counter and monster are hidden inside a lens's mask.</summary>
    public void SetVisiableThrough(bool isVisiable)
    {
        var mode = isVisiable ? MaskInteraction.VisibleOutsideMask : MaskInteraction.None;
        mMask = mode;
        if (NormalImage is not null) NormalImage.MaskInteraction = mode;
        if (mPressed is not null) mPressed.MaskInteraction = mode;
        if (mFlag is not null) mFlag.MaskInteraction = mode;
        if (mBeltMark is not null) mBeltMark.MaskInteraction = mode;
        if (mReturn is not null) mReturn.MaskInteraction = mode;
        if (JellyObject is { IsDestroyed: false } jelly)
            foreach (var sr in jelly.GetComponentsInChildren<SpriteRenderer>()) sr.MaskInteraction = mode;
    }

    /// <summary>The flag drops onto the block, flashes and springs; a routine to wait on.</summary>
    public IEnumerator PutFlag()
    {
        var flag = FlagImage.gameObject;
        flag.LocalScale = FLAG_LOCAL_SCALE;
        flag.LocalPosition = FLAG_LOCAL_POSITION with { Y = FLAG_DROP_HEIGHT };
        yield return Tween.MoveLocal(flag, FLAG_LOCAL_POSITION, FLAG_DROP_SEC).SetEase(Ease.InQuad);
        flag.LocalPosition = FLAG_LOCAL_POSITION;
        InGameUIManager.ShowCrystalEffect(gameObject.Position, 1.5f);
        GameRoot.Audio.PlaySFX("03_1_ingame_block_flag_touch");
        MyUtils.DoCompressBack(this, flag, 0.5f, 0.2f, null, 0.3f);
        yield return Wait.Seconds(0.2f);
    }

    /// <summary>Squeeze the flag twice to point at it; a new request starts it over.</summary>
    public void CompressFlag()
    {
        mCompressFlag?.Stop();
        mCompressFlagStep?.Stop();
        mCompressFlag = StartRoutine(CoCompressFlag());
    }

    private IEnumerator CoCompressFlag()
    {
        var flag = FlagImage.gameObject;
        var pause = new SecondsTimer();
        for (var i = 0; i < 2; i++)
        {
            // from the flag's rest each time, so a restarted squeeze never builds on a squashed one
            flag.LocalPosition = FLAG_LOCAL_POSITION;
            flag.LocalScale = FLAG_LOCAL_SCALE;
            mCompressFlagStep = MyUtils.DoCompressBack(this, flag, 0.8f, FLAG_SQUEEZE_SEC, null, 0.3f);
            yield return mCompressFlagStep;
            if (i == 0) yield return pause.For(FLAG_SQUEEZE_PAUSE_SEC);
        }
    }
}
