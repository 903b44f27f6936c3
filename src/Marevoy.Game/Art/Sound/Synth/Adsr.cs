namespace Marevoy.Game.Art.Sound.Synth;

/// <summary>
/// Attack, decay, sustain, release. Decay and release use a squared ramp: it sounds close to an
/// exponential fall but reaches silence exactly, so a voice can end without a click.
/// </summary>
internal readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>How long a note held for <paramref name="gate"/> seconds keeps sounding.</summary>
    public double Length(double gate) => Math.Max(gate, Attack) + Release;

    /// <summary>The level <paramref name="t"/> seconds into a note released after <paramref name="gate"/> seconds.</summary>
    public double Level(double t, double gate)
    {
        if (t < 0)
        {
            return 0;
        }

        double releaseStart = Math.Max(gate, Attack);
        if (t < releaseStart)
        {
            return Held(t);
        }

        if (Release <= 0)
        {
            return 0;
        }

        double r = 1 - ((t - releaseStart) / Release);
        return r <= 0 ? 0 : Held(releaseStart) * r * r;
    }

    private double Held(double t)
    {
        if (t < Attack)
        {
            double a = t / Attack;
            return a * (2 - a);
        }

        double d = t - Attack;
        if (Decay <= 0 || d >= Decay)
        {
            return Sustain;
        }

        double fall = 1 - (d / Decay);
        return Sustain + ((1 - Sustain) * fall * fall);
    }
}
