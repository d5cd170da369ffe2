/*
 * Checks that SingletonRegistry.ResetAll drops both a lazily created instance and static version
 * state, by filling them, resetting, then reading them again.
 */
using Pitfinder.Game.Data;
using Pitfinder.Game.Utility;

namespace Pitfinder.Tests.Utility;

/// <summary>
/// ResetAll changes process-wide state; xUnit does not run tests of one collection in parallel with
/// each other.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public class SingletonTests
{
    [Fact]
    public void InstanceIsSharedUntilResetAll()
    {
        var first = OSTypeManager.Instance;
        first.InitOSType();
        Assert.Same(first, OSTypeManager.Instance);
        Assert.Equal(CData.OSType.AOS, OSTypeManager.Instance.GetOSType());

        SingletonRegistry.ResetAll();

        Assert.NotSame(first, OSTypeManager.Instance);
        Assert.Equal(CData.OSType.None, OSTypeManager.Instance.GetOSType());
        // the fresh instance registered itself again
        var second = OSTypeManager.Instance;
        // Resetting a second time proves that an instance created after a reset is dropped too.
        SingletonRegistry.ResetAll();
        Assert.NotSame(second, OSTypeManager.Instance);
    }

    [Fact]
    public void VersionIsReadOnceAndClearedByResetAll()
    {
        using var log = new LogCapture();
        SingletonRegistry.ResetAll();
        VersionManager.InitVersionManager("1.2.3");
        // The first version wins, and the single log line expected below shows this repeat call
        // logs nothing.
        VersionManager.InitVersionManager("9.9.9");
        VersionManager.SetRemoteGameVersion("1.3.0");
        Assert.Equal("1.2.3", VersionManager.GetCurrentGameVersion());
        Assert.Equal("1.3.0", VersionManager.GetRemoteGameVersion());
        Assert.Equal(new[] { "DLV - Version = 1.2.3" }, log.Lines);

        SingletonRegistry.ResetAll();
        Assert.False(VersionManager.b_initialized);
        Assert.Equal("", VersionManager.GetRemoteGameVersion());
    }
}
