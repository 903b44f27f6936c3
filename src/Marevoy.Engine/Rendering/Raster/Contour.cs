using System.Numerics;

namespace Marevoy.Engine.Rendering.Raster;

/// <summary>A flattened figure in image pixels (y down).</summary>
internal sealed record Contour(Vector2[] Points, bool Closed);
