// Motions for the frame bench: looping tweens, as the game's idle animations run them.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;

namespace Pitfinder.Bench;

internal static class FrameWork
{
    public static void StartMotions(List<GameObject> movers)
    {
        var i = 0;
        foreach (var go in movers)
        {
            var t = (i++ % 3) switch
            {
                0 => Tween.MoveLocal(go, go.LocalPosition + new System.Numerics.Vector3(0, 0.3f, 0), 0.8f),
                1 => Tween.Scale(go, 1.2f, 0.6f),
                _ => Tween.Rotate(go, 45f, 1.1f),
            };
            t.SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }
}
