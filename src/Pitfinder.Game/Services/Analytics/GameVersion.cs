// Versions as the store numbers them: two to four dot-separated whole numbers. Anything else is not a version,
// so a typo in the remote value can never demand an update the player cannot get past.
using System.Globalization;

namespace Pitfinder.Game.Services.Analytics;

public readonly record struct GameVersion(int[] Parts) : IComparable<GameVersion>
{
    public static bool TryParse(string? text, out GameVersion version)
    {
        version = default;
        if (string.IsNullOrEmpty(text)) return false;
        var pieces = text.Split('.');
        if (pieces.Length < 2 || pieces.Length > 4) return false;
        var parts = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            var p = pieces[i];
            if (p.Length == 0) return false;
            foreach (var c in p)
                if (c < '0' || c > '9') return false;
            if (!int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out parts[i])) return false;
        }
        version = new GameVersion(parts);
        return true;
    }

    /// <summary>Part by part; a missing part counts lower than any present one (1.2 is older than 1.2.0).</summary>
    public int CompareTo(GameVersion other)
    {
        var a = Parts ?? [];
        var b = other.Parts ?? [];
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            if (i >= a.Length) return -1;
            if (i >= b.Length) return 1;
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        }
        return 0;
    }

    public override string ToString() => string.Join('.', Parts ?? []);
}
