// The tool switch and the settings switches: what a press shows and stores.
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Settings;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Hud;

namespace Pitfinder.Tests.InGame.Hud;

/// <summary>
/// Covers two kinds of switch: the HUD's tool switch and the sliding on/off switches of the
/// settings. The tool tests use the single TouchToggleManager.Instance, switch it by a press or by
/// DoSwitch, wait for the animation, and compare tool, colours and label visibility. Dimming and
/// restoring are tested with either tool chosen, because restoring must not reveal the hidden one.
/// The settings test builds two ToggleManager objects by hand with MakeSwitch and runs their slides
/// with a time offset, to show that each keeps its own progress.
/// </summary>
public class ToolSwitchTests
{
    /// <summary>
    /// Compares red, green and blue to three decimals and leaves alpha out, so a difference in
    /// transparency does not fail it.
    /// </summary>
    private static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
    }

    [Fact]
    public void EachPressSwitchesToolAnimationColourAndLabels()
    {
        using var rig = new HudRig();
        var t = TouchToggleManager.Instance!;
        Assert.Equal(CData.InGameTouchType.pickAxe, TouchToggleManager.GetTouchType());

        rig.Press(rig.Ui.toggleTouch!);
        rig.Seconds(0.4f);
        Assert.Equal(CData.InGameTouchType.magicWand, TouchToggleManager.GetTouchType());
        Assert.Equal("magicwand_switch", t.toolAnimation!.Current!.Name);
        Near(t.offColorBg, t.toggleBgImage!.Color);
        // Both labels exist the whole time and alpha picks the visible one: with the wand onText
        // is at 0 and offText at 1, and with the pickaxe the pair is reversed.
        Assert.Equal((0f, 1f), (t.onText!.Color.A, t.offText!.Color.A));

        rig.Press(rig.Ui.toggleTouch!);
        rig.Seconds(0.4f);
        Assert.Equal(CData.InGameTouchType.pickAxe, TouchToggleManager.GetTouchType());
        Assert.Equal("pickaxe_switch", t.toolAnimation.Current!.Name);
        Near(t.onColorBg, t.toggleBgImage.Color);
        Assert.Equal((1f, 0f), (t.onText.Color.A, t.offText.Color.A));
    }

    [Fact]
    public void ALevelAlwaysStartsWithThePickaxe()
    {
        using var rig = new HudRig();
        // Switches to the wand first, since otherwise the pickaxe would be there already and the
        // level start would prove nothing.
        TouchToggleManager.DoSwitch();
        InGameScene.StartLevel();
        Assert.Equal(CData.InGameTouchType.pickAxe, TouchToggleManager.GetTouchType());
        Assert.Equal(TouchToggleManager.PICKAXE, TouchToggleManager.Instance!.toolAnimationName);
    }

    [Fact]
    public void EnablingAfterTheWandWasDimmedWhitensTheWandLabel()
    {
        using var rig = new HudRig();
        var t = TouchToggleManager.Instance!;
        TouchToggleManager.DoSwitch();
        // The switch gets time to finish, so the dimming starts from settled label colours.
        rig.Seconds(0.4f);
        TouchToggleManager.DisableToggle();
        Assert.Equal(0.2f, t.offText!.Color.R, 3);
        TouchToggleManager.EnableToggle();
        Assert.Equal(Color.White, t.offText.Color);
        // The pickaxe label must stay at alpha 0: restoring may whiten the label of the chosen
        // tool but not bring back the other one.
        Assert.Equal(0f, t.onText!.Color.A);
        Assert.Equal(t.offColorBg, t.toggleBgImage!.Color);
    }

    [Fact]
    public void DimmingDarkensTheToolPictureToo()
    {
        using var rig = new HudRig();
        var knob = TouchToggleManager.Instance!.toolAnimation!.gameObject.GetComponentsInChildren<SpriteRenderer>();
        Assert.NotEmpty(knob);
        // The colours are copied out as the reference for both the dimming and the restoring
        // below.
        var before = knob.Select(r => r.Color).ToArray();
        TouchToggleManager.DisableToggle();
        // Dimming multiplies the colour each renderer already had, so a green of 0.5 becomes 0.1,
        // and a tinted part keeps its tint.
        for (var i = 0; i < knob.Count; i++) Assert.Equal(before[i].G * 0.2f, knob[i].Color.G, 3);
        TouchToggleManager.EnableToggle();
        // Compared without a tolerance, so enabling has to give back exactly the colours from
        // before.
        for (var i = 0; i < knob.Count; i++) Assert.Equal(before[i], knob[i].Color);

        // with the wand chosen, dimming and restoring must not bring the pickaxe back into view
        TouchToggleManager.DoSwitch();
        rig.Seconds(0.5f);
        // Taken after the switch has settled, these alphas tell which tool parts are visible with
        // the wand chosen.
        var shown = knob.Select(r => r.Color.A).ToArray();
        TouchToggleManager.DisableToggle();
        TouchToggleManager.EnableToggle();
        Assert.Equal(shown, knob.Select(r => r.Color.A).ToArray());
    }

    /// <summary>
    /// Builds a track with handle, icons and background, and returns the switch awake and wired.
    /// The stored setting must be in place before the call if the switch is to start from it.
    /// </summary>
    private static ToggleManager MakeSwitch(GameObject parent, CData.SettingType type)
    {
        var track = new GameObject("toggle " + type, parent);
        var rt = track.AddComponent<RectTransform>().Set(HudUi.Center, HudUi.Center, HudUi.Center, System.Numerics.Vector2.Zero, new(160, 64));
        var handle = HudUi.Rect(track, "handle", HudUi.Center, System.Numerics.Vector2.Zero, new(56, 56));
        var on = HudUi.Picture(track, "on", "icon_check", HudUi.Center, System.Numerics.Vector2.Zero, new(40, 40));
        var off = HudUi.Picture(track, "off", "icon_close", HudUi.Center, System.Numerics.Vector2.Zero, new(40, 40));
        var bg = track.AddComponent(new Image("toggle_track"));
        // wired before it wakes, as a scene would have it
        track.SetActive(false);
        var m = track.AddComponent<ToggleManager>();
        m.mySettingType = type;
        m.toggle = rt;
        m.handle = handle;
        m.onIcon = on;
        m.offIcon = off;
        m.toggleBgImage = bg;
        m.speed = 1f;
        // Activation comes last, when the fields are filled, so that waking up finds its setting
        // type, handle and icons.
        track.SetActive(true);
        return m;
    }

    [Fact]
    public void TwoSwitchesSlidingAtOnceKeepTheirOwnProgressAndStoreAtTheEnd()
    {
        using var host = new Pitfinder.Engine.Hosting.HeadlessHost();
        Pitfinder.Game.Services.GameRoot.Compose(Pitfinder.Game.Services.GameRoot.Shipped());
        // Stored before the switches are made, so the sound switch starts off while music keeps
        // its default. The two then slide in opposite directions.
        SettingManager.SetSFXStatusValue(CData.OnOffValue.Off);
        var canvas = Canvas.Create("c").gameObject;
        var sfx = MakeSwitch(canvas, CData.SettingType.SFX);
        var bgm = MakeSwitch(canvas, CData.SettingType.BGM);
        host.Frame();
        Assert.Equal(CData.OnOffValue.Off, sfx.isOn);
        Assert.Equal(sfx.offPosX, sfx.handleTransform!.AnchoredPosition.X, 3);

        sfx.Switching();
        host.Frames(3);
        // The second switch starts three frames after the first, so progress shared between them
        // would show up in the numbers below.
        bgm.Switching();
        host.Frames(3);
        // Progress grows by 4 per second at speed 1. After six frames it is 24 steps and after
        // three frames 12, so a step of 1/60 second would give 0.4 and 0.2.
        Assert.Equal(6 * 4 * host.Step, sfx.t, 3);
        Assert.Equal(3 * 4 * host.Step, bgm.t, 3);

        // At 4 per second, 0.3 seconds is worth 1.2 of progress, which is enough for both slides
        // to end.
        host.Seconds(0.3f);
        Assert.False(sfx.switching);
        Assert.False(bgm.switching);
        Assert.Equal(CData.OnOffValue.On, sfx.isOn);
        Assert.Equal(CData.OnOffValue.On, SettingManager.GetSFXStatusValue());
        // Music ends off because it began on. Each switch has stored its value under its own
        // setting.
        Assert.Equal(CData.OnOffValue.Off, SettingManager.GetMusicStatusValue());
        Assert.Equal(sfx.onPosX, sfx.handleTransform.AnchoredPosition.X, 3);
    }
}
