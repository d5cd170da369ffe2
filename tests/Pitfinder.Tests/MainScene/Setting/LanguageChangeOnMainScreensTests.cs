// A language confirmed over the main screens turns the menu pages' texts, not only the settings popup's.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Localisation;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.MainScene;
using Pitfinder.Tests.MainScene.Home;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.MainScene.Setting;

/// <summary>
/// Opens the whole main scene, picks a language through the popup's own handlers, then reads the
/// labels on the pages behind it. The level button is checked against a literal text, the keyed
/// labels against the language table. The collection keeps these tests from running in parallel
/// with others that share the same global state.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public class LanguageChangeOnMainScreensTests
{
    [Theory]
    [InlineData(CData.LanguageType.Russian, "Уровень 1")]
    [InlineData(CData.LanguageType.Korean, "레벨 1")]
    public void ConfirmedLanguageRelabelsTheMenuPages(CData.LanguageType language, string levelButton)
    {
        using var rig = new MainSceneRig();
        var popup = MainUIManager.ShowLanguageSelectPopup()!;
        rig.Settle();
        var select = popup.GetComponent<LanguageSelectPopupManager>()!;
        // Single fails unless exactly one row carries the language; inactive rows count too.
        var row = popup.GetComponentsInChildren<LanguageRowManager>(includeInactive: true).Single(r => r.myLanguageType == language);
        select.OnClickRow(row);
        select.OnClickConfirm();
        rig.Settle();

        Assert.Equal(levelButton, rig.Home.levelButtonText!.Text);
        // Searches from the scene's roots and includes inactive objects, so labels on pages not
        // showing are checked as well.
        var keyed = World.Current.Roots.SelectMany(r => r.GetComponentsInChildren<TextKey>(includeInactive: true))
            .Where(k => k.Key is "Shop" or "Records" or "Tasks")
            .Select(k => k.gameObject.GetComponent<TextLabel>())
            .OfType<TextLabel>().ToList();
        // Assert.All passes on an empty list, so at least one label has to be found first.
        Assert.NotEmpty(keyed);
        Assert.All(keyed, l => Assert.Equal(LanguageManager.GetSpecificWordToTexts(l.GetComponent<TextKey>()!.Key), l.Text));
        // A lookup that merely returned its key would satisfy the comparison above, so the English
        // words themselves must be gone.
        Assert.DoesNotContain(keyed, l => l.Text is "Shop" or "Records" or "Tasks");
    }
}
