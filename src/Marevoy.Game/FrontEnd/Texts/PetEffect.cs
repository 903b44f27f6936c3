namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>What a fish does for a run it joins as the pet, as the fish book describes it.</summary>
public enum PetEffect
{
    NoFuelLoss,
    BiggerHarpoon,
    ClearObstacles,
    Bait,
    Hearts,
    SaleBonus,
    Whale,
    AutoCatch,
}
