// Short silent clips in place of the synthesizer, so sound tests do not wait for music to be made.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Data.Sound;

namespace Pitfinder.Tests.Data;

public sealed class SoundStub : IDisposable
{
    private readonly Func<string, PcmClip?> _clips = SoundPoolingManager.ClipProvider;
    private readonly Func<IEnumerable<(string clip, int count)>> _content = SoundPoolingManager.PoolContent;

    /// <param name="pool">Clip names the pool prepares, with their voice counts.</param>
    /// <param name="seconds">Length of every clip.</param>
    public SoundStub(IEnumerable<(string clip, int count)>? pool = null, float seconds = 0.5f)
    {
        var prepared = (pool ?? Array.Empty<(string, int)>()).ToArray();
        var samples = (int)(seconds * 1000);
        SoundPoolingManager.ClipProvider = name => new PcmClip(name, new short[samples], 1000);
        SoundPoolingManager.PoolContent = () => prepared;
    }

    public void Dispose()
    {
        SoundPoolingManager.ClipProvider = _clips;
        SoundPoolingManager.PoolContent = _content;
    }
}
