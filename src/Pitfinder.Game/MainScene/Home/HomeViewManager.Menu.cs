// The home menu's four edge groups slide off the screen when a level starts and back when it ends.
using System.Numerics;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;

namespace Pitfinder.Game.MainScene.Home;

public sealed partial class HomeViewManager
{
    public const float SLIDE_IN_STEP = 20f;
    public const float SLIDE_OUT = 320f;
    public const float SLIDE_STEP_SECONDS = 0.1f;
    public const float SLIDE_SECONDS = 0.3f;

    public static void ShowHomeViewMenu() => Instance?._ShowHomeViewMenu();
    public static void HideHomeViewMenu() => Instance?._HideHomeViewMenu();

    // the direction each edge group leaves in
    private IEnumerable<(RectTransform Group, Vector2 Out)> EdgeGroups()
    {
        if (topUIGroup is not null) yield return (topUIGroup, Vector2.UnitY);
        if (leftUIGroup is not null) yield return (leftUIGroup, -Vector2.UnitX);
        if (rightUIGroup is not null) yield return (rightUIGroup, Vector2.UnitX);
        if (bottomUIGroup is not null) yield return (bottomUIGroup, -Vector2.UnitY);
    }

    /// <summary>Each group steps 20 toward the centre and, as that starts, leaves by 320 from where it rested.</summary>
    public void _HideHomeViewMenu()
    {
        if (MainUIManager.GetHidingHomeViewValue()) return;
        foreach (var (group, outward) in EdgeGroups())
        {
            var rest = group.AnchoredPosition;
            var s = new Sequence();
            s.SetTarget(group.gameObject);
            s.Append(Tween.AnchoredMove(group, rest - outward * SLIDE_IN_STEP, SLIDE_STEP_SECONDS).SetEase(Ease.InOutSine));
            // joined, it starts with the step and, written last, carries the group off from where it rested
            s.Join(Tween.AnchoredMove(group, rest + outward * SLIDE_OUT, SLIDE_SECONDS).SetEase(Ease.InOutSine));
        }
        MainUIManager.SetHidingHomeViewValue();
    }

    /// <summary>Each group comes 340 back toward the centre, then 20 out again: where it started.</summary>
    public void _ShowHomeViewMenu()
    {
        if (!MainUIManager.GetHidingHomeViewValue()) return;
        foreach (var (group, outward) in EdgeGroups())
        {
            var from = group.AnchoredPosition;
            var s = new Sequence();
            s.SetTarget(group.gameObject);
            s.Append(Tween.AnchoredMove(group, from - outward * (SLIDE_OUT + SLIDE_IN_STEP), SLIDE_SECONDS).SetEase(Ease.InOutSine));
            s.Append(Tween.AnchoredMove(group, from - outward * SLIDE_OUT, SLIDE_STEP_SECONDS).SetEase(Ease.InOutSine));
        }
        MainUIManager.SetShownHomeViewValue();
    }
}
