using Marevoy.Engine.Rendering;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>The land of the voyage: sea floor, the distant islands on the horizon, and the pier the ship leaves from.</summary>
internal static class ShoreArt
{
    public static IEnumerable<Sprite> All()
    {
        yield return GroundArt.Build();
        yield return HorizonArt.Build();
        yield return PierArt.Build();
    }
}
