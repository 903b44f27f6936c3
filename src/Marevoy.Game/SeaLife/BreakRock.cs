using Marevoy.Engine.Effects;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.SeaLife;

/// <summary>A rock on a catchable item: a rock-breaking harpoon shatters it, and what is left weighs nothing.</summary>
public sealed class BreakRock : Behaviour
{
    public float size;

    /// <summary>Sent by the harpoon when it first touches the rock, before the rock is weighed.</summary>
    public void CheckHarpoonAbility()
    {
        if (!HarpoonAbilities.BreaksRocks(DataManager.Instance?.equippedHarpoonNum ?? -1))
        {
            return;
        }

        if (GetComponent<ItemController>() is { } item)
        {
            item.weight = 0;
        }

        if (GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Enabled = false;
        }

        SoundManager.instance?.RockDestroySound();
        if (Find("RockBrokenEffect") is { } effect)
        {
            effect.Transform.Position = Transform.Position;
            if (effect.GetComponent<ParticleSystem>() is { } shards)
            {
                shards.StartSize = size;
                shards.Stop();
                shards.Play();
            }
        }
    }
}
