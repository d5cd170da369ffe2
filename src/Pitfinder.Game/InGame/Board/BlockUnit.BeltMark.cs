// The belt's direction printed on a closed block that rides a belt, so the way it runs reads on the smallest window.
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.InGame.Board;

public sealed partial class BlockUnit
{
    // over the face and the unbreakable mark, under the frame's edge chevrons and its idle flash
    private const int ORDER_BELT_MARK = 5;

    /*
     * The mark is the block's, not the frame's: it slides with the block between frames, so it never
     * lies over a neighbour's number while the belt moves, and turns to its new frame's direction when
     * the block is put there. It shows only on the closed face: an open cell's number stays clear.
     */
    private SpriteRenderer? mBeltMark;

    /// <summary>The direction mark, null until the block first rides a belt.</summary>
    public SpriteRenderer? BeltMarkImage => mBeltMark;

    private void UpdateBeltMark()
    {
        var frame = ParentFrame;
        if (frame is not { IsMovable: true } || IsBroken || IsPressed)
        {
            if (mBeltMark is not null) mBeltMark.Enabled = false;
            return;
        }
        var mark = mBeltMark ??= MakeBeltMark();
        mark.gameObject.LocalRotation = frame.MoveRotation;
        mark.Enabled = true;
    }

    private SpriteRenderer MakeBeltMark()
    {
        var go = new GameObject("BeltMark", gameObject);
        return go.AddComponent(new SpriteRenderer(BlockPictures.BeltMark)
        {
            SortingOrder = ORDER_BELT_MARK, Enabled = false, MaskInteraction = mMask, Color = Color.White.WithAlpha(mFadeAlpha),
        });
    }
}
