// Command-line options of the game, parsed without any platform code so tests can check them.
using System.Globalization;
using System.Text;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;

namespace Pitfinder.Game.Boot;

public sealed class GameOptions
{
    public string? DataDir { get; set; }
    public string? Screenshot { get; set; }
    public int Frames { get; set; } = 30;
    public string? Script { get; set; }
    public bool Gallery { get; set; }
    public int? Level { get; set; }
    public int? Showcase { get; set; }
    public CData.ChallengeMode? Challenge { get; set; }

    /// <summary>A main-screen page to open on: home, progress, challenge, shop or records.</summary>
    public string? Screen { get; set; }

    /// <summary>A boot scene to open alone: companylogo, gamelogo, intro, or one of the boot popups.</summary>
    public string? BootScreen { get; set; }

    /// <summary>Straight to the main scene, without the logos and the story.</summary>
    public bool SkipBoot { get; set; }

    /// <summary>A popup of the main scene's table to open alone over the home view.</summary>
    public string? Popup { get; set; }

    /// <summary>Boosts applied when the level opens (HeartPlus, EasyPoint, EasyStart).</summary>
    public HashSet<CData.ItemType> Boosts { get; } = new();

    /// <summary>Search items to put in the save before the first screen (null: leave the save alone).</summary>
    public int? SearchItems { get; set; }
    public string? Language { get; set; }

    /// <summary>With --popup GetRewardPopup: the bonus the popup presents (a gift box opens alone).</summary>
    public CData.EventBonusType? Bonus { get; set; }

    /// <summary>Progress added to the current event as the home view opens, so the return plays the event directions.</summary>
    public int? EventProgress { get; set; }

    /// <summary>With --screen/--popup: a review player in this chapter (1-based), the chapters before built and paid.</summary>
    public int? Chapter { get; set; }

    /// <summary>One tutorial opened alone over its screen (a tutorial step's name).</summary>
    public Pitfinder.Game.Tutorial.TutorialStep? Tutorial { get; set; }

    /// <summary>How the advert stand-in behaves: on, videos unavailable, or interstitials off.</summary>
    public Pitfinder.Game.Services.Ads.AdMode Ads { get; set; } = Pitfinder.Game.Services.Ads.AdMode.On;
    public ulong? Seed { get; set; }
    public int WindowWidth { get; set; } = 540;
    public int WindowHeight { get; set; } = 960;

    /// <summary>--size was given: it wins over the window size the settings remember.</summary>
    public bool SizeGiven { get; set; }
    public bool Help { get; set; }

