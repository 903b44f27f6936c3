using Marevoy.Engine.Scenes;

namespace Marevoy.Game.Farm;

/// <summary>The collect button of the crane.</summary>
public sealed class ClickCrane : Behaviour
{
    public CraneController? crane;

    public void ClickCraneButton() => crane?.SceneObject.SendMessage(nameof(CraneController.CollectGold));
}
