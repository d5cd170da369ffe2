using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;

namespace Pitfinder.Game.Utility;

/// <summary>When its object starts: scale to (fromSacle, fromSacle, 1) and grow uniformly to toSacle.</summary>
public sealed class UISizing : Behaviour
{
    public float fromSacle;
    public float toSacle = 1f;
    public float duration = 0.3f;

    protected override void Start()
    {
        gameObject.LocalScale = new Vector3(fromSacle, fromSacle, 1f);
        Tween.Scale(gameObject, new Vector3(toSacle, toSacle, 1f), duration);
    }
}
