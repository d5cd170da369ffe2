/*
 * Pins down three small helpers through tables of cases: enum names parsed strictly, direction
 * codes turned into grid offsets, and store links that start with https.
 */
using Pitfinder.Game.Data;
using Pitfinder.Game.Utility;

namespace Pitfinder.Tests.Utility;

public class UtilityTests
{
    /// <summary>
    /// Enum.TryParse would accept "3" and "Korean, English"; the helper must give None for both, as
    /// for wrong case, empty and null.
    /// </summary>
    [Theory]
    [InlineData("Korean", CData.LanguageType.Korean)]
    [InlineData("korean", CData.LanguageType.None)]
    [InlineData("German", CData.LanguageType.None)]
    [InlineData("3", CData.LanguageType.None)]
    [InlineData("Korean, English", CData.LanguageType.None)]
    [InlineData("", CData.LanguageType.None)]
    [InlineData(null, CData.LanguageType.None)]
    public void ToEnumMatchesExactNameElseZero(string? name, CData.LanguageType expected)
        => Assert.Equal(expected, name.ToEnum<CData.LanguageType>());

    /// <summary>
    /// Codes 0 to 8 give x = code % 3 - 1 and y = code / 3 - 1, so 5 gives (1, 0). Codes outside
    /// that range give (0, 0), like the centre code 4.
    /// </summary>
    [Theory]
    [InlineData(0, -1, -1)]
    [InlineData(1, 0, -1)]
    [InlineData(2, 1, -1)]
    [InlineData(3, -1, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(5, 1, 0)]
    [InlineData(6, -1, 1)]
    [InlineData(7, 0, 1)]
    [InlineData(8, 1, 1)]
    [InlineData(9, 0, 0)]
    [InlineData(-1, 0, 0)]
    public void ToIndexLaysCodesOutRowByRow(int direction, int x, int y)
        => Assert.Equal((x, y), direction.ToIndex());

    [Theory]
    [InlineData("delvora", true)]
    [InlineData("delvora", false)]
    [InlineData("someone-else", false)]
    public void StoreLinksAreHttps(string game, bool forRate)
        => Assert.StartsWith("https://", CDefine.GetURLforStore(game, forRate));
}
