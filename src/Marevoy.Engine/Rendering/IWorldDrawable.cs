using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Rendering;

/// <summary>Something drawn in the world pass, sorted with the others by layer, order, depth and hierarchy.</summary>
internal interface IWorldDrawable
{
    string SortingLayer { get; }

    int OrderInLayer { get; }

    Transform Transform { get; }

    bool IsActiveAndEnabled { get; }

    void Emit(DrawList list);
}
