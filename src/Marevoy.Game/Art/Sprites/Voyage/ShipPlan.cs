using System.Numerics;
using Marevoy.Engine.Rendering;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// A ship's picture with the spot on its deck where the launcher figure stands (the figure's feet), in world units
/// from the ship's pivot on the waterline.
/// </summary>
public sealed record ShipPlan(int Number, string Title, Sprite Sprite, Vector2 Deck);
