// One row of the language popup: the language's own name in its own font, and an outline that marks the chosen one.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;

namespace Pitfinder.Game.Data.Localisation;

public sealed class LanguageRowManager : Behaviour
{
    public static readonly Color ChosenOutline = Color.Black;
    public static readonly Color OtherOutline = Color.White;

    public int myIndex = -1;
    public CData.LanguageType myLanguageType;
    public TextLabel? languageText;
    public Image? buttonOutlineImage;

    /// <summary>Told which row was tapped; the popup sets it.</summary>
    public Action<LanguageRowManager>? OnTapped;

    public void Init(int index, CData.LanguageType type, string shownName)
    {
        myIndex = index;
        myLanguageType = type;
        if (languageText is null) return;
        languageText.Text = shownName;
        languageText.Font = LanguageManager.GetFont(type.ToString());
    }

    public void SetChosen(bool chosen)
    {
        if (buttonOutlineImage is not null) buttonOutlineImage.Color = chosen ? ChosenOutline : OtherOutline;
    }

    public bool IsChosen => buttonOutlineImage is not null && buttonOutlineImage.Color == ChosenOutline;

    public void OnClickRow() => OnTapped?.Invoke(this);
}
