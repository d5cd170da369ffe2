using Pitfinder.Engine.Platform;

namespace Pitfinder.Tests.Audio;

public class PcmClipTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AClipLetGoOfByTheDeviceKeepsItsLength(int channels)
    {
        // sound sources time a play by the clip's length after the device took the samples
        var clip = new PcmClip("t", new short[22050 * channels], 22050, channels);
        Assert.False(clip.IsReleased);
        clip.ReleaseSamples();
        Assert.True(clip.IsReleased);
        Assert.Empty(clip.Samples);
        Assert.Equal(1f, clip.Length);
    }
}