    /// <summary>
    /// Every flag in one table: name, value hint (null for a switch), help text, and how the value is applied.
    /// Adding a flag is one row; the applier returns an error text, or null when the value is good.
    /// </summary>
    private static readonly Flag[] Flags =
    [
        new("--data-dir", "DIR", "folder for the save, settings and log files", (o, v) => { o.DataDir = v; return null; }),
        new("--screenshot", "FILE", "run a fixed number of frames, write the last one as a PNG and exit", (o, v) => { o.Screenshot = v; return null; }),
        new("--frames", "N", "frames to run before --screenshot (default 30)", (o, v) => Int(v, 1, 100000, n => o.Frames = n)),
        new("--script", "FILE", "play timed input lines from a file (grammar below)", (o, v) => { o.Script = v; return null; }),
        new("--gallery", null, "open the gallery of sprites, texts, eases and popups", (o, _) => { o.Gallery = true; return null; }),
        new("--level", "N", "open campaign level N alone on its board", (o, v) => Int(v, 1, 100000, n => o.Level = n)),
        new("--showcase", "N", "open a gimmick showcase board: 1 plain ... 5 loop belt, 6 open belts, 7 returnable, 8 jellies, 9 all, 10 30x30", (o, v) => Int(v, 1, 10, n => o.Showcase = n)),
        new("--challenge", "MODE", "open a challenge alone: beginner, intermediate or expert", (o, v) => ParseChallenge(o, v)),
        new("--screen", "NAME", "open a screen alone: home, progress, challenge, shop, records, or a boot screen: companylogo, gamelogo, intro, notice, update", (o, v) => ParseScreen(o, v)),
        new("--skip-boot", null, "open the main scene at once, without the logos and the first-launch story", (o, _) => { o.SkipBoot = true; return null; }),
        new("--popup", "NAME", "open a popup alone over the home view (a template name, e.g. SettingPopup)", (o, v) => ParsePopup(o, v)),
        new("--tutorial", "NAME", "open one tutorial over its screen, e.g. FirstTutorial, BoostItems, GimmickSlime", (o, v) => ParseTutorial(o, v)),
        new("--lang", "NAME", "language by English name, e.g. Korean or ChineseTraditional", (o, v) => { o.Language = v; return null; }),
        new("--seed", "N", "seed of the random source (default: from entropy)", (o, v) =>
            ulong.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var s) ? Set(() => o.Seed = s) : "expects a non-negative integer"),
        new("--boost", "NAME", "with --level or --challenge: apply a boost as it opens (heartplus, easypoint, easystart; repeat or join with commas)", (o, v) => ParseBoosts(o, v)),
        new("--search-items", "N", "set the save's search items to N before the game opens (to try the search in a level)", (o, v) => Int(v, 0, 999, n => o.SearchItems = n)),
        new("--bonus", "NAME", "with --popup GetRewardPopup: the bonus it shows, e.g. wood_gift_box, magic_gift_box, gift_gold, mana", (o, v) => ParseBonus(o, v)),
        new("--event-progress", "N", "add N to the current event as the home view opens: the return shows the progress (and at the target the reward and the next event)", (o, v) => Int(v, 1, 100000, n => o.EventProgress = n)),
        new("--chapter", "N", "with --screen or --popup: a review player in chapter N (the challenge opens from chapter 3)", (o, v) => Int(v, 1, 20, n => o.Chapter = n)),
        new("--ads", "MODE", "advert stand-in: on (default), unavailable (no videos) or off (no interstitials)", (o, v) => ParseAds(o, v)),
        new("--size", "WxH", "window size in pixels (default 540x960)", (o, v) => Size(o, v)),
        new("--help", null, "print this help and exit", (o, _) => { o.Help = true; return null; }),
    ];

    private sealed record Flag(string Name, string? Value, string Help, Func<GameOptions, string, string?> Apply);

    /// <summary>Parse the arguments; on failure <paramref name="error"/> says what was wrong and the result is null.</summary>
    public static GameOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new GameOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            var flag = Find(arg);
            if (flag is null)
            {
                error = $"unknown option '{args[i]}'";
                return null;
            }
            var value = "";
            if (flag.Value is not null)
            {
                if (inline is not null) value = inline;
                else if (i + 1 < args.Count) value = args[++i];
                else
                {
                    error = $"{flag.Name} needs a value ({flag.Value})";
                    return null;
                }
                if (value.Length == 0)
                {
                    error = $"{flag.Name} needs a value ({flag.Value})";
                    return null;
                }
            }
            else if (inline is not null)
            {
                error = $"{flag.Name} takes no value";
                return null;
            }
            var problem = flag.Apply(o, value);
            if (problem is not null)
            {
                error = $"{flag.Name} {value}: {problem}";
                return null;
            }
        }
        error = Conflict(o);
        return error is null ? o : null;
    }

    // each of these opens one thing first; asking for two would silently drop one
    private static string? Conflict(GameOptions o)
    {
        string? first = null;
        foreach (var (name, given) in new[] { ("--gallery", o.Gallery), ("--level", o.Level is not null), ("--challenge", o.Challenge is not null), ("--showcase", o.Showcase is not null) })
        {
            if (!given) continue;
            if (first is not null) return $"{first} and {name} cannot be used together";
            first = name;
        }
        return null;
    }

    /// <summary>
    /// What can only be checked against the machine and the content: the script file is there, the level is in the
    /// catalogue. Null when all is well, else the problem.
    /// </summary>
    public string? Validate(int levelCount)
    {
        if (Script is not null)
        {
            if (Directory.Exists(Script)) return $"--script {Script}: is a folder, not a script file";
            if (!File.Exists(Script)) return $"--script {Script}: no such file";
        }
        if (Level is { } level && (level < 1 || level > levelCount))
            return levelCount > 0 ? $"--level {level}: expects 1..{levelCount}" : $"--level {level}: the level catalogue cannot be read";
        return null;
    }

    private static Flag? Find(string name)
    {
        foreach (var f in Flags)
            if (f.Name == name) return f;
        return null;
    }

    /// <summary>The help with the level range the shipped catalogue holds.</summary>
    public static string HelpText => HelpTextFor(LastCatalogueLevel());

    /// <summary>The highest level number of the shipped catalogue (0 when it cannot be read).</summary>
    public static int LastCatalogueLevel()
    {
        var last = 0;
        foreach (var row in LevelSpecTableManager.GetTable().EnumLevels()) last = Math.Max(last, row.Number);
        return last;
    }

    public static string HelpTextFor(int levelCount)
    {
        {
            var sb = new StringBuilder();
            sb.AppendLine(GameInfo.Title);
            sb.AppendLine("usage: Pitfinder [options]");
            sb.AppendLine();
            foreach (var f in Flags)
            {
                var left = f.Value is null ? f.Name : f.Name + " " + f.Value;
                var help = f.Name == "--level" ? f.Help + (levelCount > 0 ? $" (1-{levelCount})" : " (the level catalogue cannot be read)") : f.Help;
                sb.Append("  ").Append(left.PadRight(20)).Append(' ').AppendLine(help);
            }
            sb.AppendLine();
            sb.AppendLine("script lines (TIME in game seconds; points in the 1080x1920 view, origin lower-left, y up):");
            sb.AppendLine("  0.5 tap X Y | 1.0 longpress X Y | 1.5 drag X0 Y0 X1 Y1 [SECONDS] | 2.0 wheel X Y NOTCHES");
            sb.AppendLine("  2.5 key back|enter|space|left|right|up|down|f1|f12 | 3.0 screenshot FILE | 4.0 quit");
            sb.AppendLine();
            sb.AppendLine("controls: left button = finger, right click = long press, wheel = pinch, middle click = tap, Esc = back");
            return sb.ToString();
        }
    }

    /// <summary>The flag names in table order (the help test walks them).</summary>
    public static IEnumerable<string> FlagNames
    {
        get
        {
            foreach (var f in Flags) yield return f.Name;
        }
    }

    private static string? Set(Action apply)
    {
        apply();
        return null;
    }

    private static string? Int(string v, int min, int max, Action<int> apply)
    {
        if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return "expects an integer";
        if (n < min || n > max) return $"expects {min}..{max}";
        apply(n);
        return null;
    }

    private static string? ParseChallenge(GameOptions o, string v)
    {
        o.Challenge = v.ToLowerInvariant() switch
        {
            "beginner" => CData.ChallengeMode.Beginner,
            "intermediate" => CData.ChallengeMode.Intermediate,
            "expert" => CData.ChallengeMode.Expert,
            _ => null,
        };
        return o.Challenge is null ? "expects beginner, intermediate or expert" : null;
    }

    /// <summary>The pages --screen opens, in menu order.</summary>
    public static readonly string[] ScreenNames = { "progress", "challenge", "home", "shop", "records" };

    private static string? ParseScreen(GameOptions o, string v)
    {
        var name = v.ToLowerInvariant();
        if (Array.IndexOf(BootScenes.ScreenNames, name) >= 0)
        {
            o.BootScreen = name;
            return null;
        }
        if (Array.IndexOf(ScreenNames, name) < 0) return "expects " + string.Join(", ", ScreenNames) + ", " + string.Join(", ", BootScenes.ScreenNames);
        o.Screen = name;
        return null;
    }

    private static string? ParseTutorial(GameOptions o, string v)
    {
        foreach (var step in Enum.GetValues<Pitfinder.Game.Tutorial.TutorialStep>())
            if (step != Pitfinder.Game.Tutorial.TutorialStep.NoTutorial && string.Equals(step.ToString(), v, StringComparison.OrdinalIgnoreCase))
            {
                o.Tutorial = step;
                return null;
            }
        return "expects a tutorial name: " + string.Join(", ", Enum.GetNames<Pitfinder.Game.Tutorial.TutorialStep>().Skip(1));
    }

    private static string? ParsePopup(GameOptions o, string v)
    {
        foreach (var name in MainScene.MainUIManager.PopupTemplateNames)
            if (string.Equals(name, v, StringComparison.OrdinalIgnoreCase))
            {
                o.Popup = name;
                return null;
            }
        return "expects a popup template name: " + string.Join(", ", MainScene.MainUIManager.PopupTemplateNames);
    }

    private static string? ParseBonus(GameOptions o, string v)
    {
        // names as the bonus table writes them; numbers are refused so "--bonus 99" cannot pass as a bonus
        if (v.Length == 0 || char.IsDigit(v[0]) || v[0] == '-'
            || !Enum.TryParse<CData.EventBonusType>(v, ignoreCase: true, out var bonus) || bonus == CData.EventBonusType.none)
            return "expects a bonus name: " + string.Join(", ", Enum.GetNames<CData.EventBonusType>().Skip(1));
        o.Bonus = bonus;
        return null;
    }

    private static string? ParseAds(GameOptions o, string v)
    {
        Pitfinder.Game.Services.Ads.AdMode? mode = v.ToLowerInvariant() switch
        {
            "on" => Pitfinder.Game.Services.Ads.AdMode.On,
            "unavailable" => Pitfinder.Game.Services.Ads.AdMode.Unavailable,
            "off" => Pitfinder.Game.Services.Ads.AdMode.Off,
            _ => null,
        };
        if (mode is null) return "expects on, unavailable or off";
        o.Ads = mode.Value;
        return null;
    }

    private static string? ParseBoosts(GameOptions o, string v)
    {
        foreach (var part in v.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            CData.ItemType? boost = part.ToLowerInvariant() switch
            {
                "heartplus" => CData.ItemType.HeartPlus,
                "easypoint" => CData.ItemType.EasyPoint,
                "easystart" => CData.ItemType.EasyStart,
                _ => null,
            };
            if (boost is null) return "expects heartplus, easypoint or easystart";
            o.Boosts.Add(boost.Value);
        }
        return o.Boosts.Count == 0 ? "expects heartplus, easypoint or easystart" : null;
    }

    private static string? Size(GameOptions o, string v)
    {
        var parts = v.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
            return "expects WIDTHxHEIGHT, e.g. 540x960";
        if (w < 90 || h < 160 || w > 16384 || h > 16384) return "expects a size from 90x160 to 16384x16384";
        o.WindowWidth = w;
        o.WindowHeight = h;
        o.SizeGiven = true;
        return null;
    }
}
