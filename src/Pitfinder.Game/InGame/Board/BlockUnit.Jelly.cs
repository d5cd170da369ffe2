// The jelly monster's side of a block: making it, handing it to a neighbour, its touch and its death.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Game.InGame.Gimmick;
using Pitfinder.Game.Services;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame.Board;

public sealed partial class BlockUnit
{
    /// <summary>The monster sits just in front of the block's own pictures.</summary>
    public const float JELLY_DEPTH = -0.3f;

    private void CreateJellyObject()
    {
        GimmickTemplates.EnsureRegistered();
        var jelly = Templates.Instantiate(JellyImageTemplate, gameObject);
        if (jelly is null)
        {
            LOG.warn("no jelly template : " + JellyImageTemplate);
            return;
        }
        jelly.LocalPosition = new Vector3(0, 0, JELLY_DEPTH);
        JellyObject = jelly;
    }

    private void OnJellyDie(GameObject jelly)
    {
        if (jelly.GetComponent<JellySlime>() is { } slime) slime.Die();
        else GameObject.Destroy(jelly);
    }

    private void OnJellyTouch(GameObject jelly) => jelly.GetComponent<JellySlime>()?.Touch();

    /// <summary>Hand the monster to a neighbouring block and let it walk there over the duration.</summary>
    public void MoveJelly(BlockUnit nextBlock, float duration)
    {
        if (JellyObject is not { IsDestroyed: false } jelly || nextBlock == this) return;
        var depth = jelly.LocalPosition.Z;
        jelly.SetParent(nextBlock.gameObject, true);
        var p = jelly.LocalPosition;
        jelly.LocalPosition = new Vector3(p.X, p.Y, depth);
        nextBlock.JellyObject = jelly;
        JellyObject = null;
        jelly.GetComponent<JellySlime>()?.Move();
        TweenEngine.KillTarget(jelly);
        Tween.MoveLocal(jelly, new Vector3(0, 0, depth), duration);
        GameRoot.Audio.PlaySFX("44_slime_moving");
    }
}
