/*
 * Checks how the desktop's command line becomes options, and how bad input is turned down. Parse
 * works on the text alone and gives either options with a null error, or null options with a
 * reason. Validate is a second step on parsed options, for what depends on the disk or on the
 * number of levels, and returns null when nothing is wrong. The theories write a command line as
 * one string and split it at spaces, so no value in a row may contain a space.
 */
using Pitfinder.Game.Boot;

namespace Pitfinder.Tests.Desktop;

/// <summary>
/// A new flag needs a row in EachFlagSetsItsOption, its refusals in
/// BadArgumentsAreRefusedWithAReason, and a mention in the help text once it is listed in
/// FlagNames.
/// </summary>
public class GameOptionsTests
{
    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        // A null Seed or Screenshot below means the flag was not given, which differs from any
        // value a user could pass.
        var o = GameOptions.Parse([], out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal(30, o.Frames);
        Assert.Equal((540, 960), (o.WindowWidth, o.WindowHeight));
        Assert.Null(o.Seed);
        Assert.False(o.Gallery);
        Assert.Null(o.Screenshot);
    }

    /// <summary>
    /// Where letter case differs between input and expectation, the row pins down the normalising:
    /// "Shop" is stored as "shop", "settingpopup" as "SettingPopup". The two --size rows each look
    /// at one half of the pair, and the second also proves that a capital X separates the numbers.
    /// </summary>
    [Theory]
    [InlineData("--data-dir /tmp/x", "DataDir", "/tmp/x")]
    [InlineData("--data-dir=/tmp/y", "DataDir", "/tmp/y")]
    [InlineData("--screenshot out.png", "Screenshot", "out.png")]
    [InlineData("--frames 5", "Frames", "5")]
    [InlineData("--script s.txt", "Script", "s.txt")]
    [InlineData("--gallery", "Gallery", "True")]
    [InlineData("--lang Korean", "Language", "Korean")]
    [InlineData("--seed 42", "Seed", "42")]
    [InlineData("--size 1080x1920", "WindowWidth", "1080")]
    [InlineData("--size 720X1280", "WindowHeight", "1280")]
    [InlineData("--help", "Help", "True")]
    [InlineData("--level 3", "Level", "3")]
    [InlineData("--challenge expert", "Challenge", "Expert")]
    [InlineData("--challenge Beginner", "Challenge", "Beginner")]
    [InlineData("--screen Shop", "Screen", "shop")]
    [InlineData("--screen records", "Screen", "records")]
    [InlineData("--popup settingpopup", "Popup", "SettingPopup")]
    [InlineData("--popup QuitGamePopup", "Popup", "QuitGamePopup")]
    [InlineData("--bonus wood_gift_box", "Bonus", "wood_gift_box")]
    [InlineData("--bonus Gift_Gold", "Bonus", "gift_gold")]
    [InlineData("--event-progress 12", "EventProgress", "12")]
    public void EachFlagSetsItsOption(string line, string property, string expected)
    {
        var o = GameOptions.Parse(line.Split(' '), out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        // The property is looked up by its name as text, so renaming one in GameOptions compiles
        // but breaks its row here.
        var value = typeof(GameOptions).GetProperty(property)!.GetValue(o);
        // Everything is compared as invariant text: a true flag reads "True", an enum value reads
        // as its name, and 42 reads "42" in any culture.
        Assert.Equal(expected, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Each reason is only a part of the message, so wording around it may change freely. Some rows
    /// guard less obvious input: "--data-dir=" has an equals sign but an empty value, "--boost ,"
    /// has a separator but no names, and "--bonus 7" offers a number where a name is wanted. The
    /// last two rows hold flags that are valid alone and refused only as a pair.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("gallery", "unknown option 'gallery'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames x", "expects an integer")]
    [InlineData("--frames 0", "expects 1..100000")]
    [InlineData("--seed -3", "non-negative integer")]
    [InlineData("--size 540", "WIDTHxHEIGHT")]
    [InlineData("--size 10x10", "from 90x160")]
    [InlineData("--gallery=yes", "takes no value")]
    [InlineData("--data-dir=", "needs a value")]
    [InlineData("--level 0", "expects 1..100000")]
    [InlineData("--challenge hard", "expects beginner, intermediate or expert")]
    [InlineData("--challenge custom", "expects beginner, intermediate or expert")]
    [InlineData("--screen settings", "expects progress, challenge, home, shop, records")]
    [InlineData("--popup Nope", "expects a popup template name")]
    [InlineData("--boost search", "expects heartplus, easypoint or easystart")]
    [InlineData("--boost ,", "expects heartplus, easypoint or easystart")]
    [InlineData("--bonus none", "expects a bonus name")]
    [InlineData("--bonus 7", "expects a bonus name")]
    [InlineData("--bonus chest", "expects a bonus name")]
    [InlineData("--event-progress 0", "expects 1..100000")]
    [InlineData("--level 3 --challenge expert", "--level and --challenge cannot be used together")]
    [InlineData("--gallery --showcase 2", "--gallery and --showcase cannot be used together")]
    public void BadArgumentsAreRefusedWithAReason(string line, string reason)
    {
        var o = GameOptions.Parse(line.Split(' '), out var error);
        // A refusal must leave no half-filled options behind, even when an earlier flag on the
        // line was good.
        Assert.Null(o);
        Assert.NotNull(error);
        Assert.Contains(reason, error);
    }

    [Theory]
    [InlineData("--boost easypoint", "EasyPoint")]
    [InlineData("--boost heartplus --boost EasyStart", "HeartPlus EasyStart")]
    [InlineData("--boost easypoint,easystart,easypoint", "EasyPoint EasyStart")]
    public void BoostsGather(string line, string expected)
    {
        var o = GameOptions.Parse(line.Split(' '), out var error);
        Assert.Null(error);
        // Both sides are sorted, so the order of boosts is not promised, but their number is:
        // "easypoint,easystart,easypoint" has to come out as two entries, not three.
        Assert.Equal(expected.Split(' ').Order(), o!.Boosts.Select(b => b.ToString()).Order());
    }

    [Fact]
    public void HelpNamesEveryFlag()
    {
        var help = GameOptions.HelpText;
        foreach (var name in GameOptions.FlagNames) Assert.Contains(name, help);
    }

    // the script file and the level range can only be checked against the disk and the catalogue
    [Theory]
    [InlineData("--level 300", null)]
    [InlineData("--level 301", "--level 301: expects 1..300")]
    [InlineData("--script MISSING", "no such file")]
    [InlineData("--script FOLDER", "is a folder, not a script file")]
    [InlineData("--script FILE", null)]
    public void FilesAndLevelsAreCheckedBeforeTheGameOpens(string line, string? problem)
    {
        var dir = Directory.CreateTempSubdirectory("pitfinder-options-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "script.txt"), "1.0 quit\n");
            // The placeholders become real paths before the line is split, so the temp folder's
            // path must be free of spaces.
            line = line.Replace("MISSING", Path.Combine(dir, "nope.txt")).Replace("FOLDER", dir).Replace("FILE", Path.Combine(dir, "script.txt"));
            var o = GameOptions.Parse(line.Split(' '), out var error);
            // Even level 301 and the missing script get through Parse without an error; only
            // Validate, told that 300 is the last level, objects.
            Assert.Null(error);
            var found = o!.Validate(300);
            if (problem is null) Assert.Null(found);
            else Assert.Contains(problem, found);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void HelpGivesTheCatalogueLevelRange()
    {
        // a fresh host forgets any catalogue an earlier test loaded from its fixtures
        using var host = new Pitfinder.Engine.Hosting.HeadlessHost();
        // Here the range is handed in, while the next call has to find 300 by itself. If the
        // catalogue grows, both numbers in this test change together.
        Assert.Contains("(1-300)", GameOptions.HelpTextFor(300));
        Assert.Equal(300, GameOptions.LastCatalogueLevel());
    }
}
