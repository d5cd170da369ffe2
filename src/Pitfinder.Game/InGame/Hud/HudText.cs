// Texts of the in-game screen: each label keeps its English key and is translated through the language
// table; the language's font rule comes from LanguageManager, which also re-translates the HUD when the
// language changes while it is open.
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data.Localisation;

namespace Pitfinder.Game.InGame.Hud;

public static class HudText
{
    /// <summary>The text of a key in the chosen language; the key itself when the table lacks it.</summary>
    public static string Tr(string key) => LanguageManager.GetSpecificWordToTexts(key);

    /// <summary>Translate every keyed label under a root (inactive ones too) and apply the language's font rule.</summary>
    public static void TranslateUnder(GameObject? root)
    {
        if (root is null) return;
        var labels = new List<TextLabel>();
        foreach (var key in root.GetComponentsInChildren<TextKey>(includeInactive: true))
        {
            if (key.gameObject.GetComponent<TextLabel>() is not { } label) continue;
            label.Text = key.Key;
            labels.Add(label);
        }
        LanguageManager.SetLanguageText(labels);
    }

    /// <summary>Give a label its key and its translated text at once.</summary>
    public static TextLabel Keyed(TextLabel label, string key)
    {
        var tk = label.gameObject.GetComponent<TextKey>() ?? label.gameObject.AddComponent<TextKey>();
        tk.Key = key;
        label.Text = Tr(key);
        return label;
    }

    // numbers the counters show, made once: the frame loop builds no strings
    private static readonly string[] Small = new string[1100];

    public static string Number(int n)
    {
        var i = n + 100;
        if (i < 0 || i >= Small.Length) return n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Small[i] ??= n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
