// The chapter complete and chapter unlock popups, built in code and registered as templates.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Characters;
using Pitfinder.Game.InGame.Hud;
using static Pitfinder.Game.MainScene.Popups.MainPopupKit;

namespace Pitfinder.Game.MainScene.Chapter;

/// <summary>
/// Builds the chapter complete and chapter unlock popups and registers each builder under the
/// TEMPLATE name of its manager. Register also calls the registrations of the task popup and the
/// progress view, so one call covers those screens too. Each builder makes the root and panel,
/// stores the parts it creates in the manager's public fields, and adds the manager to the root
/// last, when those fields are filled. The button callbacks capture that manager.
/// </summary>
public static class ChapterPopupTemplates
{
    public static void Register()
    {
        Templates.Register(ChapterCompletePopupManager.TEMPLATE, BuildComplete);
        Templates.Register(ChapterUnlockPopupManager.TEMPLATE, BuildUnlock);
        TaskPopupTemplates.Register();
        ProgressViewTemplates.Register();
    }

    private static GameObject BuildComplete()
    {
        var root = new GameObject(ChapterCompletePopupManager.TEMPLATE);
        root.AddComponent<RectTransform>();
        var popup = root.AddComponent<Popup>();
        // The back key is ignored here; the tap area added below is what calls ClosePopup.
        popup.IgnoreBackKey = true;
        var panel = HudUi.Rect(root, "Panel", HudUi.Center, new Vector2(0, 60), new Vector2(1000, 1200));
        popup.Panel = panel;
        var m = new ChapterCompletePopupManager();
        HudUi.Picture(panel, "glow", SpriteNames.Glow, HudUi.Center, new Vector2(0, -40), new Vector2(900, 900)).Color = new Color(1, 0.9f, 0.5f, 0.7f);
        var stand = HudUi.Rect(panel, "character", HudUi.Center, new Vector2(0, -120), WizardCharacter.Size);
        m.characterAnimation = WizardCharacter.CreateAnimation(stand);
        m.fanfareAnimation = ChapterFanfare.Create(panel, new Vector2(0, 260));
        var hint = HudText.Keyed(HudUi.Label(panel, "touchGuideText", HudUi.Center, new Vector2(0, -500), new Vector2(800, 80), 46), "Tap to continue");
        hint.Color = Color.White;
        HudUi.Clickable(HudUi.Full(root, "tapArea"), () => m.ClosePopup()).PressedScale = 1f;
        // Relies on the tap area being the newest child of the root. A child added between these
        // two lines would get the image instead.
        root.GetChild(root.ChildCount - 1).AddComponent(new Image(SpriteNames.Overlay) { Color = new Color(0, 0, 0, 0) });
        root.AddComponent(m);
        return root;
    }

    private static GameObject BuildUnlock()
    {
        var root = Root(ChapterUnlockPopupManager.TEMPLATE, new Vector2(920, 1180), out var panel, 40);
        var m = new ChapterUnlockPopupManager();
        Title(panel, "New Chapter");
        CloseButton(panel, () => m.ClosePopup());
        var frame = Inset(panel, "pictureFrame", new Vector2(0, 150), new Vector2(720, 560));
        // Only a starting picture: Start replaces it with the next chapter's sprite, and when
        // there is no next chapter this one stays.
        m.chapterImage = HudUi.Picture(frame, "chapterImage", ChapterInfoManagerPreview(1), HudUi.Center, new Vector2(0, 20), new Vector2(640, 480));
        m.lockAnimation = ChapterLock.Create(frame, new Vector2(0, 10));
        var title = HudUi.Label(panel, "chapterTitle", HudUi.Center, new Vector2(0, -210), new Vector2(800, 110), 64);
        title.Color = Ink;
        title.OutlineWidth = 0;
        m.chapterTitle = title;
        m.UnlockButton = TextButton(panel, "UnlockButton", SpriteNames.ButtonYellow, new Vector2(0, -400), new Vector2(520, 170), "Unlock", () => m.OnUnlock());
        root.AddComponent(m);
        return root;
    }

    private static string ChapterInfoManagerPreview(int i) => Data.Chapters.ChapterInfoManager.PreviewSpriteName(i);
}
