// The HUD's small effects: the flag flash, the magic circle and the bottom bar sliding away and back.
using System.Numerics;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;

namespace Pitfinder.Tests.InGame.Hud;

/// <summary>
/// Follows three HUD effects through simulated time, using the real in-game scene from HudRig. Each
/// test triggers an effect through a static InGameUIManager call, advances the clock slightly past
/// the effect's length, and compares the end state with values passed in or recorded beforehand.
/// </summary>
public class HudEffectsTests
{
    [Fact]
    public void TheFlagFlashStartsSmallAtTheBlockAndFadesAsItGrows()
    {
        using var rig = new HudRig(level: 3);
        var flash = rig.Ui.CrystalEffectAnimation!;
        // The flash takes x and y from the block but keeps its own depth, so the 7 passed as z
        // must not appear in its position.
        var z = flash.gameObject.Position.Z;
        // After the first round the flash is transparent and at scale 1.5, so the second round
        // passes only if the call resets both.
        for (var n = 0; n < 2; n++) // the second flash restarts the same way
        {
            InGameUIManager.ShowCrystalEffect(new Vector3(1.5f, -2f, 7f), 1.5f);
            rig.Scene.Host.Frame();
            Assert.Equal(new Vector3(1.5f, -2f, z), flash.gameObject.Position);
            Assert.True(flash.Color.A > 0.9f);
            Assert.True(flash.gameObject.LocalScale.X < 0.4f);
            rig.Seconds(0.6f);
            Assert.Equal(0f, flash.Color.A, 3);
            Assert.Equal(1.5f, flash.gameObject.LocalScale.X, 3);
        }
    }

    [Fact]
    public void TheMagicCircleComesFromThePoolAndGoesBack()
    {
        using var rig = new HudRig(level: 3);
        InGameUIManager.ShowMagicCircle(0.5f, false);
        Assert.Null(rig.Ui.magicCircleObj);
        InGameUIManager.ShowMagicCircle(0.5f, true);
        // The reference is kept locally because hiding the circle clears the manager's field at
        // once, while the object itself is checked a frame later.
        var circle = rig.Ui.magicCircleObj!;
        // the shipped pool names its copies after their template
        Assert.Equal(CDefine.MAGIC_CIRCLE, circle.Name);
        Assert.Same(rig.Ui.inGameUIContainer, circle.Parent);
        InGameUIManager.RotateMagicCircle(1f);
        // The turn of 180 degrees takes the 1 s passed in; the extra 0.1 s lets it finish.
        rig.Seconds(1.1f);
        Assert.Equal(180f, rig.Ui.MagicCircleImage!.LocalRotation, 1);
        InGameUIManager.HideMagicCircle(0.5f, true);
        Assert.Null(rig.Ui.magicCircleObj);
        rig.Scene.Host.Frame();
        Assert.True(circle.IsDestroyed || !circle.ActiveSelf);
    }

    [Fact]
    public void TheBottomBarSlidesAwayAndBackOnce()
    {
        using var rig = new HudRig(level: 3);
        var pieces = new[] { rig.Ui.SettingButton!, rig.Ui.toggleTouch!, rig.Ui.SearchItemButton! };
        // Resting places are recorded before the first hide, as both the offsets and the return
        // are measured from them.
        var rest = pieces.Select(p => p.GetComponent<RectTransform>()!.AnchoredPosition).ToArray();
        InGameUIManager.HideInGameBottomMenu();
        InGameUIManager.HideInGameBottomMenu(); // already away: ignored
        rig.Seconds(0.6f);
        Assert.True(rig.Ui.b_hidingInGameUIBottomMenu);
        var away = pieces.Select(p => p.GetComponent<RectTransform>()!.AnchoredPosition).ToArray();
        // Each piece leaves by 300 units in its own direction. A second hide that was not ignored
        // could push it further than that.
        Assert.Equal(rest[0] + new Vector2(-300, 0), away[0]);
        Assert.Equal(rest[1] + new Vector2(0, -300), away[1]);
        Assert.Equal(rest[2] + new Vector2(300, 0), away[2]);

        // a new level brings it back
        InGameScene.StartLevel();
        rig.Seconds(0.6f);
        Assert.False(rig.Ui.b_hidingInGameUIBottomMenu);
        Assert.Equal(rest, pieces.Select(p => p.GetComponent<RectTransform>()!.AnchoredPosition).ToArray());
    }
}
