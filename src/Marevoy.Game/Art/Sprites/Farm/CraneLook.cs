using Marevoy.Engine.Rendering;
using Marevoy.Game.Art.Sprites.Voyage;

namespace Marevoy.Game.Art.Sprites.Farm;

/// <summary>
/// One upgrade stage of the crane and its bowl: the frame's material, the trim, the rope's colour (the one the game
/// gives its rope line at that stage), whether the frame is a riveted lattice rather than braced beams, and whether
/// it carries brass finery.
/// </summary>
internal sealed record CraneLook(Metal Frame, Metal Trim, Metal Footing, Color Rope, bool Lattice, bool Brass)
{
    public static readonly CraneLook[] Stages =
    [
        new(Metal.Wood, Metal.DarkWood, Metal.Of("#d6d0c4", "#a8a090", "#6e685e"), Color.FromBytes(109, 78, 54), Lattice: false, Brass: false),
        new(Metal.Of("#e69478", "#a84a3a", "#6a2a22"), Metal.Of("#fff6e0", "#eadab4", "#a8946c"), Metal.Of("#d6d0c4", "#a8a090", "#6e685e"), Color.FromBytes(103, 55, 55), Lattice: false, Brass: false),
        new(Metal.Of("#e6ecf2", "#9ea9b8", "#5e6a7c"), Metal.Hazard, Metal.Of("#b4bdca", "#7c8798", "#4f596b"), Color.FromBytes(125, 125, 125), Lattice: true, Brass: false),
        new(Metal.Of("#8aa4d8", "#34548f", "#1d2f5e"), Metal.Gold, Metal.Of("#8aa4d8", "#34548f", "#1d2f5e"), Color.FromBytes(145, 109, 73), Lattice: true, Brass: true),
    ];
}
