// A 5 x 7 block alphabet for letter-shaped boards; strokes are thickened when scaled up.
namespace Pitfinder.Levels.Design;

/// <summary>
/// Turns a letter into a board mask of a requested size. Make parses the letter's rows through
/// Mask.FromAscii, then maps each board cell back to a point on the glyph and turns the cell on if
/// that point or a nearby probe lands on a stroke.
/// </summary>
public static class Letters
{
    /// <summary>
    /// Rows must stay seven high and five wide, because Make scales by those two numbers; keys are
    /// capitals, and a letter without an entry throws on lookup.
    /// </summary>
    public static readonly IReadOnlyDictionary<char, string[]> Glyphs = new Dictionary<char, string[]>
    {
        ['A'] = new[] { ".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#" },
        ['C'] = new[] { ".####", "#....", "#....", "#....", "#....", "#....", ".####" },
        ['E'] = new[] { "#####", "#....", "#....", "####.", "#....", "#....", "#####" },
        ['H'] = new[] { "#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#" },
        ['K'] = new[] { "#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#" },
        ['M'] = new[] { "#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#" },
        ['O'] = new[] { ".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###." },
        ['P'] = new[] { "####.", "#...#", "#...#", "####.", "#....", "#....", "#...." },
        ['S'] = new[] { ".####", "#....", "#....", ".###.", "....#", "....#", "####." },
        ['T'] = new[] { "#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.." },
        ['U'] = new[] { "#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###." },
        ['X'] = new[] { "#...#", "#...#", ".#.#.", "..#..", ".#.#.", "#...#", "#...#" },
        ['Z'] = new[] { "#####", "....#", "...#.", "..#..", ".#...", "#....", "#####" },
    };

    /// <summary>A letter scaled to the box with strokes about <paramref name="stroke"/> cells wide.</summary>
    public static Mask Make(char letter, int width, int height, int stroke)
    {
        var glyph = Mask.FromAscii(Glyphs[letter]);
        var m = new Mask(width, height);
        // each glyph pixel covers a cell rectangle; grow it by (stroke - 1) so thin boxes still read
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Sampled at the cell centre: at width 10, x = 1 gives 1.5 * 5 / 10 = 0.75, inside
                // glyph column 0.
                var gx = (x + 0.5) * 5 / width;
                var gy = (y + 0.5) * 7 / height;
                var hit = false;
                // Both loops stop at the first hit, or a later miss would overwrite it.
                for (var oy = -1; oy <= 1 && !hit; oy++)
                    for (var ox = -1; ox <= 1 && !hit; ox++)
                    {
                        // Stroke 1 adds no offset; stroke 3 probes half a glyph pixel away, so
                        // 0.75 also reads column 1. Floor keeps -0.25 at -1, which the mask's
                        // indexer reads as off.
                        var px = (int)Math.Floor(gx + ox * (stroke - 1) * 0.25);
                        var py = (int)Math.Floor(gy + oy * (stroke - 1) * 0.25);
                        hit = glyph[px, py];
                    }
                m.On[x, y] = hit;
            }
        return m;
    }
}
