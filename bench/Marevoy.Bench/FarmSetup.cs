using Marevoy.Engine.Scenes;
using Marevoy.Game.Farm;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Bench;

/// <summary>Opens the game's fish farm with a pond of a given size, as the voyage's farm button does.</summary>
internal static class FarmSetup
{
    /// <summary>Kinds the pond is filled with, in turn: cheap and dear fish, small and large coins.</summary>
    private static readonly int[] Kinds = [0, 3, 20, 22, 29, 33, 51, 55, 72, 82];

    public static void OpenFarm(GameHost host, int fish, int bottle)
    {
        DataManager data = DataManager.Instance!;
        Array.Clear(data.FishFarmNum);
        for (int i = 0; i < fish; i++)
        {
            data.FishFarmNum[Kinds[i % Kinds.Length]]++;
        }

        data.currentTotalFishFarmNum = fish;

        // A farm bought up to hold them (the shop's top capacity is 60).
        data.maxTotalFishFarmNum = Math.Max(data.maxTotalFishFarmNum, fish);
        data.currentBottleVal = bottle;
        host.Objects.Find("GameManager")?.GetComponent<GameManager>()?.GoToFishFarm();
    }

    public static FeverTimeController? Fever(GameHost host) =>
        host.Objects.Find("FeverButton")?.GetComponent<FeverTimeController>();

    /// <summary>Presses the fever button of a ready farm.</summary>
    public static void StartFever(GameHost host)
    {
        if (DataManager.Instance is DataManager data)
        {
            data.feverRestTime = 0;
        }

        FeverTimeController fever = Fever(host) ?? throw new InvalidOperationException("the farm has no fever button");
        fever.isActive = true;
        fever.FeverTime();
    }
}
