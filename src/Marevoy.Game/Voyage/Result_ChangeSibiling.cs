using Marevoy.Engine.Scenes;

namespace Marevoy.Game.Voyage;

/// <summary>Moves a panel element below or above its siblings, so it draws under or over them.</summary>
public sealed class Result_ChangeSibiling : Behaviour
{
    public void SetFirstSibiling() => Transform.SetAsFirstSibling();

    public void SetLastSibiling() => Transform.SetAsLastSibling();
}
