/*
 * Names the pectoral fin shapes; None is zero, hence the default.
 */
namespace Marevoy.Game.Art.Sprites.Fish;

public enum PectoralShape
{
    None,
    Small,
    Round,
    Wing,
    Lobe,
}
