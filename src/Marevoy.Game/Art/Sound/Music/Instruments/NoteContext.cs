using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Music.Instruments;

/// <summary>What a voice needs to know about the note it plays.</summary>
internal readonly record struct NoteContext(double Frequency, double Seconds, float Velocity, int SampleRate, NoiseSource Noise);
