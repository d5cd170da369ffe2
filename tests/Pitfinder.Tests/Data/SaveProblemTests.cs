// A save that cannot be written or read: nothing on disk is lost, the player is told once, the game plays on.
using Pitfinder.Engine.Platform;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data.Save;
using Pitfinder.Tests.Utility;
using U = Pitfinder.Game.Data.Save.UserPlayDataManager;

namespace Pitfinder.Tests.Data;

/// <summary>
/// Shares the collection with the other save tests, because NoticeSink and Device.Files are static
/// and must not change while another test runs.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public class SaveProblemTests : IDisposable
{
    private readonly SaveRig _rig = new();
    /// <summary>
    /// Every notice the sink receives, in order, so that a test can check both the text and how
    /// often the player was told.
    /// </summary>
    private readonly List<string> _told = new();

    /// <summary>
    /// Returning true tells the save code that the notice was shown. With false it would stay
    /// pending, as the last test of this class shows.
    /// </summary>
    public SaveProblemTests() => U.NoticeSink = text => { _told.Add(text); return true; };

    public void Dispose()
    {
        U.NoticeSink = null;
        Device.Files = PhysicalFileSystem.Instance;
        _rig.Dispose();
    }

    /// <summary>
    /// Asks AtomicFile for the name, so the folder put there stands exactly where the write wants
    /// its temporary file.
    /// </summary>
    private string TempPath => AtomicFile.TempPathOf(_rig.SavePath);

    // what stands in the way, how it is put there and taken away again, and the notice it must give
    public static TheoryData<string, string> WriteProblems() => new()
    {
        { "full disk", U.SAVE_DISK_FULL_NOTICE },
        { "read-only folder", U.SAVE_NOT_ALLOWED_NOTICE },
        { "folder in place of the save", U.SAVE_REPLACE_FAILED_NOTICE },
        { "folder in place of its temporary file", U.SAVE_REPLACE_FAILED_NOTICE },
    };

    private void Block(string problem, FileSystemStandIn files)
    {
        switch (problem)
        {
            case "full disk": files.Fail = (op, _) => op == "write" ? FileSystemStandIn.DiskFull() : null; break;
            case "read-only folder": files.Fail = (op, _) => op == "create" ? new UnauthorizedAccessException("Access to the path is denied.") : null; break;
            // The file has to go first, since a folder cannot be created under a name that a file
            // still holds.
            case "folder in place of the save": File.Delete(_rig.SavePath); Directory.CreateDirectory(_rig.SavePath); break;
            case "folder in place of its temporary file": Directory.CreateDirectory(TempPath); break;
        }
    }

    private void Unblock(string problem, FileSystemStandIn files)
    {
        files.Fail = null;
        // Directory.Delete without the recursive flag throws on a folder that is not empty, so
        // this also fails if something was written inside it.
        if (problem == "folder in place of the save") Directory.Delete(_rig.SavePath);
        if (problem == "folder in place of its temporary file") Directory.Delete(TempPath);
    }

    [Theory]
    [MemberData(nameof(WriteProblems))]
    public void ASaveThatCannotBeWrittenKeepsTheOldFileTellsOnceAndRetriesOnTheNextChange(string problem, string notice)
    {
        // One good write first, so that there is an old file which the failed writes could damage.
        U.AddGold(10);
        _rig.EndFrame();
        var before = File.ReadAllBytes(_rig.SavePath);
        var files = new FileSystemStandIn();
        Device.Files = files;

        Block(problem, files);
        U.AddGold(5);
        _rig.EndFrame();
        // A second change fails in a second frame, yet the list below must still hold one notice.
        U.AddStar(1);
        _rig.EndFrame();
        Assert.Equal(new[] { notice }, _told);
        Assert.True(U.HasUnsavedChanges);
        // When a folder stands in place of the save there is no file to compare, so the check is
        // skipped for that problem.
        if (File.Exists(_rig.SavePath)) Assert.Equal(before, File.ReadAllBytes(_rig.SavePath));
        Assert.True(problem != "folder in place of its temporary file" || Directory.Exists(TempPath), "the squatting folder was removed");

        Unblock(problem, files);
        // This change triggers the write again, and the write carries everything that was held
        // back: gold 10 + 5 = 15 and stars 1 + 1 = 2.
        U.AddStar(1);
        var d = _rig.ReadSaveFile();
        Assert.Equal((15, 2), (d.Gold, d.Star));
        Assert.False(U.HasUnsavedChanges);
        // The recovery itself gives no further notice.
        Assert.Single(_told);
    }

    [Fact]
    public void AFailedWriteIsTriedAgainAtQuit()
    {
        // Lets the first record reach the disk before writes start to fail, so only the 3 gold is
        // at stake.
        _ = U.Instance;
        var files = new FileSystemStandIn { Fail = (op, _) => op == "write" ? FileSystemStandIn.DiskFull() : null };
        Device.Files = files;
        U.AddGold(3);
        _rig.EndFrame();
        // The frame's write has already failed and nothing changes afterwards, so the flush in
        // Restart is the one chance left to save the 3 gold.
        files.Fail = null;
        _rig.Restart();
        Assert.Equal(3, U.GetGold());
    }

    [Theory]
    [InlineData("permission denied")]
    [InlineData("a pipe")]
    public void ASaveThatCannotBeReadIsLeftAloneAndTheGameRunsWithoutSaving(string problem)
    {
        var record = U.Encode(new UserPlayData { Gold = 900 });
        if (problem == "a pipe")
        {
            // Where no named pipe can be made, the case ends here without checking anything.
            if (!Fifo.TryMake(_rig.SavePath)) return;
        }
        else
        {
            // The file is written before reads are refused, and its 900 gold makes it easy to tell
            // from a fresh record.
            _rig.WriteSaveBytes(record);
            Device.Files = new FileSystemStandIn { Fail = (op, _) => op == "read" ? new UnauthorizedAccessException("Access to the path is denied.") : null };
        }

        // The game starts on a fresh record with 0 gold, not 900. The change, the frame end and
        // the quit that follow are three chances to write over the file, and none may do so.
        Assert.Equal(0, U.GetGold());
        U.AddGold(5);
        _rig.EndFrame();
        _rig.Restart();
        Device.Files = PhysicalFileSystem.Instance;

        // Reading a pipe that nobody writes to would block, so only its length is checked; a save
        // written in its place would have a length above 0.
        Assert.True(problem == "a pipe" ? new FileInfo(_rig.SavePath).Length == 0 : File.ReadAllBytes(_rig.SavePath).SequenceEqual(record));
        // A damaged save is moved aside, but one that cannot be read must stay under its own name.
        Assert.Empty(_rig.BackupFiles());
        // Distinct lets the notice repeat, but no other text may appear.
        Assert.Equal(new[] { U.SAVE_UNREADABLE_NOTICE }, _told.Distinct());
    }

    [Fact]
    public void ANoticeWaitsForAScreenThatCanShowIt()
    {
        // The sink refuses the notice, as a scene with no place to show it would. The failed first
        // write then leaves it pending, and TakePendingNotice hands it out once and returns null
        // after that.
        U.NoticeSink = _ => false;
        Device.Files = new FileSystemStandIn { Fail = (op, _) => op == "write" ? FileSystemStandIn.DiskFull() : null };
        _ = U.Instance;
        Assert.Equal(U.SAVE_DISK_FULL_NOTICE, U.TakePendingNotice());
        Assert.Null(U.TakePendingNotice());
    }
}

