using Marevoy.Game.SeaLife;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>
/// The kinds whose speed, healing and score the fish book shows: a template of each fish (placed by its item
/// number), and the attack fish in order from the first one.
/// </summary>
internal sealed record BookKinds(IReadOnlyList<ItemController> Fish, IReadOnlyList<AttackFishController?> AttackFish);
