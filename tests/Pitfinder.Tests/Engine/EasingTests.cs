/*
 * Checks the easing curves through Easing.Evaluate alone, to four decimals: both ends for every
 * curve, known values between them, and the curves that are meant to leave the range 0 to 1.
 */
using Pitfinder.Engine.Tweening;

namespace Pitfinder.Tests.Engine;

public class EasingTests
{
    /// <summary>
    /// Read from the enum, so an ease added later is tested at both ends without a new row.
    /// </summary>
    public static IEnumerable<object[]> AllEases() => Enum.GetValues<Ease>().Select(e => new object[] { e });

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }

    /// <summary>
    /// The rows follow from the formulas: InOutQuad at 0.25 is 2 * 0.25 * 0.25 = 0.125, and OutBack
    /// mirrors InBack, 1 - (-0.0876975) = 1.0876975.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    public void KeyPoints(Ease ease, float t, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    /// <summary>
    /// A clamp on the result would break these three curves.
    /// </summary>
    [Fact]
    public void OvershootingEasesLeaveTheUnitRange()
    {
        // OutBack peaks at about 1.1; OutElastic swings above 1 early; InBack dips below 0
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.6f) > 1.05f);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.15f) > 1.2f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.3f) < -0.05f);
        // the bounce touches 1 before the end, at t = 1 / 2.75
        Assert.Equal(1f, Easing.Evaluate(Ease.OutBounce, 1f / 2.75f), 4);
    }
}
