using Marevoy.Engine.Testing;
using Marevoy.Game.State;
using Marevoy.SaveProbe;

OrphanWatch.Start();

// The harpoon box history has a probe of its own.
if (args is [HistoryProbe.Mode, string historyFolder])
{
    return HistoryProbe.Run(historyFolder);
}

// So have the game service's records (achievements and scores).
if (args is [RecordsProbe.Mode, string recordsFolder])
{
    return RecordsProbe.Run(recordsFolder);
}

// Saves the player state over and over into the folder given: until killed, or the number of saves given.
// Every save writes one consistent state (see ProbeState) numbered one more than the last, counting on from
// what the folder held at start, and is followed by the end of a frame, where the stored settings (with the
// save string) reach their file, as in the game; then it prints "saved" and the number.
if (args.Length is not (1 or 2) || (args.Length == 2 && !int.TryParse(args[1], out _)))
{
    Console.Error.WriteLine("usage: Marevoy.SaveProbe <data folder> [number of saves]");
    return 2;
}

int? saves = args.Length == 2 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : null;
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
for (int i = first; saves is not int count || i < first + count; i++)
{
    ProbeState.Stamp(data, i);
    save.Save();
    headless.Frame();
    Console.WriteLine("saved " + i);
}

return 0;
