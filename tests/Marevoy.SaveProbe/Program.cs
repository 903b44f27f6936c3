using Marevoy.Engine.Testing;
using Marevoy.Game.State;
using Marevoy.SaveProbe;

// The harpoon box history has a probe of its own.
if (args is [HistoryProbe.Mode, string historyFolder])
{
    return HistoryProbe.Run(historyFolder);
}

// Saves the player state over and over into the folder given, until killed. Every save writes one
// consistent state: the gold and every farm count carry the same number, one more than the last save,
// counting on from what the folder held at start. After its first save it prints the number saved.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Marevoy.SaveProbe <data folder>");
    return 2;
}

using var headless = new HeadlessHost(dataFolder: args[0]);
headless.Host.Scenes.Register(0, "Probe", h =>
{
    h.CreateObject("DataManager").AddComponent<DataManager>();
    h.CreateObject("SaveAndLoadManager").AddComponent<SaveAndLoad>();
});
headless.Host.Start(0);
DataManager data = DataManager.Instance!;
SaveAndLoad save = SaveAndLoad.Instance!;
int first = data.currentGold + 1;
for (int i = first; ; i++)
{
    data.currentGold = i;
    Array.Fill(data.FishFarmNum, i);
    save.Save();
    if (i == first)
    {
        Console.WriteLine("saving " + i);
    }
}
