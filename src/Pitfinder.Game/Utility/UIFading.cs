using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;

namespace Pitfinder.Game.Utility;

/// <summary>When its object starts: set the image's and/or text's alpha to fromAlpha and fade to toAlpha.</summary>
public sealed class UIFading : Behaviour
{
    public float fromAlpha;
    public float toAlpha = 1f;
    public float duration = 0.3f;

    protected override void Start()
    {
        if (GetComponent<Image>() is { } image) Fade(image);
        if (GetComponent<TextLabel>() is { } text) Fade(text);
    }

    private void Fade(IColored c)
    {
        MyUtils.ExSetAlpha(c, fromAlpha);
        Tween.Fade(c, toAlpha, duration);
    }
}
