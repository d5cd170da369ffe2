// Inputs for the fuzz command: seed files as the game ships them, bytes of each grammar's alphabet, and mutations of both.
using System.Text;

namespace Pitfinder.Levels.Robustness;

/// <summary>
/// Produces an endless stream of byte inputs for parsers, driven by the given random source. Next
/// picks between Noise and Mutate and remembers its result, so damage can pile up over several
/// calls. Since each call draws from the shared source and may build on the previous input,
/// repeating a stream takes the same seeds, alphabet, random state and call order. Both seeds and
/// alphabet must be non-empty.
/// </summary>
public sealed class FuzzInputs(Random random, byte[][] seeds, string alphabet)
{
    /// <summary>
    /// Fragments that sit on parser edges, such as 2147483648, one more than an int can hold.
    /// </summary>
    private static readonly string[] Tokens =
    [
        "\"", ",", "\n", "\r\n", "\r", ":", "{", "}", "[", "]", "-1", "0", "2147483648", "99999999999999999999", "1e400", "-0",
        "null", "true", "\"\"", "\\u0000", "\\", "\u0000", "\uFFFD", "ÿ", "nb:gray:1:1", "mb_l:red:1:0", ":::", ",,,,,,,,",
        "\"mCountX\":200000", "\"Blocks\":[{}]", "\"Gold\":-5", "\"tutorialDone\":null", "\"taskDataByChapter\":[null]",
    ];

    private byte[]? _last;

    /// <summary>The next input: a mutated seed most of the time, sometimes fresh noise, sometimes a mutation of the last one.</summary>
    public byte[] Next()
    {
        // Of ten rolls, 0 gives noise, 1 and 2 mutate the last input, and 3 to 9 mutate a seed.
        // Without a last input, 1 and 2 go to a seed as well.
        var roll = random.Next(10);
        byte[] input;
        if (roll == 0) input = Noise();
        else if (roll <= 2 && _last is not null) input = Mutate(_last);
        else input = Mutate(seeds[random.Next(seeds.Length)]);
        // An input over 65536 bytes is still returned but not built upon, which stops a chain of
        // mutations from growing without end.
        _last = input.Length <= 1 << 16 ? input : null;
        return input;
    }

    private byte[] Noise()
    {
        // The upper bound is exclusive: 0 to 511 bytes, so empty input occurs too.
        var n = random.Next(0, 512);
        var b = new byte[n];
        if (random.Next(2) == 0) random.NextBytes(b);
        else for (var i = 0; i < n; i++) b[i] = (byte)alphabet[random.Next(alphabet.Length)];
        return b;
    }

    private byte[] Mutate(byte[] source)
    {
        // Works on a copy, so neither the seed nor the remembered input changes.
        var b = new List<byte>(source);
        var steps = 1 + random.Next(4);
        for (var s = 0; s < steps; s++)
        {
            var at = b.Count == 0 ? 0 : random.Next(b.Count);
            // Cases 0, 1, 3 and 4 need at least one byte; on an empty list their guards fail and
            // the default case runs instead.
            switch (random.Next(8))
            {
                case 0 when b.Count > 0: b[at] ^= (byte)(1 << random.Next(8)); break;
                case 1 when b.Count > 0: b[at] = (byte)random.Next(256); break;
                case 2: b.InsertRange(at, Encoding.UTF8.GetBytes(Tokens[random.Next(Tokens.Length)])); break;
                // The length is cut to what remains: at 90 of 100 bytes, at most 10 go.
                case 3 when b.Count > 0: b.RemoveRange(at, Math.Min(b.Count - at, 1 + random.Next(64))); break;
                case 4 when b.Count > 0:
                    var len = Math.Min(b.Count - at, 1 + random.Next(256));
                    // GetRange copies the bytes first, so the target may lie inside the stretch
                    // being repeated.
                    b.InsertRange(random.Next(b.Count), b.GetRange(at, len));
                    break;
                // Cuts off everything from the chosen place on; at 0 nothing is left, and a later
                // step may fill it again.
                case 5: b.RemoveRange(at, b.Count - at); break;
                case 6: b.Insert(at, (byte)alphabet[random.Next(alphabet.Length)]); break;
                default: b.InsertRange(at, Encoding.UTF8.GetBytes(new string(alphabet[random.Next(alphabet.Length)], random.Next(1, 2000)))); break;
            }
        }
        return b.ToArray();
    }
}
