/*
 * Selects an area for spots; All is zero, the default.
 */
namespace Marevoy.Game.Art.Sprites.Fish;

public enum SpotArea
{
    All,
    Back,
    Belly,
}
