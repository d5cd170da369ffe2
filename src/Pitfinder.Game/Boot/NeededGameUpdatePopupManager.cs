// The update popup: this build is older than the one the store offers. Its one button opens the store
// page; nothing closes it, so an old build stays here.
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.MainScene.Popups;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Boot;

public sealed class NeededGameUpdatePopupManager : MainPopupBase
{
    public const string TEMPLATE = "NeededGameUpdatePopup";

    public TextLabel? currentVersionValueText;
    public TextLabel? remoteVersionValueText;

    protected override void Awake()
    {
        if (currentVersionValueText is not null) currentVersionValueText.Text = "v" + VersionManager.GetCurrentGameVersion();
        if (remoteVersionValueText is not null) remoteVersionValueText.Text = "v" + VersionManager.GetRemoteGameVersion();
        base.Awake();
    }

    public void UpdateApplication()
    {
        Click();
        Device.Store.OpenUrl(CDefine.GetURLforStore("delvora", false));
    }

    public override void OnClickClose() { }
}