[Collection(GlobalStateCollection.Name)]
public class SaveNoticeOnScreenTests
{
    [Fact]
    public void ThePlayerIsToldOverTheBoardInTheirLanguageForAWhile()
    {
        using var rig = new Pitfinder.Tests.InGame.Scene.InGameSceneRig(1, shipped: true);
        try
        {
            // Chosen before the write fails, since the banner has to show the translated text and
            // not the notice constant.
            Pitfinder.Game.Data.LanguageController.Instance.myLanguageType = Pitfinder.Game.Data.CData.LanguageType.Korean;
            Device.Files = new FileSystemStandIn { Fail = (op, _) => op == "write" ? FileSystemStandIn.DiskFull() : null };
            U.AddGold(1);
            // One frame is enough for the write to fail at its end and for the banner to appear.
            rig.Host.Frame();

            var ui = Pitfinder.Game.InGame.InGameUIManager.Instance!;
            Assert.True(ui.noticeBanner!.ActiveInHierarchy);
            Assert.Equal("진행 상황을 저장할 수 없어요: 디스크가 가득 찼어요.", ui.noticeText!.Text);
            // Runs half a second past the display time, so the check does not fall on the very
            // moment the banner goes.
            rig.Host.Seconds(Pitfinder.Game.InGame.InGameScene.SAVE_NOTICE_SECONDS + 0.5f);
            Assert.False(ui.noticeBanner.ActiveInHierarchy);
        }
        finally
        {
            // The rig is declared outside the try block, so the real file system is back before
            // the rig is disposed.
            Device.Files = PhysicalFileSystem.Instance;
        }
    }
}

[Collection(GlobalStateCollection.Name)]
public class SaveNoticeOnHomeTests
{
    [Fact]
    public void ASaveThatCannotBeWrittenIsToldOverTheHomeViewToo()
    {
        using var rig = new Pitfinder.Tests.MainScene.Home.MainSceneRig();
        try
        {
            Device.Files = new FileSystemStandIn { Fail = (op, _) => op == "write" ? FileSystemStandIn.DiskFull() : null };
            U.AddGold(1);
            rig.Host.Frame();

            // The banner is looked up by its object name, and only after the failing frame. Any
            // label beneath it may carry the text, so the layout can change without breaking the
            // test.
            var banner = World.Current.Find(Pitfinder.Game.MainScene.MainSceneBuilder.SAVE_NOTICE_OBJECT);
            Assert.NotNull(banner);
            Assert.Contains(banner!.GetComponentsInChildren<TextLabel>(), l => l.Text == U.SAVE_DISK_FULL_NOTICE);
        }
        finally
        {
            Device.Files = PhysicalFileSystem.Instance;
        }
    }
}
