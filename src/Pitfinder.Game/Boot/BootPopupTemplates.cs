// The two popups of the boot scenes, built in code like the main scene's small popups.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Hud;
using static Pitfinder.Game.MainScene.Popups.MainPopupKit;

namespace Pitfinder.Game.Boot;

/// <summary>
/// Builds the two boot popups, the terms notice and the update request, out of code instead of a
/// stored layout. Register hands one builder per popup to Templates, under the name that
/// PopupService.Show is later given. Each builder makes the root and its panel, fills the panel,
/// wires the buttons to a new popup manager, and returns the root with that manager attached.
/// </summary>
public static class BootPopupTemplates
{
    public const string YOUR_VERSION = "Your version";
    public const string LATEST_VERSION = "Latest version";

    /// <summary>
    /// Holds the same two names that Register uses, so a popup added to one has to be added to the
    /// other.
    /// </summary>
    public static readonly string[] TemplateNames = { NoticePopupManager.TEMPLATE, NeededGameUpdatePopupManager.TEMPLATE };

    /// <summary>
    /// Passes the builders as delegates, so no popup is built here. BootScenes.Register calls this
    /// ahead of its run-once guard, so a repeated call registers both names again.
    /// </summary>
    public static void Register()
    {
        Templates.Register(NoticePopupManager.TEMPLATE, BuildNotice);
        Templates.Register(NeededGameUpdatePopupManager.TEMPLATE, BuildUpdate);
    }

    /// <summary>
    /// The studio logo's routine polls until no popup is open, so the boot stays on that logo while
    /// this one is up.
    /// </summary>
    private static GameObject BuildNotice()
    {
        var root = Root(NoticePopupManager.TEMPLATE, new Vector2(920, 1180), out var panel);
        // Created before the buttons because their click handlers capture it; it joins the root
        // only at the end, once the children exist.
        var m = new NoticePopupManager();
        Title(panel, "Notice");
        var inset = Inset(panel, "messageGroup", new Vector2(0, 170), new Vector2(800, 560));
        HudUi.Picture(inset, "documentImage", SpriteNames.IconDocument, HudUi.Center, new Vector2(0, 130), new Vector2(220, 220));
        Body(inset, "messageText", "Please agree to the Terms of Service and Privacy Policy to start playing.", new Vector2(0, -130), new Vector2(720, 240), 48);
        // The two link buttons sit 400 apart and are 380 wide, which leaves a gap of 20.
        TextButton(panel, "termsButton", SpriteNames.ButtonBlue, new Vector2(-200, -220), new Vector2(380, 140), "Terms of Service", () => m.OnClickTermsOfService());
        TextButton(panel, "privacyButton", SpriteNames.ButtonBlue, new Vector2(200, -220), new Vector2(380, 140), "Privacy Policy", () => m.OnClickPrivacyPolicy());
        TextButton(panel, "agreeButton", SpriteNames.ButtonGreen, new Vector2(0, -410), new Vector2(620, 170), "Agree", () => m.OnClickAgree());
        root.AddComponent(m);
        return root;
    }

    private static GameObject BuildUpdate()
    {
        var root = Root(NeededGameUpdatePopupManager.TEMPLATE, new Vector2(920, 1180), out var panel);
        var m = new NeededGameUpdatePopupManager();
        Title(panel, "Update Required");
        var inset = Inset(panel, "messageGroup", new Vector2(0, 150), new Vector2(800, 620));
        HudUi.Picture(inset, "updateImage", SpriteNames.BootUpdateIcon, HudUi.Center, new Vector2(0, 170), new Vector2(200, 200));
        Body(inset, "messageText", "A new version is available. Please update to keep playing.", new Vector2(0, -10), new Vector2(720, 160), 46);
        Body(inset, "currentVersionTitle", YOUR_VERSION, new Vector2(-190, -150), new Vector2(360, 60), 38);
        Body(inset, "remoteVersionTitle", LATEST_VERSION, new Vector2(190, -150), new Vector2(360, 60), 38);
        // The value labels go into the manager's fields before it is attached, and share their
        // titles' x of -190 and 190 to form two columns.
        m.currentVersionValueText = Value(inset, "currentVersionValueText", new Vector2(-190, -225), new Vector2(360, 80), 56);
        m.remoteVersionValueText = Value(inset, "remoteVersionValueText", new Vector2(190, -225), new Vector2(360, 80), 56);
        m.remoteVersionValueText.Color = Color.FromHex("#ffc83a");
        TextButton(panel, "updateButton", SpriteNames.ButtonGreen, new Vector2(0, -400), new Vector2(620, 170), "Update", () => m.UpdateApplication());
        root.AddComponent(m);
        return root;
    }
}
