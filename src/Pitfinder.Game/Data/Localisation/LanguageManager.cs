// Puts texts on screen in the chosen language: keyed lookups, bulk re-translation of the scene, and the font rule.
using System.Runtime.CompilerServices;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Localisation;

public sealed class LanguageManager : CSingletonMono<LanguageManager>
{
    public const float JAPANESE_FONT_RATIO = 0.9f;

    /// <summary>Font family names the host maps to font files: one for Korean, one for every other language.</summary>
    public string krFont = "Korean";
    public string enFont = "Main";

    /// <summary>Top-level objects whose texts the bulk re-translation walks; screens add theirs when they open.</summary>
    public List<GameObject> rootObject = new();

    /*
     * The Japanese ratio must not compound: a screen re-translated several times keeps 0.9 × the size
     * it was authored with. Each label remembers its authored size and the size the rule last gave it;
     * when the label still shows that size, the rule starts again from the authored one. A size set by
     * the screen in between counts as newly authored.
     */
    private sealed class SizeMemo
    {
        public float Authored;
        public float Applied;
    }

    private static readonly ConditionalWeakTable<TextLabel, SizeMemo> Sizes = new();

    private static LanguageController Controller => LanguageController.Instance;

    public static string GetSpecificWordToTexts(string text) => Controller.GetTextByString(text);

    public static void SetLanguageText(IReadOnlyList<TextLabel> texts) => newInstance._SetLanguageText(texts);
    public static void LanguageUpdate() => newInstance._LanguageUpdate();
    public static string ReturnFont() => newInstance._ReturnFont();
    public static string GetFont(string languageName) => newInstance._GetFont(languageName);

    /// <summary>Screens call this on every text under them when they first open.</summary>
    public void _SetLanguageText(IReadOnlyList<TextLabel> texts)
    {
        for (var i = 0; i < texts.Count; i++) texts[i].Text = GetSpecificWordToTexts(texts[i].Text);
        ChangeFontRatio(texts);
    }

    /// <summary>Switch every text under the root objects to the chosen language, whatever language it shows now.</summary>
    public void _LanguageUpdate()
    {
        LOG.debug("=========== DLV - 언어 번역 처리");
        LOG.debug("DLV - rootObject count = " + rootObject.Count);
        if (rootObject.Count == 0)
        {
            LOG.warn("DLV - RootObject count = " + rootObject.Count);
            return;
        }
        var texts = new List<TextLabel>();
        foreach (var root in rootObject)
        {
            if (root is null || root.IsDestroyed) continue;
            LOG.debug("DLV - rootObject name = " + root.Name);
            foreach (var t in root.GetComponentsInChildren<TextLabel>(includeInactive: true))
            {
                Retranslate(t);
                texts.Add(t);
            }
        }
        ChangeFontRatio(texts);
    }

    public void AddRootObject(GameObject root)
    {
        if (!rootObject.Contains(root)) rootObject.Add(root);
    }

    public string _ReturnFont() => _GetFont(Controller.CurrentColumn());

    public string _GetFont(string languageName) => languageName == nameof(CData.LanguageType.Korean) ? krFont : enFont;

    /// <summary>The font and size rule of the chosen language; Portuguese, Russian and Spanish leave texts as they are.</summary>
    public void ChangeFontRatio(IReadOnlyList<TextLabel> texts)
    {
        var ratio = RatioOf(Controller.CurrentColumn());
        if (ratio is not { } r) return;
        var font = _ReturnFont();
        for (var i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            t.Font = font;
            Retranslate(t);
            var authored = AuthoredSize(t);
            // a hair of slack so 40 × 0.9 is 36, not 35.99…
            var size = (float)Math.Floor(authored * r + 1e-4f);
            t.FontSize = size;
            Sizes.AddOrUpdate(t, new SizeMemo { Authored = authored, Applied = size });
        }
    }

    /// <summary>The size a label was authored with, as far as the font rule knows.</summary>
    public static float AuthoredSize(TextLabel t)
        => Sizes.TryGetValue(t, out var memo) && memo.Applied == t.FontSize ? memo.Authored : t.FontSize;

    public static float? RatioOf(string languageName) => languageName switch
    {
        nameof(CData.LanguageType.Korean) or nameof(CData.LanguageType.English)
            or nameof(CData.LanguageType.ChineseSimplified) or nameof(CData.LanguageType.ChineseTraditional) => 1f,
        nameof(CData.LanguageType.Japanese) => JAPANESE_FONT_RATIO,
        _ => null,
    };

    // any column matches, so a text already shown in another language is found again and switched
    private static void Retranslate(TextLabel t)
    {
        var code = Controller.GetTextCodeByString(t.Text);
        if (code > 0) t.Text = Controller.GetTextByCode(code);
    }
}
