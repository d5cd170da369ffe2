// The terms notice a Korean player answers before the first play: the two policies can be read, and
// agreeing records the consent and closes the popup. It has no close button: the boot waits for the answer.
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.MainScene.Popups;
using Pitfinder.Game.MainScene.Setting;

namespace Pitfinder.Game.Boot;

public sealed class NoticePopupManager : MainPopupBase
{
    public const string TEMPLATE = "NoticePopup";

    public void OnClickTermsOfService()
    {
        Click();
        PopupService.Show(PolicyTextPopupManager.TERMS_TEMPLATE, unique: true);
    }

    public void OnClickPrivacyPolicy()
    {
        Click();
        PopupService.Show(PolicyTextPopupManager.PRIVACY_TEMPLATE, unique: true);
    }

    public void OnClickAgree()
    {
        if (!Answer()) return;
        UserPlayDataManager.SetAgreedTermsOfUse();
        Hide();
    }

    // the back key cannot skip the consent
    public override void OnClickClose() { }
}
