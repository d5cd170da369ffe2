// Motions for the frame bench; looping tweens once the tween library is in, routines meanwhile.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Bench;

internal static class FrameWork
{
    public static void StartMotions(List<GameObject> movers)
    {
        foreach (var go in movers) Scheduler.Start(Bob(go));
    }

    private static IEnumerator Bob(GameObject go)
    {
        var start = go.LocalPosition;
        var t = 0f;
        while (true)
        {
            t += Time.DeltaTime;
            go.LocalPosition = start + new System.Numerics.Vector3(0, MathF.Sin(t * 3f) * 0.2f, 0);
            yield return null;
        }
    }
}
