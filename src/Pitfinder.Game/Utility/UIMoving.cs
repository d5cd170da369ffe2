using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;

namespace Pitfinder.Game.Utility;

/// <summary>When its object starts: jump to fromPosition's place and move to toPosition's.</summary>
public sealed class UIMoving : Behaviour
{
    public GameObject? fromPosition;
    public GameObject? toPosition;
    public float duration = 0.3f;

    protected override void Start()
    {
        if (fromPosition is null || toPosition is null) return;
        gameObject.Position = fromPosition.Position;
        Tween.Move(gameObject, toPosition.Position, duration);
    }
}
