namespace Marevoy.Game.Art.Sound.Synth;

/// <summary>The oscillator shapes. Saw and square are band-limited so high notes do not fizz.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}
