// One write per player action or level result: changes wait for the end of their frame and land together.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Utility;
using Pitfinder.Tests.Utility;
using U = Pitfinder.Game.Data.Save.UserPlayDataManager;

namespace Pitfinder.Tests.Data;

/// <summary>
/// Device.Files and the save's single instance are static, and xUnit does not run tests of one
/// collection in parallel, so these tests cannot swap them under each other.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public class SaveEventTests : IDisposable
{
    private readonly SaveRig _rig = new();

    public void Dispose()
    {
        Device.Files = PhysicalFileSystem.Instance;
        _rig.Dispose();
    }

    // name, the change, the field it must move (read from a record), its value before and after
    public static TheoryData<string, Action, Func<UserPlayData, int>, int, int> Changes() => new()
    {
        { "AddStar", () => U.AddStar(2), d => d.Star, 3, 5 },
        { "UseStar", () => U.UseStar(2), d => d.Star, 3, 1 },
        { "AddHeartPlusItem", () => U.AddHeartPlusItem(2), d => d.i_heartPlusItemCount, 3, 5 },
        { "UseHeartPlusItem", () => U.UseHeartPlusItem(1), d => d.i_heartPlusItemCount, 3, 2 },
        { "AddEasyPointItem", () => U.AddEasyPointItem(2), d => d.i_easyPointItemCount, 3, 5 },
        { "UseEasyPointItem", () => U.UseEasyPointItem(1), d => d.i_easyPointItemCount, 3, 2 },
        { "AddEasyStartItem", () => U.AddEasyStartItem(2), d => d.i_easyStartItemCount, 3, 5 },
        { "UseEasyStartItem", () => U.UseEasyStartItem(1), d => d.i_easyStartItemCount, 3, 2 },
        { "AddMagicCrystalItem", () => U.AddMagicCrystalItem(2), d => d.i_magicCrystalItemCount, 3, 5 },
        { "UseMagicCrystalItem", () => U.UseMagicCrystalItem(1), d => d.i_magicCrystalItemCount, 3, 2 },
        { "CompleteEventType", () => U.CompleteEventType(CData.EventTargetType.watch_ads), d => d.completeCountByEventType[(int)CData.EventTargetType.watch_ads], 3, 4 },
        { "ClearTutorial", () => U.ClearTutorial(4), d => d.tutorialDone[4] ? 1 : 0, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeIsInTheRecordAtOnceAndOnDiskWhenItsFrameEnds(string name, Action change, Func<UserPlayData, int> field, int before, int after)
    {
        var d = U.Data;
        // Starting each counter at 3 leaves room for both the adding and the using rows. Save()
        // writes at once, without a frame ending, which gives the file a known "before" value.
        d.Star = d.i_heartPlusItemCount = d.i_easyPointItemCount = d.i_easyStartItemCount = d.i_magicCrystalItemCount = 3;
        d.completeCountByEventType[(int)CData.EventTargetType.watch_ads] = 3;
        U.Save();
        Assert.Equal(before, field(_rig.ReadSaveFileNow()));

        change();
        // The order of the three checks matters: memory moves first, the file read mid-frame still
        // holds the old value, and ReadSaveFile then ends the frame and finds the new one. For
        // AddStar that is 5, 3 and 5.
        Assert.Equal(after, field(U.Data));
        Assert.Equal(before, field(_rig.ReadSaveFileNow()));
        Assert.Equal(after, field(_rig.ReadSaveFile()));
        // The name only labels the row; no other step depends on it.
        Assert.NotNull(name);
    }

    [Fact]
    public void TheChangesOfOneFrameAreOneWrite()
    {
        _ = U.Instance;
        var files = new FileSystemStandIn();
        Device.Files = files;
        U.AddGold(30);
        U.AddManaPotion(1);
        U.AddStar(1);
        U.SetLevelProgressValue(4);
        // The first frame writes the four changes together. The second has nothing pending, so it
        // must not add a write, and MovedOnto holds the save path once.
        _rig.EndFrame();
        _rig.EndFrame();

        Assert.Equal(new[] { _rig.SavePath }, files.MovedOnto);
        var d = _rig.ReadSaveFileNow();
        Assert.Equal((30, 1, 4), (d.Gold, d.Star, d.levelProgressValue));
    }

    [Fact]
    public void AKillBeforeTheFrameEndsLosesTheFrameButNothingBefore()
    {
        U.AddGold(10);
        _rig.EndFrame();
        // These 5 are still pending when Kill drops the instances without a flush. The next
        // GetGold loads the file again and finds the 10 of the finished frame.
        U.AddGold(5);
        _rig.Kill();
        Assert.Equal(10, U.GetGold());
    }

    [Fact]
    public void QuittingWritesWhatThelastFrameChanged()
    {
        U.AddGold(7);
        // No frame ends here, so only the flush inside Restart can bring the 7 to disk.
        _rig.Restart();
        Assert.Equal(7, U.GetGold());
    }

    [Fact]
    public void ALanguageChosenBeforeTheSaveExistedIsCarriedIntoIt()
    {
        // The language goes in before anything touches the save. GetSelectedLanguage is then the
        // first call to create the record, which has to take the language over instead of starting
        // with its own default.
        LanguageController.Instance.myLanguageType = CData.LanguageType.Japanese;
        Assert.False(File.Exists(_rig.SavePath));

        Assert.Equal(CData.LanguageType.Japanese, U.GetSelectedLanguage());
        Assert.Equal((int)CData.LanguageType.Japanese, _rig.ReadSaveFile().myLanguageType);
        _rig.Restart();
        Assert.Equal(CData.LanguageType.Japanese, U.GetSelectedLanguage());
    }
}
