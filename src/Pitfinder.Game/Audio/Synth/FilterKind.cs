namespace Pitfinder.Game.Audio.Synth;

/// <summary>Which output of the state-variable filter a voice listens to.</summary>
internal enum FilterKind
{
    None,
    LowPass,
    BandPass,
    HighPass,
}
