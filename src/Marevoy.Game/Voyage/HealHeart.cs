using Marevoy.Engine.Scenes;

namespace Marevoy.Game.Voyage;

/// <summary>On the pet's heart animation: its healing moment tells the run controller.</summary>
public sealed class HealHeart : Behaviour
{
    /// <summary>Called by the heart animation's event.</summary>
    public void Heal() => Find("GameManager")?.SendMessage("HealingHeart");
}
