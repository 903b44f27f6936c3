using System.Numerics;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;

namespace Marevoy.Game.Voyage;

/// <summary>The pet fish that rides beside the ship when the player picked one on the farm.</summary>
public sealed partial class GameManager
{
    /// <summary>Where the pet rides, relative to the ship.</summary>
    public static readonly Vector3 PetSeat = new(-2.5f, -1f, 0);

    /// <summary>The pet's template; its copy is found by the run start as "PetFish(Clone)".</summary>
    public SceneObject? petFish;

    /// <summary>The pet's picture by fish number (empty entries for numbers no farm fish has).</summary>
    public Sprite?[] petFishSprite = [];

    /// <summary>Scheduled right after the ship is created, so the pet can sit on it.</summary>
    public void SpawnPetFish()
    {
        if (petFish is null)
        {
            return;
        }

        int kind = Data.competeFishNum;
        if (kind < 0)
        {
            return;
        }

        SceneObject pet = Host.Instantiate(petFish, Vector3.Zero, 0);
        petEffect = pet.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        if (FindWithTag("Ship") is SceneObject ship)
        {
            pet.Transform.SetParent(ship.Transform, worldPositionStays: false);
        }

        pet.Transform.LocalPosition = PetSeat;
        if (pet.GetComponent<SpriteRenderer>() is SpriteRenderer picture)
        {
            picture.Sprite = kind < petFishSprite.Length ? petFishSprite[kind] : null;
            picture.SortingLayer = "Items";
        }

        // A start pressed before the pet was seated (the autoplay bot presses in the first frame) still gets its skill.
        if (gameStart)
        {
            petEffect?.Play();
            pet.SendMessage("StartPetFishBehavior");
        }
    }
}
