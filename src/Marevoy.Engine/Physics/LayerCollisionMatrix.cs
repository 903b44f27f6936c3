/*
 * Holds one bit mask per layer, where bit b of row a is set while layers a and b may touch.
 * SetIgnored and Ignores throw on a layer out of range, while Collides and MaskOf wrap it with
 * Clamp.
 */
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Physics;

/// <summary>Which pairs of object layers may touch; symmetric, every pair touches until told otherwise.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly int[] masks = new int[LayerTable.Count];

    public LayerCollisionMatrix() => Array.Fill(masks, ~0);

    /// <summary>
    /// Wraps by masking the low bits, which relies on the count being a power of two: with 32
    /// layers, 33 becomes 1.
    /// </summary>
    public static int Clamp(int layer) => layer & (LayerTable.Count - 1);

    public void SetIgnored(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);

        if (ignore)
        {
            // Both rows change together to stay symmetric: ignoring 2 and 5 clears bit 5 of row 2
            // and bit 2 of row 5.
            masks[a] &= ~(1 << b);
            masks[b] &= ~(1 << a);
        }
        else
        {
            masks[a] |= 1 << b;
            masks[b] |= 1 << a;
        }
    }

    public bool Ignores(int a, int b)
    {
        Check(a);
        Check(b);
        return (masks[a] & (1 << b)) == 0;
    }

    public bool Collides(int a, int b) => (masks[Clamp(a)] & (1 << Clamp(b))) != 0;

    /// <summary>Bit mask of the layers that touch this one.</summary>
    public int MaskOf(int layer) => masks[Clamp(layer)];

    private static void Check(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, LayerTable.Count);
    }
}
