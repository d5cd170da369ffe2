namespace Pitfinder.Engine.Tweening;

// Placeholder until the tween library lands: the loop and destruction already call these.
public static class TweenEngine
{
    public static void Update(float deltaTime, float unscaledDeltaTime) { }
    public static int KillTarget(object target) => 0;
    public static int ActiveCount => 0;
}
