// Enumeration parsing by exact name, as tables write them.
namespace Pitfinder.Game.Utility;

public static class ExtentionMethod
{
    /// <summary>The value named exactly <paramref name="name"/> (case counts), else the value 0.
    /// Numbers and comma lists are not names, so unlike Enum.Parse they give 0 too.</summary>
    public static T ToEnum<T>(this string? name) where T : struct, Enum
    {
        if (name == null) return default;
        foreach (var value in Enum.GetValues<T>())
        {
            if (string.Equals(Enum.GetName(value), name, StringComparison.Ordinal)) return value;
        }
        return default;
    }
}
