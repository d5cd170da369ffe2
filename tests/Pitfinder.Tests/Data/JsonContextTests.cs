// The build-time JSON shapes against the reflection serializer the game used before them: files the game writes
// come out byte for byte the same, files written before still read, and hand-edited tables read the same.
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Resources;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.Data.Events;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame.Map;
using Pitfinder.Game.Services.GameServices;

namespace Pitfinder.Tests.Data;

/// <summary>
/// Holds the game's JSON code to the output of reflection-based options that are kept here as the
/// reference. For the save, the settings and the leaderboard, the same data is written both ways
/// and the bytes must match, after which the reference bytes go through the game's own reader.
/// Tables are parsed both ways, and both results are written out with the same reference options,
/// so comparing text covers all the serialized members at once. The options below must therefore
/// stay as they are when the game's JSON shapes change.
/// </summary>
public class JsonContextTests
{
    // the options each file was read and written with, on the reflection path (the oracle)
    private static JsonSerializerOptions Reflection(JsonSerializerOptions o) => new(o) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    /// <summary>
    /// The save records keep their data in public fields, which System.Text.Json leaves out unless
    /// IncludeFields is set.
    /// </summary>
    private static readonly JsonSerializerOptions OldSave = Reflection(new() { IncludeFields = true, WriteIndented = true });
    /// <summary>
    /// Used for the settings and leaderboard files. Fields are not included here, so a public field
    /// in those records would be missing from the reference output.
    /// </summary>
    private static readonly JsonSerializerOptions OldIndented = Reflection(new() { WriteIndented = true });
    /// <summary>
    /// Reads what a hand edit may leave behind, and also writes both sides of a table comparison in
    /// ByOracle.
    /// </summary>
    private static readonly JsonSerializerOptions OldTables = Reflection(new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    });
    /// <summary>
    /// Copies the table options and adds enumerations by name; numbers are still accepted on
    /// reading. Static fields are set in the order they are written, so this must stay below
    /// OldTables, or it would copy null and throw.
    /// </summary>
    private static readonly JsonSerializerOptions OldEvents = new(OldTables) { Converters = { new JsonStringEnumConverter() } };

    /// <summary>
    /// Mixes characters that the default encoder escapes: accents, quotes, angle brackets, an
    /// ampersand, a backslash, a line break and an emoji made of two UTF-16 units. A different
    /// encoder on one side would show up in the bytes.
    /// </summary>
    private const string Awkward = "é \"quoted\" <tag> & \\ \n 🎲";

    /// <summary>
    /// Builds a new record on each call, with values chosen to differ from a fresh one, so a field
    /// dropped in writing or reading cannot pass for its default. The zero for ADSkipTicket and the
    /// false for isChallengeModeLocked are deliberate too: a fresh record has something else there,
    /// as the test below requires.
    /// </summary>
    private static UserPlayData FullSave()
    {
        var d = new UserPlayData
        {
            UserID = "player " + Awkward,
            gameServicesLoginResult = 3,
            b_termsOfUseAgreement = true,
            AppLaunchingCount = 41,
            chapterProgressValue = 2,
            levelProgressValue = 37,
            Gold = 1234,
            Star = 56,
            ManaPotion = 1,
            ManaTimerTicks = 639_012_345_678_901_234,
            ADSkipTicket = 0,
            i_reviewRequestCount = 1,
            isTutorialSkipped = true,
            i_heartPlusItemCount = 4,
            i_easyPointItemCount = 5,
            i_easyStartItemCount = 6,
            i_searchItemCount = 7,
            i_shuffleItemCount = 8,
            i_magicCrystalItemCount = 9,
            i_countOfManaZero = 10,
            isChallengeModeLocked = false,
            levelTryCount = 11,
            challengeBeginnerTryCount = 12,
            challengeInterTryCount = 13,
            challengeExpertTryCount = -14,
            latestEventData = new UserEventData
            {
                eventID = 7, eventType = 3, currentValue = 5, targetValue = 20, firstTimeTick = long.MaxValue,
                bonusType = 2, bonusCount = 150, TutorialIndex = 4, IsCompleted = true,
            },
            myLanguageType = 2,
        };
        for (var i = 0; i < d.tutorialDone.Length; i++) d.tutorialDone[i] = i % 2 == 0;
        // Gives 1, 4, 7 and so on, so that no entry is left at zero.
        for (var i = 0; i < d.completeCountByEventType.Length; i++) d.completeCountByEventType[i] = i * 3 + 1;
        // The first chapter gets a whole new state, while the second only has a value added to the
        // state it already holds, so both the replaced and the built-in object are written.
        d.taskDataByChapter[0] = new ChapterTaskState { isRewarded = true, completeTaskIndices = { 0, 2, 5 }, completeAnimNames = { "chest", Awkward } };
        d.taskDataByChapter[1].completeTaskIndices.Add(int.MinValue);
        return d;
    }

    // a field added to the record later must be filled in above, or the byte comparison says nothing about it
    [Theory]
    [InlineData(typeof(UserPlayData))]
    [InlineData(typeof(UserEventData))]
    public void TheFullSaveSetsEveryField(Type type)
    {
        var full = FullSave();
        // The nested event is checked on its own, because a single changed field inside it would
        // already make latestEventData differ as a whole.
        object Of(UserPlayData d) => type == typeof(UserPlayData) ? d : d.latestEventData;
        // Values are compared as JSON text because arrays and lists compare by reference: two
        // equal arrays would count as different, and a field left unset would go unnoticed.
        // Properties are not looked at, only public instance fields.
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            Assert.True(JsonSerializer.Serialize(f.GetValue(Of(full)), OldSave) != JsonSerializer.Serialize(f.GetValue(Of(new UserPlayData())), OldSave), f.Name + " is left as a fresh record has it");
    }

    [Fact]
    public void TheSaveIsWrittenAsBeforeAndAnOldSaveReads()
    {
        var old = JsonSerializer.SerializeToUtf8Bytes(FullSave(), OldSave);
        // Scrambling works in place, so it is done on a copy; the plain JSON is needed again for
        // the last comparison.
        var oldFile = (byte[])old.Clone();
        SaveScrambler.Scramble(oldFile);

        Assert.Equal(oldFile, UserPlayDataManager.Encode(FullSave()));
        // A failed read gives null and a reason, which becomes the message of the assertion below.
        var read = UserPlayDataManager.Decode(oldFile, out var reason);
        Assert.True(read is not null, reason);
        // Writing the loaded record out again and comparing the bytes covers the nested records
        // and lists without naming each field.
        Assert.Equal(old, JsonSerializer.SerializeToUtf8Bytes(read, OldSave));
    }

    [Fact]
    public void TheSettingsFileIsWrittenAsBeforeAndAnOldOneReads()
    {
        // A new name for each run keeps test runs apart. The folder is not created here, so the
        // settings object has to do that when it writes.
        var dir = Path.Combine(Path.GetTempPath(), "pf-json-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(dir, "settings.json");
        try
        {
            var settings = new FileStoredSettings(path);
            // Filled in step with the settings, since keys are written in the order they were
            // added; another order would give other bytes for the same content.
            var old = new Dictionary<string, JsonElement>();
            foreach (var (key, value) in new (string, int)[] { ("SFX_STATUS_KEY", 0), ("scale", -3), ("big", int.MaxValue) })
            {
                settings.SetInt(key, value);
                old[key] = JsonSerializer.SerializeToElement(value, OldIndented);
            }
            foreach (var (key, value) in new[] { ("language", "Français"), ("name " + Awkward, Awkward), ("empty", "") })
            {
                settings.SetString(key, value);
                old[key] = JsonSerializer.SerializeToElement(value, OldIndented);
            }
            var oldBytes = JsonSerializer.SerializeToUtf8Bytes(old, OldIndented);
            // Nothing asks for a save before this, so the setters themselves must have written the
            // file.
            Assert.Equal(oldBytes, File.ReadAllBytes(path));

            // The reference bytes go into a second file and are read by a new object, so the
            // values must come from the file and not from the first object's memory.
            var oldPath = Path.Combine(dir, "old.json");
            File.WriteAllBytes(oldPath, oldBytes);
            var again = new FileStoredSettings(oldPath);
            Assert.Equal(int.MaxValue, again.GetInt("big"));
            // The fallback of 1 differs from the stored value, so a key that was not found would
            // show.
            Assert.Equal(-3, again.GetInt("scale", 1));
            Assert.Equal(Awkward, again.GetString("name " + Awkward));
            Assert.Equal("Français", again.GetString("language"));
        }
        finally
        {
            // Runs after a failed assertion as well. The check is there because a failure early on
            // may leave no folder to delete.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void ALeaderboardFileIsWrittenAsBeforeAndAnOldOneReads()
    {
        // Covers the largest score and zero, and offsets ahead of, at and behind UTC, one of them
        // with a half hour; the first date also has milliseconds.
        var scores = new[]
        {
            new LeaderboardScore(long.MaxValue, new DateTimeOffset(2026, 12, 24, 19, 30, 5, 123, TimeSpan.FromHours(9))),
            new LeaderboardScore(1500, new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero)),
            new LeaderboardScore(0, new DateTimeOffset(2025, 6, 30, 23, 59, 59, TimeSpan.FromHours(-5.5))),
        };
        // Dates are kept as text in the round-trip format, which preserves fractions of a second
        // and the offset. The invariant culture keeps the machine's language out of the file.
        var record = new LocalLeaderboardBoard.FileRecord
        {
            scores = scores.Select(s => new LocalLeaderboardBoard.FileEntry { score = s.Score, date = s.Date.ToString("o", CultureInfo.InvariantCulture) }).ToList(),
        };
        var old = JsonSerializer.SerializeToUtf8Bytes(record, OldIndented);

        Assert.Equal(old, LocalLeaderboardBoard.Encode(scores));
        var read = LocalLeaderboardBoard.Decode(old, out var reason);
        Assert.True(read is not null, reason);
        // DateTimeOffset equality compares the moment and not the offset, so it is the byte
        // comparison above that pins the offset.
        Assert.Equal(scores, read);
    }

    // a shipped table, read by its build-time shape and by the old reflection path, gives the same record
    [Theory]
    [InlineData("data/stage_spec_table.json")]
    [InlineData("data/showcase_table.json")]
    public void ShippedLevelTablesReadAsBefore(string file)
    {
        var text = File.ReadAllText(Path.Combine(Resources.ShippedRoot, file));
        var table = JsonSerializer.Deserialize(text, TableJson.Default.LevelSpecTable);
        // Two empty tables would compare as equal, so there must be rows for the next check to
        // mean anything.
        Assert.NotEmpty(table!.Table);
        Assert.Equal(ByOracle(JsonSerializer.Deserialize<LevelSpecTable>(text, OldTables)), ByOracle(table));
    }

    [Fact]
    public void EveryShippedMapReadsAsBefore()
    {
        var maps = Directory.GetFiles(Path.Combine(Resources.ShippedRoot, CDefine.LEVEL_TARGET_PATH), "*.json");
        // Without a map the loop would pass having compared nothing.
        Assert.NotEmpty(maps);
        foreach (var map in maps)
        {
            var text = File.ReadAllText(map);
            // Compares with a plain condition so that the file's path can be the message, which
            // tells which of the maps differs.
            Assert.True(ByOracle(JsonSerializer.Deserialize<LevelMapTable>(text, OldTables)) == ByOracle(JsonSerializer.Deserialize(text, TableJson.Default.LevelMapTable)), map);
        }
    }

    [Theory]
    [InlineData(CDefine.EVENT_TYPE_TABLE)]
    [InlineData(CDefine.EVENT_TUTORIAL_TABLE)]
    [InlineData(CDefine.BONUS_TYPE_TABLE)]
    public void ShippedEventTablesReadAsBefore(string table)
    {
        var text = File.ReadAllText(Path.Combine(Resources.ShippedRoot, EventTableReader.RESOURCE_FOLDER, table + ".json"));
        // One string per row on each side: a row the reader skipped makes the lists differ in
        // length, and a changed value makes that row differ.
        Assert.Equal(OldRows(text, table), NewRows(text, table));
    }

    // what a hand edit may leave: comments, trailing commas, keys in any case, enumerations by number or by name
    [Theory]
    [InlineData("levels", """
        // edited by hand
        { "table": [ { "number": 3, "GOLDTARGETCOUNT": 2, "maxMoves": 30, "mapfilename": "stage_0003", }, /* next */ { "Number": 4 }, ], }
        """)]
    [InlineData("map", """
        { "mcountx": 2, "MCOUNTY": 1, /* two cells */
          "blocks": [ { "gimmick": 2, "MoveDirection": 1, "blockcolor": 3, "isbomb": true, "number": 7, }, { "IsDisabled": true } ] }
        """)]
    [InlineData(CDefine.EVENT_TYPE_TABLE, """
        { "Table": [ { "index": 2, "eventtype": "watch_ads", "Weight": 1.5, "EVENTTIMER": 60, }, // by name
                     { "EventType": 3, "EventName": "x" } ] }
        """)]
    [InlineData(CDefine.BONUS_TYPE_TABLE, """
        { "Table": [ { "bonustype": "wood_gift_box", "IsPackageType": true, "rewardpackage": [ { "type": "gift_gold", "count": 5 }, { "TYPE": 2, "Count": 1 }, ] } ] }
        """)]
    public void HandEditedTablesReadAsBefore(string kind, string text)
    {
        // The first two names are known only to this test; any other is a real table name, which
        // the row helpers use to pick the record type.
        switch (kind)
        {
            case "levels":
                Assert.Equal(ByOracle(JsonSerializer.Deserialize<LevelSpecTable>(text, OldTables)), ByOracle(JsonSerializer.Deserialize(text, TableJson.Default.LevelSpecTable)));
                break;
            case "map":
                Assert.Equal(ByOracle(JsonSerializer.Deserialize<LevelMapTable>(text, OldTables)), ByOracle(JsonSerializer.Deserialize(text, TableJson.Default.LevelMapTable)));
                break;
            default:
                var rows = NewRows(text, kind);
                // The numbers are the rows in the texts above: one in the bonus table, two in the
                // event type table.
                Assert.Equal(kind == CDefine.BONUS_TYPE_TABLE ? 1 : 2, rows.Count); // none skipped
                Assert.Equal(OldRows(text, kind), rows);
                break;
        }
    }

    /// <summary>
    /// Both results pass through the same writer, so a difference in the text can only come from
    /// how they were read.
    /// </summary>
    private static string ByOracle<T>(T value) => JsonSerializer.Serialize(value, OldTables);

    private static List<string> OldRows(string text, string table)
    {
        // JsonDocument takes its own options, so comments and trailing commas have to be allowed
        // here again.
        using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        // The outer key is looked up exactly as "Table", unlike the keys inside the rows, so the
        // hand-edited event tables must spell it that way. ToList reads all the rows before the
        // document is disposed; a lazy result would touch it too late.
        return doc.RootElement.GetProperty("Table").EnumerateArray().Select(e => table switch
        {
            CDefine.EVENT_TYPE_TABLE => JsonSerializer.Serialize(e.Deserialize<EventTypeStaticData>(OldEvents), OldEvents),
            CDefine.EVENT_TUTORIAL_TABLE => JsonSerializer.Serialize(e.Deserialize<EventTutorialStaticData>(OldEvents), OldEvents),
            _ => JsonSerializer.Serialize(e.Deserialize<BonusStaticData>(OldEvents), OldEvents),
        }).ToList();
    }

    /// <summary>
    /// Uses the reader alone, without validation, so values are compared as read and not after
    /// mending. The rows are written with the same options as in OldRows, which puts enumerations
    /// by name on both sides.
    /// </summary>
    private static List<string> NewRows(string text, string table) => table switch
    {
        CDefine.EVENT_TYPE_TABLE => EventTableReader.Parse(text, table, EventJson.Default.EventTypeStaticData).Select(r => JsonSerializer.Serialize(r, OldEvents)).ToList(),
        CDefine.EVENT_TUTORIAL_TABLE => EventTableReader.Parse(text, table, EventJson.Default.EventTutorialStaticData).Select(r => JsonSerializer.Serialize(r, OldEvents)).ToList(),
        _ => EventTableReader.Parse(text, table, EventJson.Default.BonusStaticData).Select(r => JsonSerializer.Serialize(r, OldEvents)).ToList(),
    };
}
