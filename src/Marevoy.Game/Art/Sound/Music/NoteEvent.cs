namespace Marevoy.Game.Art.Sound.Music;

/// <summary>One note of a song: which track, when and how long (in beats), which MIDI pitch, how hard.</summary>
internal readonly record struct NoteEvent(int Track, double Beat, double Beats, int Midi, float Velocity);
