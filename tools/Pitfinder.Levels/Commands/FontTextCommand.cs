// `font-text [--root DIR] [--check FONT]`: prints the characters the shipped font must keep, one U+ range a line, for
// tools/scripts/subset-font.sh; with --check, names the text characters FONT has no glyph for and exits 1 on any.
using Pitfinder.Engine.Platform;
using Pitfinder.Levels.Checks;
using Pitfinder.Levels.IO;

namespace Pitfinder.Levels.Commands;

public static class FontTextCommand
{
    public const string HELP = "print the characters the font subset keeps; --check FONT names those FONT cannot draw";

    public static int Run(string[] args)
    {
        var root = ContentPaths.Find(args).Root;
        var check = Array.IndexOf(args, "--check");
        if (check >= 0 && check + 1 < args.Length) return Check(args[check + 1], root);

        Console.WriteLine("# characters of the shipped text and sources");
        foreach (var c in ShippedCharacters.InText(root)) Console.WriteLine(ShippedCharacters.Name(c));
        Console.WriteLine("# fixed blocks");
        foreach (var (first, last) in ShippedCharacters.Blocks)
            Console.WriteLine(first == last ? ShippedCharacters.Name(first) : ShippedCharacters.Name(first) + "-" + $"{last:X4}");
        return 0;
    }

    private static int Check(string fontPath, string root)
    {
        var font = File.ReadAllBytes(fontPath);
        if (FontFileCheck.Problem(font) is { } problem)
        {
            Console.Error.WriteLine($"{fontPath}: {problem}");
            return 1;
        }
        var missing = FontCharacterMap.Missing(font, ShippedCharacters.Required(root));
        foreach (var c in missing) Console.Error.WriteLine($"missing {ShippedCharacters.Name(c)} '{char.ConvertFromUtf32(c)}'");
        Console.WriteLine(missing.Count == 0 ? $"{fontPath} draws every shipped character" : $"{missing.Count} characters missing from {fontPath}");
        return missing.Count == 0 ? 0 : 1;
    }
}
