/*
 * Paints shapes in list order, so later ones lie over earlier ones. PaintInto combines each
 * shape's transform with its parent's and picks a method by type: fills and strokes become
 * contours in image space, then a coverage, which is blended into the layer. A group calls
 * PaintInto again on a layer of its own and composites the result. Coverages and layers are
 * recycled through two stacks without locking, so one painter serves one thread at a time.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Engine.Rendering.Raster;

/// <summary>Paints a list of shapes onto a layer, recursing into groups with layers of their own.</summary>
internal sealed class ShapePainter(int width, int height)
{
    private readonly AreaFiller _filler = new();
    private readonly Stack<Coverage> _spareCoverage = new();
    private readonly Stack<Layer> _spareLayers = new();

    /// <summary>
    /// The returned layer belongs to the caller and does not go back to the spares.
    /// </summary>
    public Layer Paint(IReadOnlyList<Shape> shapes, Matrix3x2 toImage)
    {
        Layer layer = RentLayer();
        PaintInto(layer, shapes, toImage);
        return layer;
    }

    private void PaintInto(Layer layer, IReadOnlyList<Shape> shapes, Matrix3x2 parent)
    {
        for (int i = 0; i < shapes.Count; i++)
        {
            Shape shape = shapes[i];
            // The left matrix applies first, so the order matters: a shape moved by 10 under a
            // parent scaling by 2 lands at 20, but would land at 10 if swapped.
            Matrix3x2 toImage = shape.Transform * parent;
            switch (shape)
            {
                case Group group:
                    PaintGroup(layer, group, toImage);
                    break;
                case Stroke stroke:
                    PaintStroke(layer, stroke, toImage);
                    break;
                case FilledShape filled:
                    PaintFilled(layer, filled, toImage);
                    break;
                default:
                    throw new NotSupportedException($"Cannot paint {shape.GetType().Name}.");
            }
        }
    }

    private void PaintFilled(Layer layer, FilledShape shape, Matrix3x2 toImage)
    {
        if (shape.Fill is null && shape.Outline is null)
        {
            return;
        }

        List<Contour> contours = Flattener.Contours(shape, toImage);
        Coverage coverage = RentCoverage();
        if (shape.Fill is { } fill)
        {
            _filler.Fill(contours, shape.FillRule, width, height, coverage);
            layer.Blend(coverage, PaintSampler.For(fill, toImage), shape.Opacity);
        }

        // Drawn after the fill so that it lies on top, centred on the edge. The fill is already
        // blended, so its coverage can be reused.
        if (shape.Outline is { } outline)
        {
            // The contours are already in pixels, so the width has to be scaled to match.
            StrokeCoverage.Stroke(contours, outline.Width * Flattener.ScaleOf(toImage), width, height, coverage);
            layer.Blend(coverage, PaintSampler.Solid(Premultiplied.From(outline.Color)), shape.Opacity);
        }

        _spareCoverage.Push(coverage);
    }

    private void PaintStroke(Layer layer, Stroke stroke, Matrix3x2 toImage)
    {
        float scale = Flattener.ScaleOf(toImage);
        List<Contour> contours = Flattener.Path(stroke.Path, toImage, scale);
        Coverage coverage = RentCoverage();
        if (stroke.Outline is { } outline)
        {
            // Goes under the stroke and is wider by the outline on both sides: a width of 4 with
            // an outline of 1 gives 6, leaving 1 visible along each side.
            StrokeCoverage.Stroke(contours, (stroke.Width + (2 * outline.Width)) * scale, width, height, coverage);
            layer.Blend(coverage, PaintSampler.Solid(Premultiplied.From(outline.Color)), stroke.Opacity);
        }

        StrokeCoverage.Stroke(contours, stroke.Width * scale, width, height, coverage);
        layer.Blend(coverage, PaintSampler.For(stroke.Paint, toImage), stroke.Opacity);
        _spareCoverage.Push(coverage);
    }

    private void PaintGroup(Layer layer, Group group, Matrix3x2 toImage)
    {
        // Children are merged on a separate layer first, so the group's opacity applies once to
        // the whole and overlapping children do not show through each other.
        Layer inner = RentLayer();
        PaintInto(inner, group.Children, toImage);
        Coverage? clip = null;
        if (group.Clip is { } clipShape)
        {
            clip = RentCoverage();
            // The clip shape's transform is relative to the group, like a child's. Only its filled
            // area clips; its outline plays no part.
            _filler.Fill(Flattener.Contours(clipShape, clipShape.Transform * toImage), clipShape.FillRule, width, height, clip);
        }

        layer.Composite(inner, group.Opacity, clip);
        if (clip is not null)
        {
            _spareCoverage.Push(clip);
        }

        // RentLayer hands out spares as they are, so a layer must be cleared before it goes back.
        inner.Clear();
        _spareLayers.Push(inner);
    }

    private Coverage RentCoverage() => _spareCoverage.Count > 0 ? _spareCoverage.Pop() : new Coverage();

    private Layer RentLayer() => _spareLayers.Count > 0 ? _spareLayers.Pop() : new Layer(width, height);
}
