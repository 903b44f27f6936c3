/*
 * Repeats the Fish namespace's enum as a separate type, without implicit conversion.
 */
namespace Marevoy.Game.Art.Sprites;

public enum PectoralShape
{
    None,
    Small,
    Round,
    Wing,
    Lobe,
}
