using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.State;

// Saves the player state over and over into the folder given, until killed. Every save writes one
// consistent state: the gold and every farm count carry the same number.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Marevoy.SaveProbe <data folder>");
    return 2;
}

GameStatics.Reset();
using var headless = new HeadlessHost(dataFolder: args[0]);
headless.Host.Scenes.Register(0, "Probe", h =>
{
    h.CreateObject("DataManager").AddComponent<DataManager>();
    h.CreateObject("SaveAndLoadManager").AddComponent<SaveAndLoad>();
});
headless.Host.Start(0);
DataManager data = DataManager.Instance!;
SaveAndLoad save = SaveAndLoad.Instance!;
for (int i = 1; ; i++)
{
    data.currentGold = i;
    Array.Fill(data.FishFarmNum, i);
    save.Save();
    if (i == 1)
    {
        Console.WriteLine("saving");
    }
}
