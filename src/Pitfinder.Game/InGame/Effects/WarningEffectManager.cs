// The red flash over the board when a bomb goes off.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;

namespace Pitfinder.Game.InGame.Effects;

public sealed class WarningEffectManager : Behaviour
{
    public const float FlashAlpha = 0.6f;
    public const float FadeSeconds = 1f;

    public SpriteRenderer[] mySpriteRendererArray = Array.Empty<SpriteRenderer>();
    public bool b_initialized;

    private void Init()
    {
        if (b_initialized) return;
        b_initialized = true;
        mySpriteRendererArray = gameObject.GetComponentsInChildren<SpriteRenderer>(true).ToArray();
    }

    /// <summary>Every picture to white at 0.6 and fading out over a second; a flash during a flash starts over.</summary>
    public void ShowWarningEffect()
    {
        Init();
        foreach (var sr in mySpriteRendererArray)
        {
            TweenEngine.KillTarget(sr);
            sr.Color = Color.White.WithAlpha(FlashAlpha);
            Tween.Fade(sr, 0f, FadeSeconds);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var sr in mySpriteRendererArray) TweenEngine.KillTarget(sr);
    }
}
