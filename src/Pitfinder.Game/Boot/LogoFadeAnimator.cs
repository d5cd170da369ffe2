// The logo scenes' fade: the trigger "fade_out" fades the whole scene to black, and the end of the fade
// hands the scene it names to the listener (the scene's manager loads it).
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Boot;

public sealed class LogoFadeAnimator : Behaviour
{
    public const string FADE_OUT = "fade_out";
    public const float FADE_SECONDS = 0.4f;

    public CanvasGroup? group;

    /// <summary>The scene the animation's end event names.</summary>
    public string nextScene = "";

    public Action<string>? FadeOutComplete;

    public bool IsFading { get; private set; }

    public void SetTrigger(string trigger)
    {
        if (trigger != FADE_OUT)
        {
            LOG.warn("logo animation has no trigger " + trigger);
            return;
        }
        if (IsFading) return;
        IsFading = true;
        if (group is null) { FadeOutComplete?.Invoke(nextScene); return; }
        Tween.Fade(group, 0f, FADE_SECONDS).SetUpdate(true).OnComplete(() => FadeOutComplete?.Invoke(nextScene));
    }
}
