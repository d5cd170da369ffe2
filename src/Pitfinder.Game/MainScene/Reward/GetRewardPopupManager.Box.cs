// Opening a gift box: it shakes in a light ray, bursts, and its contents fan out above it, one item per
// entry however many the box holds.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Audio;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.InGame.Hud;

namespace Pitfinder.Game.MainScene.Reward;

public sealed partial class GetRewardPopupManager
{
    /// <summary>Distance of the fanned items from the box, in canvas units.</summary>
    public const float SPREAD_RADIUS = 460f;

    /// <summary>The fan turns about a point a little above the box.</summary>
    public const float SPREAD_CENTRE_Y = 80f;

    /// <summary>Degrees between neighbouring items; a large box squeezes them so the fan never passes 160 degrees.</summary>
    public const float SPREAD_STEP_DEGREES = 30f;
    public const float SPREAD_MAX_DEGREES = 160f;

    public const float SUB_OBJ_SIZE = 170f;

    private IEnumerator CoOpenBox()
    {
        var box = rewardMainObj!;
        var basePosition = box.Position;
        rewardMainObjClosed?.gameObject.SetActive(true);
        rewardMainObjOpen?.gameObject.SetActive(false);
        if (rewardMainObjOpenLight is not null)
        {
            rewardMainObjOpenLight.gameObject.SetActive(false);
            rewardMainObjOpenLight.Color = rewardMainObjOpenLight.Color.WithAlpha(1f);
        }
        yield return Wait.Seconds(0.2f);

        RewardEffects.Place(LightRayEffect, basePosition, 1f);
        Tween.ShakePosition(box, 1.2f, 2f * LevelClearDirections.WORLD_UNIT / 10f, 10, 90f, true).SetTarget(box);
        yield return Wait.Seconds(1.2f);

        LightRayEffect?.SetActive(false);
        RewardEffects.Burst(gameObject, basePosition);
        SoundPlayManager.PlaySFX(SfxNames.EventCompleteBoxOpen);
        SpreadContents(basePosition);
        rewardMainObjClosed?.gameObject.SetActive(false);
        rewardMainObjOpen?.gameObject.SetActive(true);
        if (rewardMainObjOpenLight is not null)
        {
            rewardMainObjOpenLight.gameObject.SetActive(true);
            Tween.Fade(rewardMainObjOpenLight, 0.3f, 1f).SetLoops(-1, LoopType.Yoyo).SetTarget(rewardMainObjOpenLight.gameObject);
        }
        box.Position = basePosition;
        yield return Tween.MoveY(box, basePosition.Y + 0.5f * LevelClearDirections.WORLD_UNIT, 0.2f).SetEase(Ease.OutQuart);
        yield return Wait.Seconds(0.2f);
        yield return Tween.MoveY(box, basePosition.Y, 0.7f).SetEase(Ease.OutBounce);
        yield return Wait.Seconds(0.2f);

        if (SpreadRayEffect is not null)
        {
            RewardEffects.Place(SpreadRayEffect, basePosition, 0f);
            Tween.Scale(SpreadRayEffect, 1f, 0.5f);
        }
        RewardEffects.Place(SpreadEffect, basePosition, 1f);
        yield return Wait.Seconds(0.4f);
        ReadyForTap();
    }

    /// <summary>
    /// Where item <paramref name="i"/> of <paramref name="n"/> settles, from the fan's centre: on an arc
    /// over the box, centred on straight up.
    /// </summary>
    public static Vector2 SpreadOffset(int i, int n)
    {
        var step = n > 1 ? Math.Min(SPREAD_STEP_DEGREES, SPREAD_MAX_DEGREES / (n - 1)) : 0f;
        var degrees = 90f + step * (n - 1) / 2f - step * i;
        var a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * SPREAD_RADIUS;
    }

    /// <summary>One item per entry of the box, each flying out from the box to its place on the fan.</summary>
    public void SpreadContents(Vector3 from)
    {
        var package = bonusData?.RewardPackage ?? new List<(CData.EventBonusType type, int count)>();
        var n = package.Count;
        var group = rewardSubObjGroup ?? gameObject;
        var centre = group.Position + new Vector3(0, SPREAD_CENTRE_Y, 0);
        var titleY = titleText?.gameObject.Position.Y ?? centre.Y + 600f;
        for (var i = 0; i < n; i++)
        {
            var (type, count) = package[i];
            var item = BuildSubObj(group, i, Resolve(type).BonusImage, count);
            rewardSubObjs.Add(item);
            item.Position = from;
            Pulse();
            rewardImagesInPackage.Add((type, item));
            var marker = centre + new Vector3(SpreadOffset(i, n), 0);
            Tween.MoveX(item, marker.X, 1f).SetTarget(item);
            var up = new Sequence();
            up.SetTarget(item);
            up.Append(Tween.MoveY(item, 0.4f * from.Y + 0.6f * titleY, 0.5f).SetEase(Ease.OutQuart));
            up.Append(Tween.MoveY(item, marker.Y, 0.25f).SetEase(Ease.InQuad));
        }
    }

    private static GameObject BuildSubObj(GameObject group, int index, string sprite, int count)
    {
        var item = HudUi.Rect(group, "rewardSubObj" + index, HudUi.Center, Vector2.Zero, new Vector2(SUB_OBJ_SIZE, SUB_OBJ_SIZE));
        HudUi.Picture(item, sprite);
        var text = HudUi.Label(item, "countText", HudUi.Center, new Vector2(0, -SUB_OBJ_SIZE / 2 - 10), new Vector2(220, 70), 52);
        text.Text = CountText(count);
        return item;
    }
}
