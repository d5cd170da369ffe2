// The mana counter on screen: value, extra mana above the cap, and the time to the next unit, refreshed once a second.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data.Save;

namespace Pitfinder.Game.Data.Currency;

public sealed partial class ManaCountManager
{
    public const float REFRESH_SECONDS = 1f;

    public TextLabel? timeText;
    public GameObject? extraManaGroup;
    public TextLabel? extraManaText;

    private float mElapsed;

    public override void Refresh() => _UpdateTimeValue();

    public static Vector3 GetManaImagePositionValue() => Instance?.IconPosition() ?? Vector3.Zero;

    public void _UpdateTimeValue()
    {
        Show(timeText, UserPlayDataManager.IsFullManaPotion() ? FullText() : GetRemainedTimeString());
        var mana = UserPlayDataManager.GetManaPotion();
        // Above the cap the amount is split: cap + 3 shows the cap on the potion and 3 on the
        // badge. Exactly at the cap the badge stays hidden.
        if (mana > MANA_CAP)
        {
            Show(valueText, Amount(MANA_CAP));
            extraManaGroup?.SetActive(true);
            Show(extraManaText, Amount(mana - MANA_CAP));
        }
        else
        {
            Show(valueText, Amount(mana));
            extraManaGroup?.SetActive(false);
            Show(extraManaText, "");
        }
        // The add button sits on the icon's own object, so hiding it at or above the cap also
        // removes the tap.
        addIcon?.gameObject.SetActive(mana < MANA_CAP);
    }

    protected override void Update()
    {
        if (PollEvery(ref mElapsed, REFRESH_SECONDS, realtime: true)) _UpdateTimeValue();
    }

    // the count sits on the potion; the bar holds the time, and a badge the mana above the cap
    protected override void BuildExtraParts()
    {
        // Runs at the end of the base class's BuildParts, so the value text and icon already
        // exist. The text is moved under the icon first because the stretch insets are measured
        // from the parent.
        if (valueText is not null && iconImage is not null)
        {
            valueText.gameObject.SetParent(iconImage.gameObject, false);
            valueText.gameObject.GetComponent<RectTransform>()!.Stretch(0, 0, 0, 16);
            valueText.FontSize = 44;
        }
        // Takes the insets the value text had in the bar, clear of the icon and the add button.
        var time = Stretched("TimeText", 100, 14, 70, 14);
        timeText = time.AddComponent(Label(40));

        extraManaGroup = Child("ExtraManaGroup", new Vector2(0, 1), new Vector2(0, 1), new Vector2(94, -18), new Vector2(54, 54));
        extraManaGroup.AddComponent(new Image(SpriteNames.Badge) { RaycastTarget = false });
        // Child of the badge, so switching the group on or off covers the number too.
        var extra = Stretched("ExtraManaText", 0, 0, 0, 0, extraManaGroup);
        extraManaText = extra.AddComponent(Label(30));
        extraManaGroup.SetActive(false);
    }
}
