namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// A tiny fixed-seed number stream for scattering pebbles, bubbles and tufts: the same picture every time, with no
/// tie to the game's own random numbers.
/// </summary>
internal sealed class Dice(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in [0, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216f;
    }

    public float Range(float min, float max) => min + ((max - min) * Next());
}
