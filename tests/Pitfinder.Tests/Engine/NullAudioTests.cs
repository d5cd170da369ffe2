/*
 * Checks that a clip's length is samples / channels / rate: 22050 samples in 2 channels are 11025
 * frames, or 0.5 s at 22050 a second.
 */
using Pitfinder.Engine.Platform;

namespace Pitfinder.Tests.Engine;

public class PcmClipTests
{
    [Theory]
    [InlineData(44100, 1, 44100, 1.0f)]
    [InlineData(22050, 2, 22050, 0.5f)]
    public void LengthCountsFramesNotSamples(int rate, int channels, int samples, float seconds)
        => Assert.Equal(seconds, new PcmClip("x", new short[samples], rate, channels).Length, 3);
}
