// The success logo played over the board when a level is won: a banner that bursts in with stars.
// Its events are named after the sounds they play.
using System.Numerics;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;

namespace Pitfinder.Game.InGame.Hud;

/// <summary>
/// Builds the banner, its glow and three stars as named objects, then puts a SkeletonAnimation on
/// their root with one clip that moves them. The clip finds the parts by name, so the names given
/// in Build and the ones keyed in Data must stay the same. Build only prepares the logo and returns
/// the animation; starting the clip and filling the label are left to other code.
/// </summary>
public static class SuccessLogo
{
    public const string LogoTextName = "logoText";

    // the logo is gone by the time the level controller offers the skip control
    public const float LENGTH = 1.8f;

    public static SkeletonAnimation Build(GameObject parent)
    {
        var root = HudUi.Rect(parent, "successAnimation", HudUi.Center, new Vector2(0, 120), new Vector2(900, 400));
        var glow = HudUi.Picture(root, "glow", SpriteNames.Glow, HudUi.Center, Vector2.Zero, new Vector2(900, 900));
        // Starts fully transparent, matching the clip's first alpha key, so the glow does not show
        // before the clip plays.
        glow.Color = new Color(1f, 0.9f, 0.5f, 0f);
        var banner = HudUi.Rect(root, "banner", HudUi.Center, Vector2.Zero, new Vector2(860, 240));
        banner.AddComponent(new Image(SpriteNames.Banner) { Type = ImageType.Sliced, RaycastTarget = false });
        var text = HudUi.Label(banner, LogoTextName, HudUi.Center, new Vector2(0, 8), new Vector2(800, 200), 96);
        text.Color = Color.FromHex("#ffe9a0");
        for (var i = 0; i < 3; i++)
        {
            // The stars stand at x -220, 0 and 220, the middle one 40 higher: y 190, 230, 190.
            var star = HudUi.Picture(root, "star" + i, SpriteNames.IconStar, HudUi.Center, new Vector2(-220 + 220 * i, 190 + (i == 1 ? 40 : 0)), new Vector2(140, 140));
            star.gameObject.LocalScale = Vector3.Zero;
        }
        var anim = root.AddComponent<SkeletonAnimation>();
        anim.SetSkeletonData(Data());
        return anim;
    }

    private static SkeletonData Data()
    {
        var d = new SkeletonData("successLogo");
        // The banner overshoots to 1.1, settles at 1 by 0.5 s, holds until 1.5 s and shrinks to
        // 0.9. The closing keys are written as 1.8f, so they have to change together with LENGTH.
        var c = d.AddAnimation(HudSkeletons.LOGO_END, LENGTH)
            .Scale("banner", 0, 0f).Scale("banner", 0.35f, 1.1f, Ease.OutBack).Scale("banner", 0.5f, 1f, Ease.OutQuad)
            .Scale("banner", 1.5f, 1f).Scale("banner", 1.8f, 0.9f, Ease.InQuad)
            .Alpha("glow", 0, 0f).Alpha("glow", 0.4f, 0.8f).Alpha("glow", 1.4f, 0.5f).Alpha("glow", 1.8f, 0f)
            .Scale("glow", 0, 0.5f).Scale("glow", 0.5f, 1.1f, Ease.OutQuad).Scale("glow", 1.8f, 1.2f);
        for (var i = 0; i < 3; i++)
        {
            // Stars start at 0.4, 0.6 and 0.8 s. The zero-scale key repeated at t keeps a star
            // hidden until its turn; without it the star would grow from time 0. The last star
            // settles at 0.8 + 0.4 = 1.2 s, just when the closing event fires.
            var t = 0.4f + 0.2f * i;
            var star = "star" + i;
            c.Scale(star, 0, 0f).Scale(star, t, 0f).Scale(star, t + 0.25f, 1.2f, Ease.OutBack).Scale(star, t + 0.4f, 1f)
                .Rotation(star, 0, -90).Rotation(star, t, -90).Rotation(star, t + 0.3f, 0, Ease.OutQuad);
            c.AddEvent("23_1_ingame_success_star_popup", t);
        }
        c.AddEvent("15_success_animation_6", 1.2f);
        return d;
    }
}
