namespace Marevoy.Game.Art.Sound.Synth;

/// <summary>A gentle 6 dB per octave low-pass; <see cref="HighPass"/> is the input minus it.</summary>
internal struct OnePole
{
    private double coefficient;
    private double state;

    public OnePole(double cutoff, int sampleRate)
    {
        state = 0;
        coefficient = 0;
        SetCutoff(cutoff, sampleRate);
    }

    public void SetCutoff(double cutoff, int sampleRate) =>
        coefficient = 1 - Math.Exp(-Math.Tau * Math.Max(cutoff, 1) / sampleRate);

    public float LowPass(float x)
    {
        state += coefficient * (x - state);
        return (float)state;
    }

    public float HighPass(float x) => x - LowPass(x);
}
