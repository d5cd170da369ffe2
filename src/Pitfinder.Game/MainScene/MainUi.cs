// Small builders the main screens share: panels, keyed labels, buttons that sound, pulse and act once.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data.Settings;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.InGame.Hud;

namespace Pitfinder.Game.MainScene;

public static class MainUi
{
    public const string TouchSound = "01_touch_sfx";
    public const int LightPulse = 3;

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Color Ink = new(0.16f, 0.1f, 0.28f);
    public static readonly Color Outline = new(0.1f, 0.06f, 0.2f, 0.85f);
    public static readonly Color Accent = new(0.72f, 0.4f, 0.05f);

    public static GameObject Rect(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
        => HudUi.Rect(parent, name, anchor, position, size, pivot);

    public static GameObject Full(GameObject parent, string name) => HudUi.Full(parent, name);

    public static Image Picture(GameObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, bool sliced = false)
    {
        var go = Rect(parent, name, anchor, position, size);
        return go.AddComponent(new Image(sprite) { Type = sliced ? ImageType.Sliced : ImageType.Simple, PreserveAspect = !sliced, RaycastTarget = false });
    }

    /// <summary>A label that keeps its English key, so it can be translated again when the language changes.</summary>
    public static TextLabel Text(GameObject parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        TextAlign align = TextAlign.MiddleCenter)
    {
        var label = HudUi.Label(parent, name, anchor, position, size, fontSize, align);
        label.AutoSize = true;
        if (key.Length > 0) HudText.Keyed(label, key);
        return label;
    }

    /// <summary>A label whose text the code sets (numbers, names): no key.</summary>
    public static TextLabel Value(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        TextAlign align = TextAlign.MiddleCenter)
    {
        var label = HudUi.Label(parent, name, anchor, position, size, fontSize, align);
        label.AutoSize = true;
        return label;
    }

    /// <summary>A pressable picture: the touch sound and a light pulse, then the action.</summary>
    public static Button Button(GameObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Action onClick,
        bool sliced = true)
    {
        var go = Rect(parent, name, anchor, position, size);
        go.AddComponent(new Image(sprite) { Type = sliced ? ImageType.Sliced : ImageType.Simple, PreserveAspect = !sliced });
        var b = go.AddComponent<Button>();
        b.AddListener(onClick);
        return b;
    }

    /// <summary>What every button does before it acts.</summary>
    public static void Feedback()
    {
        SoundPlayManager.PlaySFX(TouchSound);
        SettingManager.ExcuteVibrate(LightPulse);
    }

    /// <summary>A page whose owner has not built it yet: its title and picture, so the menu still reads.</summary>
    public static void PagePlaceholder(GameObject page, string titleKey, string icon)
    {
        var panel = Rect(page, "placeholder", Center, new Vector2(0, 80), new Vector2(820, 900));
        panel.AddComponent(new Image(SpriteNames.Panel) { Type = ImageType.Sliced, RaycastTarget = false });
        Text(panel, "title", titleKey, new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(700, 120), 72);
        Picture(panel, "icon", icon, Center, new Vector2(0, 20), new Vector2(300, 300));
        Picture(panel, "lock", SpriteNames.IconLock, Center, new Vector2(0, -250), new Vector2(150, 150));
        Text(panel, "soon", "Coming Soon", new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(700, 100), 54);
    }
}
