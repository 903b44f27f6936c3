using Marevoy.Engine.Scenes;

namespace Marevoy.Game.FrontEnd;

/// <summary>Shows its one child while another object shows, and hides it otherwise (checked every frame, after the updates).</summary>
public sealed class ShownWhile : Behaviour
{
    public SceneObject? source;
    public SceneObject? shown;

    protected override void LateUpdate()
    {
        bool on = source is { ActiveInHierarchy: true };
        if (shown is not null && shown.ActiveSelf != on)
        {
            shown.SetActive(on);
        }
    }
}
