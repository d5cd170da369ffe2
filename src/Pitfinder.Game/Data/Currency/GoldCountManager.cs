// The gold counter: the saved balance, or a number counted up coin by coin while a payout flies in.
using System.Numerics;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data.Save;

namespace Pitfinder.Game.Data.Currency;

public sealed class GoldCountManager : CounterWidget<GoldCountManager>
{
    private int mShownGold;

    protected override string IconSprite => SpriteNames.IconGold;

    public int ShownGold => mShownGold;

    public override void Refresh() => _UpdateGoldValue();

    public static void UpdateGoldValue() => Instance?._UpdateGoldValue();

    public void _UpdateGoldValue() => ShowGold(UserPlayDataManager.GetGold());

    /// <summary>Count the shown number up by <paramref name="g"/>; the saved balance already holds it.</summary>
    public static void AddGoldValue(int g) => Instance?._AddGoldValue(g);

    public void _AddGoldValue(int g) => ShowGold(mShownGold + g);

    public static Vector3 GetGoldImagePositionValue() => Instance?.IconPosition() ?? Vector3.Zero;

    private void ShowGold(int value)
    {
        mShownGold = value;
        Show(valueText, Amount(value));
    }
}
