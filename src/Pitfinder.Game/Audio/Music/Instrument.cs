using Pitfinder.Game.Audio.Synth;

namespace Pitfinder.Game.Audio.Music;

/// <summary>Plays one note into a buffer; <paramref name="gate"/> is how long the key is held, in seconds.</summary>
internal delegate void Instrument(SignalBuffer dst, double start, float gate, float freq, float velocity, uint seed);
