namespace Marevoy.Game.Art.Sound.Synth;

/// <summary>Little curves the recipes build envelopes, sweeps and glides from.</summary>
internal static class Shape
{
    /// <summary>A quick linear attack then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static double Perc(double t, double attack, double decay)
    {
        if (t < 0)
        {
            return 0;
        }

        return t < attack ? t / attack : Math.Exp(-(t - attack) / decay);
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> on an exponential path over <paramref name="time"/> seconds, then held.</summary>
    public static double Glide(double from, double to, double t, double time)
    {
        double x = time <= 0 ? 1 : Math.Clamp(t / time, 0, 1);
        return from * Math.Pow(to / from, x);
    }

    /// <summary>A straight line from <paramref name="from"/> to <paramref name="to"/> over <paramref name="time"/> seconds, then held.</summary>
    public static double Line(double from, double to, double t, double time)
    {
        double x = time <= 0 ? 1 : Math.Clamp(t / time, 0, 1);
        return from + ((to - from) * x);
    }

    /// <summary>A smooth rise 0 to 1 and fall back over <paramref name="length"/> seconds (a raised cosine).</summary>
    public static double Swell(double t, double length)
    {
        if (t <= 0 || t >= length)
        {
            return 0;
        }

        return 0.5 - (0.5 * Math.Cos(Math.Tau * t / length));
    }

    /// <summary>A vibrato factor for a frequency: depth in semitones, delayed and faded in.</summary>
    public static double Vibrato(double t, double rate, double depthSemitones, double delay = 0)
    {
        double fade = delay <= 0 ? 1 : Math.Clamp((t - delay) / delay, 0, 1);
        return Math.Pow(2, fade * depthSemitones * Math.Sin(Math.Tau * rate * t) / 12);
    }

    public static double MidiToHz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    public static float DbToGain(double db) => (float)Math.Pow(10, db / 20);
}
