// The tool switch: pickaxe breaks, magic wand marks. The chosen tool is the state the rules read on every
// tap; the switch shows it with its skeletal picture, its background colour and its two labels.
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Services;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame;

public sealed class TouchToggleManager : CSingletonMono<TouchToggleManager>
{
    public const string PICKAXE = "pickaxe";
    public const string MAGICWAND = "magicwand";
    public const string SWITCH_SUFFIX = "_switch";
    public const float SWITCH_SECONDS = 0.3f;

    public CData.InGameTouchType myTouchType = CData.InGameTouchType.pickAxe;
    public string toolAnimationName = PICKAXE;

    public SkeletonAnimation? toolAnimation;
    public Color onColorBg = Color.FromHex("#f0a640");
    public Color offColorBg = Color.FromHex("#8a5cf0");
    public Image? toggleBgImage;
    public TextLabel? onText;
    public TextLabel? offText;
    public readonly List<IColored> imagesForDim = new();
    public readonly List<Color> imageOriginColor = new();
    private bool mDimmed;

    private static TouchToggleManager Toggle => newInstance;

    public static void InitTouchMethod() => Toggle._InitTouchMethod();
    public static void Switching() => Toggle._Switching();
    public static void DoSwitch() => Toggle._DoSwitch();
    public static CData.InGameTouchType GetTouchType() => Toggle._GetTouchType();
    public static void DisableToggle() => Instance?._DisableToggle();
    public static void EnableToggle() => Instance?._EnableToggle();

    /// <summary>Remember every picture under the switch with its colour as first seen (for dimming).</summary>
    public void CollectImages()
    {
        imagesForDim.Clear();
        imageOriginColor.Clear();
        foreach (var img in gameObject.GetComponentsInChildren<Image>(includeInactive: true)) Collect(img);
        // the tool itself is drawn by the knob's sprites: a bright tool on a dark switch looks pressable
        foreach (var sprite in gameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) Collect(sprite);
    }

    private void Collect(IColored picture)
    {
        imagesForDim.Add(picture);
        imageOriginColor.Add(picture.Color);
    }

    public void _InitTouchMethod()
    {
        myTouchType = CData.InGameTouchType.pickAxe;
        toolAnimationName = PICKAXE;
        toolAnimation?.SetAnimation(0, PICKAXE, false);
        TweenEngine.KillTarget(this);
        if (toggleBgImage is not null) toggleBgImage.Color = onColorBg;
        SetAlpha(offText, 0);
        SetAlpha(onText, 1);
    }

    /// <summary>The switch's button: a touch sound and tap, then the other tool.</summary>
    public void _Switching()
    {
        GameRoot.Audio.PlaySFX("01_touch_sfx");
        GameRoot.Audio.ExcuteVibrate(3);
        _DoSwitch();
    }

    /// <summary>The other tool, with the switch's animation (tutorials call this without the touch sound).</summary>
    public void _DoSwitch()
    {
        if (toolAnimationName is not (PICKAXE or MAGICWAND)) return;
        var toWand = toolAnimationName == PICKAXE;
        myTouchType = toWand ? CData.InGameTouchType.magicWand : CData.InGameTouchType.pickAxe;
        toolAnimationName = toWand ? MAGICWAND : PICKAXE;
        toolAnimation?.SetAnimation(0, toolAnimationName + SWITCH_SUFFIX, false);
        TweenEngine.KillTarget(this);
        var seq = new Sequence();
        seq.SetTarget(this);
        if (toggleBgImage is not null && !mDimmed) seq.Join(Tween.Color(toggleBgImage, toWand ? offColorBg : onColorBg, SWITCH_SECONDS));
        var fadeOut = toWand ? onText : offText;
        var fadeIn = toWand ? offText : onText;
        if (fadeOut is not null) seq.Join(Tween.Fade(fadeOut, 0, SWITCH_SECONDS));
        if (fadeIn is not null) seq.Join(Tween.Fade(fadeIn, 1, SWITCH_SECONDS));
    }

    public CData.InGameTouchType _GetTouchType() => myTouchType;

    /// <summary>Dark and unpressable (while the search item is armed).</summary>
    public void _DisableToggle()
    {
        if (imagesForDim.Count == 0) CollectImages();
        TweenEngine.KillTarget(this);
        mDimmed = true;
        for (var i = 0; i < imagesForDim.Count; i++)
        {
            var c = imagesForDim[i].Color;
            imagesForDim[i].Color = new Color(c.R * 0.2f, c.G * 0.2f, c.B * 0.2f, c.A);
        }
        SetButtons(false);
        var label = myTouchType == CData.InGameTouchType.pickAxe ? onText : offText;
        if (label is not null)
        {
            var c = label.Color;
            label.Color = new Color(c.R * 0.2f, c.G * 0.2f, c.B * 0.2f, c.A);
        }
    }

    public void _EnableToggle()
    {
        mDimmed = false;
        // the knob's animation owns the alpha (which tool shows): only the tint comes back
        for (var i = 0; i < imagesForDim.Count; i++) imagesForDim[i].Color = imageOriginColor[i].WithAlpha(imagesForDim[i].Color.A);
        SetButtons(true);
        if (toggleBgImage is not null) toggleBgImage.Color = myTouchType == CData.InGameTouchType.pickAxe ? onColorBg : offColorBg;
        var label = myTouchType == CData.InGameTouchType.pickAxe ? onText : offText;
        if (label is not null) label.Color = Color.White;
    }

    private void SetButtons(bool interactable)
    {
        foreach (var b in gameObject.GetComponentsInChildren<Button>(includeInactive: true)) b.Interactable = interactable;
    }

    private static void SetAlpha(TextLabel? label, float alpha)
    {
        if (label is not null) label.Color = label.Color.WithAlpha(alpha);
    }
}
