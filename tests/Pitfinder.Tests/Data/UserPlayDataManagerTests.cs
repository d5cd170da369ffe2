/*
 * Tests the player's record from first start through saving, loading and repair of damaged files.
 * The record loads when UserPlayDataManager is first touched, so a test that needs a certain file
 * writes it through the rig before calling the manager. Changes reach the disk when the frame
 * ends, which ReadSaveFile does before it reads, and Restart stands for quitting and starting
 * again. The manager is one static instance, so the class shares a collection with the other save
 * tests and resets the instance when disposed.
 */
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.Data;

[Collection(GlobalStateCollection.Name)]
public class UserPlayDataManagerTests : IDisposable
{
    private readonly SaveRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void FirstStartWritesTheFreshRecordAtOnce()
    {
        // Touching the instance is enough to create and write the record; no change is needed.
        _ = UserPlayDataManager.Instance;
        var d = _rig.ReadSaveFile();
        Assert.Equal((5, 2, -1L, true, 8), (d.ManaPotion, d.ADSkipTicket, d.ManaTimerTicks, d.isChallengeModeLocked, d.gameServicesLoginResult));
        // The temporary file of the write must be gone once the save is in place.
        Assert.Empty(Directory.GetFiles(_rig.Host.DataPath, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void WhatIsSavedLoadsBackEqual()
    {
        UserPlayDataManager.SetUserID("player-7");
        UserPlayDataManager.AddGold(1234);
        UserPlayDataManager.UseManaPotion(2);
        UserPlayDataManager.SetLevelProgressValue(9);
        UserPlayDataManager.AddLevelTryCount();
        UserPlayDataManager.ClearTutorial(4);
        UserPlayDataManager.CompleteEventType(CData.EventTargetType.watch_ads);
        UserPlayDataManager.CompleteTask(3, 2, "anim_bridge");
        UserPlayDataManager.SetUserEventData(new UserEventData { eventID = 5, firstTimeTick = 638_000_000_000_000_000, IsCompleted = true });
        UserPlayDataManager.SetSelectedLanguage(CData.LanguageType.Korean);
        // Taken as text before the restart, which drops the record object. Json reads every field
        // by reflection, so a field the save's own code forgets shows up as a difference.
        var before = SaveRig.Json(UserPlayDataManager.Data);

        _rig.Restart();
        Assert.Equal(before, SaveRig.Json(UserPlayDataManager.Data));
        Assert.Equal(new[] { "anim_bridge" }, UserPlayDataManager.GetAllAnimName(3));
    }

    [Fact]
    public void AppLaunchesAreSavedWhenCounted()
    {
        // a run that saves nothing else must not count its launch again next time
        UserPlayDataManager.AddAppLaunchingCount();
        Assert.Equal(1, _rig.ReadSaveFile().AppLaunchingCount);
        // Forces another write, to show that saving again does not raise the launch count.
        UserPlayDataManager.AddStar(1);
        Assert.Equal(1, _rig.ReadSaveFile().AppLaunchingCount);
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        // Each case breaks loading at a different stage: cut short, never scrambled, or properly
        // scrambled JSON with text where a number belongs.
        var valid = UserPlayDataManager.Encode(new UserPlayData { Gold = 900 });
        return new()
        {
            { "empty", Array.Empty<byte>() },
            { "truncated", valid[..(valid.Length / 2)] },
            { "noise", Enumerable.Range(0, 300).Select(i => (byte)(i * 91 + 7)).ToArray() },
            { "not scrambled", System.Text.Encoding.UTF8.GetBytes("{\"Gold\": 900}") },
            { "wrong type", ScrambledJson("{\"Gold\": \"lots\"}") },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void DamagedFileIsKeptAsideBeforeAFreshRecordIsWritten(string what, byte[] bytes)
    {
        _rig.WriteSaveBytes(bytes);
        // This first call loads the file, finds it damaged and falls back to a fresh record, so
        // the gold is 0.
        Assert.Equal(0, UserPlayDataManager.GetGold());

        var backup = Assert.Single(_rig.BackupFiles());
        // The exact name can be expected because the host's clock does not follow real time.
        Assert.Equal("UPD.dat.broken-20260101-120000", Path.GetFileName(backup));
        // The copy kept aside holds the damaged bytes unchanged, so nothing the player had is
        // lost.
        Assert.Equal(bytes, File.ReadAllBytes(backup));
        Assert.Contains(_rig.Log.Lines, l => l.Contains("LoadFromFile") && l.Contains("broken"));
        Assert.Equal(5, _rig.ReadSaveFile().ManaPotion);
        Assert.NotNull(what);
    }

    [Fact]
    public void ASecondDamagedFileGetsItsOwnBackupName()
    {
        _rig.WriteSaveBytes(new byte[] { 1, 2, 3 });
        _ = UserPlayDataManager.Instance;
        _rig.Restart();
        _rig.WriteSaveBytes(new byte[] { 4, 5, 6 });
        // No frame passes between the two loads, so both backups would get the same time stamp;
        // the second needs another name or it would replace the first.
        _ = UserPlayDataManager.Instance;
        Assert.Equal(2, _rig.BackupFiles().Length);
    }

    [Fact]
    public void ADamagedFileThatCannotBeKeptAsideIsNeverWrittenOver()
    {
        var damaged = new byte[] { 9, 9, 9, 9 };
        _rig.WriteSaveBytes(damaged);
        // a folder squatting on the backup name makes both the move and the copy fail
        var squatter = Directory.CreateDirectory(_rig.SavePath + ".broken-20260101-120000");
        // Loads the damaged file and changes the fresh record. With no backup made, the write at
        // the frame end must be held back, or the only copy would be lost.
        UserPlayDataManager.AddGold(1);
        _rig.EndFrame();
        Assert.Equal(damaged, File.ReadAllBytes(_rig.SavePath));
        Assert.Contains(_rig.Log.Lines, l => l.Contains("not written over"));

        squatter.Delete();
        // With the name free, this change leads to another attempt: the damaged file is moved
        // aside first and the record is written after it. Gold is 2 because the earlier 1 was kept
        // in memory.
        UserPlayDataManager.AddGold(1);
        _rig.EndFrame();
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(_rig.BackupFiles())));
        Assert.Equal(2, _rig.ReadSaveFile().Gold);
    }

    // a file from an older build has shorter arrays, one from a newer build longer ones
    [Fact]
    public void ArraysOfOtherLengthsAreFittedAndTheRestLoads()
    {
        _rig.WriteSaveJson("""
            {
              "Gold": 77,
              "tutorialDone": [true, false, true],
              "completeCountByEventType": [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20],
              "taskDataByChapter": [ { "isRewarded": true, "completeTaskIndices": [0, 1], "completeAnimNames": ["a", "b"] } ],
              "SomethingNew": 5
            }
            """);
        var d = UserPlayDataManager.Data;
        Assert.Equal(77, d.Gold);
        // The 3 stored values are kept and the array is filled up to 13 with false.
        Assert.Equal(13, d.tutorialDone.Length);
        Assert.True(d.tutorialDone[2]);
        Assert.False(d.tutorialDone[12]);
        Assert.Equal(17, d.completeCountByEventType.Length);
        // Of the 20 stored counts the first 17 stay, so the last index still holds 17 and the
        // values 18 to 20 are dropped.
        Assert.Equal(17, d.completeCountByEventType[16]);
        // One stored chapter becomes 20, and the added ones must be usable entries and not null,
        // which the calls on chapter 19 below rely on.
        Assert.Equal(20, d.taskDataByChapter.Length);
        Assert.True(UserPlayDataManager.IsRewardedChapterFinish(0));
        Assert.Equal("b", UserPlayDataManager.LastestAnimName(0));
        Assert.Equal(0, UserPlayDataManager.GetCompletedTaskCount(19));
        // the chapters the old file did not know work like any other
        UserPlayDataManager.CompleteTask(19, 2, "tower");
        Assert.True(UserPlayDataManager.IsCompletedTask(19, 2));
        Assert.Equal(new[] { 2 }, _rig.ReadSaveFile().taskDataByChapter[19].completeTaskIndices);
        Assert.Equal(5, d.ManaPotion); // a key missing from the file keeps its fresh value
        Assert.Empty(_rig.BackupFiles());
    }

    [Fact]
    public void SpendingClampsOnlyTicketsAndMana()
    {
        // A fresh record has 2 tickets and 5 mana, so both calls ask for more than there is and
        // stop at 0. Gold has no such floor: 5 - 10 gives -5, and that value is saved as it is.
        UserPlayDataManager.UseADSkipTicket(3);
        UserPlayDataManager.UseManaPotion(10);
        UserPlayDataManager.SetGold(5);
        UserPlayDataManager.UseGold(10);
        Assert.Equal((0, 0, -5), (UserPlayDataManager.GetADSkipTicket(), UserPlayDataManager.GetManaPotion(), UserPlayDataManager.GetGold()));
        Assert.Equal(-5, _rig.ReadSaveFile().Gold);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(500, true)]
    [InlineData(501, false)]
    public void ReviewIsAskedEveryFiveHundredRequests(int requests, bool possible)
    {
        // Raises the counter in the record directly. The review is possible at 0 and again at 500,
        // but not at the count right after either.
        for (var i = 0; i < requests; i++) UserPlayDataManager.Data.i_reviewRequestCount++;
        Assert.Equal(possible, UserPlayDataManager.GetReviewPossibility());
    }

    /// <summary>
    /// The text lists HeartPlus, EasyPoint, EasyStart and Search in that order. Type 9 is not an
    /// item, and adding it changes none of them.
    /// </summary>
    [Theory]
    [InlineData(CData.ItemType.HeartPlus, "1/0/0/0")]
    [InlineData(CData.ItemType.Search, "0/0/0/1")]
    [InlineData((CData.ItemType)9, "0/0/0/0")]
    public void AddItemCountsTheBoostsAndSearch(CData.ItemType type, string counts)
    {
        UserPlayDataManager.AddItem(type, 1);
        var d = _rig.ReadSaveFile();
        Assert.Equal(counts, $"{d.i_heartPlusItemCount}/{d.i_easyPointItemCount}/{d.i_easyStartItemCount}/{d.i_searchItemCount}");
    }

    [Fact]
    public void ANewLevelProgressStartsItsTryCountAgainInTheSameSave()
    {
        UserPlayDataManager.AddLevelTryCount();
        UserPlayDataManager.AddLevelTryCount();
        // Two tries are on record when the progress moves to 4. The reset to 0 happens in the same
        // call, so one write carries both and no file pairs the new level with old tries.
        UserPlayDataManager.SetLevelProgressValue(4);
        var d = _rig.ReadSaveFile();
        Assert.Equal((4, 0), (d.levelProgressValue, d.levelTryCount));
    }

    [Fact]
    public void ATaskIsRecordedOnce()
    {
        UserPlayDataManager.CompleteTask(1, 4, "a");
        // The repeat has the same chapter and task index, so the list of completed tasks must not
        // grow.
        UserPlayDataManager.CompleteTask(1, 4, "a");
        Assert.Equal(1, UserPlayDataManager.GetCompletedTaskCount(1));
    }

    /// <summary>
    /// Scrambles the text as a real save would be, so that loading gets past unscrambling and fails
    /// on the JSON content alone.
    /// </summary>
    private static byte[] ScrambledJson(string json)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(json);
        SaveScrambler.Scramble(bytes);
        return bytes;
    }
}
