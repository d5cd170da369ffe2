// A bomb's explosion: a short flip-book of pictures, played each time the effect is switched on.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.InGame.Board;

public sealed class ExplosionEffect : Behaviour
{
    public const float FRAME_TIME = 0.07f;

    protected override void OnEnable() => StartRoutine(CoPlay());

    private IEnumerator CoPlay()
    {
        var sr = gameObject.GetComponent<SpriteRenderer>();
        if (sr is null) yield break;
        sr.Enabled = true;
        var frameWait = new SecondsTimer();
        foreach (var frame in BoardTemplates.ExplosionFrames)
        {
            sr.Sprite = frame;
            yield return frameWait.For(FRAME_TIME);
        }
        sr.Enabled = false;
    }
}
