// A kill at any step of the write a won level makes leaves the record before the win or the one after it.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data.Save;
using Pitfinder.Tests.InGame.Scene;
using Pitfinder.Tests.Utility;

namespace Pitfinder.Tests.Data;

[Collection(GlobalStateCollection.Name)]
public class SaveKillTests
{
    private static void Win(InGameSceneRig rig)
    {
        foreach (var b in rig.Blocks()) if (b.IsBomb) rig.Mgr.SetBlockFlag(b, true);
        foreach (var b in rig.Blocks().Where(b => !b.IsBomb && !b.IsBroken).ToList()) rig.Mgr.BreakNormalBlock(b);
        rig.Mgr.CheckGameSuccess();
    }

    // plays level 1 from the same save and dies at one step of the disk changes the win makes (none: it lives)
    private static (string file, bool killed) WinAndDieAt(int? step)
    {
        using var rig = new InGameSceneRig(1, shipped: true);
        var path = Path.Combine(rig.Host.DataPath, "UPD.dat");
        var files = new FileSystemStandIn();
        try
        {
            Device.Files = files;
            files.KillAtStep = step;
            try
            {
                Win(rig);
                rig.Host.Frames(2);
            }
            catch (SimulatedKill) { }
        }
        finally
        {
            Device.Files = PhysicalFileSystem.Instance;
        }
        var record = UserPlayDataManager.Decode(File.ReadAllBytes(path), out var reason) ?? throw new Xunit.Sdk.XunitException("torn save: " + reason);
        return (SaveRig.Json(record), files.Killed);
    }

    [Fact]
    public void AKillDuringAWinLeavesTheOldOrTheNewRecord()
    {
        var (before, _) = WinAndDieAt(1);
        var (after, _) = WinAndDieAt(null);
        Assert.NotEqual(before, after);

        var step = 1;
        for (; ; step++)
        {
            var (file, killed) = WinAndDieAt(step);
            if (!killed) break;
            Assert.True(file == before || file == after, $"a kill at step {step} left a record that is neither: {file}");
        }
        Assert.True(step > 3, "the win wrote the save in " + (step - 1) + " steps");
    }
}
