// The "+" gold text that floats up over the coin shower.
using System.Globalization;
using System.Numerics;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.MainScene.Reward;

public sealed class EarningGoldTextManager : Behaviour
{
    public TextLabel? earningGoldTextValue;

    /// <summary>Fully opaque at once, at half scale.</summary>
    public void InitObject()
    {
        gameObject.LocalScale = new Vector3(0.5f);
        if (earningGoldTextValue is not null) earningGoldTextValue.Color = earningGoldTextValue.Color.WithAlpha(1f);
    }

    public void ShowEarningGoldValueText(long earnedGoldValue)
    {
        if (earningGoldTextValue is not null) earningGoldTextValue.Text = "+" + earnedGoldValue.ToString(CultureInfo.InvariantCulture);
    }
}
