namespace Pitfinder.Game.Audio.Music;

/// <summary>One note of a part: when (beats from the loop start), how long the key is held, which pitch, how hard.</summary>
internal readonly record struct NoteEvent(double Beat, double Length, int Midi, float Velocity);
