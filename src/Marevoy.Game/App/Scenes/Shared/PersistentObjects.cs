using Marevoy.Engine.Audio;
using Marevoy.Engine.Scenes;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>
/// The managers both scenes carry: the first copies keep themselves across scene loads, later copies
/// destroy themselves at creation, so building them in every scene is safe.
/// </summary>
internal static class PersistentObjects
{
    public static void Build(GameHost host, MarevoyGame game)
    {
        BuildPlayerState(host, game.Tables.NewPlayer);
        BuildSaving(host, game.FarmFish);
        BuildSound(host, game);
        BuildGameService(host, game.Tables.Services);
        BuildAdverts(host, game.Tables.Services);
    }

    private static void BuildAdverts(GameHost host, ServiceTable services)
    {
        SceneObject so = host.CreateObject("AdmobManager");
        so.SetActive(false);
        Rewards.AdmobManager admob = so.AddComponent<Rewards.AdmobManager>();
        admob.rewardedUnit = services.rewardedAdUnit;
        admob.fullScreenUnit = services.interstitialAdUnit;
        so.SetActive(true);
    }

    private static void BuildGameService(GameHost host, ServiceTable services) =>
        host.CreateObject("GPGSManager").AddComponent<GPGSManager>().ids = GPGSIds.From(services);

    private static void BuildPlayerState(GameHost host, NewPlayerTable start)
    {
        DataManager data = host.CreateObject("DataManager").AddComponent<DataManager>();
        data.currentFuel = start.currentFuel;
        data.currentGold = start.currentGold;
        data.currentDiamond = start.currentDiamond;
        foreach (int ship in start.ownedShips)
        {
            data.purchasedShip[ship] = true;
        }

        foreach (int harpoon in start.ownedHarpoons)
        {
            data.getHarpoon[harpoon] = true;
        }

        data.equippedShipNum = start.equippedShipNum;
        data.equippedHarpoonNum = start.equippedHarpoonNum;
        data.maxTotalFishFarmNum = start.maxTotalFishFarmNum;
        data.maxBottleVal = start.maxBottleVal;
        data.tapDamage = start.tapDamage;
        data.strength = start.strength;

        // The voyage sets it again at every start; a new player's farm must not divide by zero before that.
        data.pooTime = SaveMends.DefaultPooTime;
    }

    /// <summary>Built inactive, so the farm yields are in place before its first activation pays the time away.</summary>
    private static void BuildSaving(GameHost host, FishFarm_Fish?[] farmFish)
    {
        SceneObject so = host.CreateObject("SaveAndLoadManager");
        so.SetActive(false);
        so.AddComponent<SaveAndLoad>().SetFarmFish(farmFish);
        so.SetActive(true);
    }

    private static void BuildSound(GameHost host, MarevoyGame game)
    {
        SceneObject so = host.CreateObject("SoundManager");
        SoundManager sound = so.AddComponent<SoundManager>();
        sound.BGMSource = so.AddComponent<AudioSource>();
        sound.SFXSource = so.AddComponent<AudioSource>();
        if (game.Sounds is null)
        {
            return;
        }

        game.Sounds.CuesReady.Wait();
        SoundCues.Fill(sound, game.Sounds);
        so.AddComponent<MusicFeeder>().Bank = game.Sounds;
    }
}
