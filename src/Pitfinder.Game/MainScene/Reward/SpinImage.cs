// Turns an object at a steady speed: the light rays behind a reward.
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.MainScene.Reward;

public sealed class SpinImage : Behaviour
{
    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float degreesPerSecond = 30f;

    protected override void Update()
    {
        gameObject.LocalRotation = (gameObject.LocalRotation + degreesPerSecond * Time.DeltaTime) % 360f;
    }
}
