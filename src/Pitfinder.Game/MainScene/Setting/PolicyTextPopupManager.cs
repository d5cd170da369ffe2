// Our own terms of service and privacy note, read inside the game: the game has no web pages to open.
using Pitfinder.Game.MainScene.Popups;

namespace Pitfinder.Game.MainScene.Setting;

/// <summary>
/// Gives the two policy popups one shared class, which adds only names and texts to MainPopupBase;
/// SettingPopupTemplates.BuildPolicy turns each set into a template of its own.
/// </summary>
public sealed class PolicyTextPopupManager : MainPopupBase
{
    public const string TERMS_TEMPLATE = "TermsOfServicePopup";
    public const string PRIVACY_TEMPLATE = "PrivacyPolicyPopup";

    public const string TERMS_TITLE = "Terms of Service";
    public const string PRIVACY_TITLE = "Privacy Policy";

    /// <summary>
    /// Shown at size 50 in a 740 by 980 box, and BuildPolicy adds no scrolling, so check the fit
    /// after lengthening it.
    /// </summary>
    public const string TERMS_TEXT =
        "Delvora Pitfinder is a free game for this computer. Gold, mana, stars and items exist only inside the game: "
        + "they cannot be bought with real money and have no value outside it. The game is offered as it is, without any "
        + "warranty. Your progress lives only on this computer; if its files are deleted or damaged, it cannot be restored. "
        + "Please take a break now and then.";

    /// <summary>
    /// These are promises about behaviour: code that stores another file or sends data has to
    /// change this text too.
    /// </summary>
    public const string PRIVACY_TEXT =
        "Delvora Pitfinder keeps a few small files on this computer, in its own data folder: a save file with your progress, "
        + "a settings file with your sound, music and vibration choices, and a log that helps us find faults. "
        + "The game sends nothing anywhere: no account, no tracking and no data leave this computer. "
        + "Deleting the data folder removes everything the game has stored.";
}
