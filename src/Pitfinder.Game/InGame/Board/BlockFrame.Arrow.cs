// The idle flash of the direction arrow over a belt frame's block.
using Pitfinder.Engine.Tweening;

namespace Pitfinder.Game.InGame.Board;

public sealed partial class BlockFrame
{
    public const float ARROW_FLICK_SEC = 0.2f;

    /// <summary>The arrow over the block is invisible until flashed.</summary>
    public const float ARROW_RESTING_ALPHA = 0f;

    private Tween? mArrowFade;

    /// <summary>Fade the arrow over the block up to <paramref name="alpha"/> and back once; a new flash restarts from rest.</summary>
    public void FlickArrow(float alpha)
    {
        if (!IsMovable || ArrowOnBlock is not { } arrow) return;
        mArrowFade?.Kill();
        // a flash cut short would otherwise come back to its half-faded alpha and stay visible
        arrow.Color = arrow.Color.WithAlpha(ARROW_RESTING_ALPHA);
        // an open cell shows its number there: the flash passes it by rather than hide it
        if (ChildBlock is { IsBroken: true }) return;
        mArrowFade = Tween.Fade(arrow, alpha, ARROW_FLICK_SEC).SetLoops(2, LoopType.Yoyo);
    }
}
