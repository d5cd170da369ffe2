namespace Pitfinder.Game.Audio.Synth;

/// <summary>The basic oscillator shapes.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Pulse,
    Saw,
    Noise,
}
