namespace Marevoy.Game.Voyage;

/// <summary>
/// What the harpoon needs from a sea creature it may drag home besides the plain catchable items: the attacking
/// fish carries its own item number, values and weight, and follows the harpoon head once <see cref="IsDragged"/>
/// is set. Its catch is settled by the attacking fish's rule (its fuel value counts whatever the pet's shield).
/// </summary>
public interface ICatchable
{
    int ItemNum { get; }

    int FuelValue { get; }

    int ScoreValue { get; }

    float Weight { get; }

    bool IsGood { get; }

    bool IsDragged { get; set; }
}
