using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;

namespace Marevoy.Game.Farm;

/// <summary>The crane's bowl: every coin that lands in it goes into the bottle and back to the coin pool.</summary>
public sealed class CraneBowl : Behaviour
{
    [NonSerialized]
    public CraneController? crane;

    protected override void Awake() => crane = Find("Crane")?.GetComponent<CraneController>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(FishFarm_Gold.CoinTag))
        {
            return;
        }

        SceneObject coin = other.SceneObject;
        SoundManager.instance?.BuySound();
        if (DataManager.Instance is { } data && coin.GetComponent<FishFarm_Gold>() is { } value)
        {
            data.currentBottleVal = Saturating.Add(data.currentBottleVal, value.gold);
        }

        // Gold above the bottle's capacity is lost here.
        crane?.SetCraneGold();
        crane?.AddPlatGold();
        coin.Layer = GameLayers.Coin;
        coin.SetActive(false);
        crane?.ResetBottleGold();
    }
}
