using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;

namespace Marevoy.Game.Farm;

/// <summary>The bottle gauge: shows the bottle and, when tapped, pours it into the fuel tank.</summary>
public sealed class BottleController : Behaviour
{
    public Text? bottleText;

    [NonSerialized]
    private ShownNumber shownBottle;

    /// <summary>The part of the gauge that grows with the bottle (scaled in y).</summary>
    public SceneObject? guage;

    /// <summary>The gauge's own full flag, apart from the crane's.</summary>
    public static bool bottleFull
    {
        get => GameStatics.Current.bottleGaugeFull;
        set => GameStatics.Current.bottleGaugeFull = value;
    }

    protected override void Start() => SetLiquidGuage();

    public void SetLiquidGuage()
    {
        if (DataManager.Instance is not { } data)
        {
            return;
        }

        if (data.currentBottleVal >= data.maxBottleVal)
        {
            data.currentBottleVal = data.maxBottleVal;
            bottleFull = true;
        }
        else
        {
            bottleFull = false;
        }

        guage?.Transform.LocalScale = new Vector3(1, CraneController.FillRatio(data), 1);
        CraneController.ShowBottle(bottleText, ref shownBottle, data);
    }

    /// <summary>Pours as much of the bottle as the tank takes; a full tank or an empty bottle takes nothing.</summary>
    public void PourBottle()
    {
        if (DataManager.Instance is not { } data || data.currentFuel >= data.maxFuel || data.currentBottleVal <= 0)
        {
            return;
        }

        SoundManager.instance?.ClickSound();
        int poured = Math.Min(data.currentBottleVal, data.maxFuel - data.currentFuel);
        data.currentBottleVal -= poured;
        data.currentFuel = Saturating.Add(data.currentFuel, poured);
        SetLiquidGuage();
        Find("FishFarmManager")?.SendMessage("ResetFuelGauge");
    }

    public void OnTouchDown() => PourBottle();

    protected override void OnMouseDown() => PourBottle();
}
