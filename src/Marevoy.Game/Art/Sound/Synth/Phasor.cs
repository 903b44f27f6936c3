namespace Marevoy.Game.Art.Sound.Synth;

/// <summary>
/// A sine of fixed frequency made by rotating a unit vector a fixed angle per sample: two multiplies
/// instead of a sine call, for the long-ringing partials of bells and mallets.
/// </summary>
internal struct Phasor
{
    private readonly double stepCos;
    private readonly double stepSin;
    private double x;
    private double y;

    public Phasor(double frequency, int sampleRate)
    {
        double w = Math.Tau * frequency / sampleRate;
        stepCos = Math.Cos(w);
        stepSin = Math.Sin(w);
        x = 1;
        y = 0;
    }

    /// <summary>The current sine value, then one step on.</summary>
    public double Next()
    {
        double value = y;
        double nx = (x * stepCos) - (y * stepSin);
        y = (x * stepSin) + (y * stepCos);
        x = nx;
        return value;
    }

    /// <summary>Pulls the vector back onto the unit circle; rounding would otherwise let it drift over long notes.</summary>
    public void Renormalise()
    {
        double length = Math.Sqrt((x * x) + (y * y));
        x /= length;
        y /= length;
    }
}
