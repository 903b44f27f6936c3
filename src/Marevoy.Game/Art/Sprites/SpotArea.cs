/*
 * Names three area choices; All is zero, hence the default.
 */
namespace Marevoy.Game.Art.Sprites;

public enum SpotArea
{
    All,
    Back,
    Belly,
}
