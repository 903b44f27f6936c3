/*
 * Fills with one colour; a Color converts to it implicitly through Paint.
 */
namespace Marevoy.Engine.Rendering.Shapes;

public sealed record SolidPaint(Color Color) : Paint;
