using Marevoy.Engine.Scenes;
using Marevoy.Engine.Services;

namespace Marevoy.Game.App;

/// <summary>The platform services the game talks to: the game service, the adverts and the store.</summary>
public sealed record ServiceProviders(IGameServiceProvider GameService, IAdvertProvider Adverts, IStoreProvider Store)
{
    /// <summary>The cloud folder's name inside the data folder when none is given.</summary>
    public const string DefaultCloudFolder = "cloud";

    /// <summary>
    /// The services of this computer, with no outside account: the local game service (its saved games in the
    /// cloud folder given, or "cloud/" in the data folder), the house adverts and the checkout store.
    /// </summary>
    public static ServiceProviders OnThisComputer(GameHost host, string? cloudFolder) => new(
        new LocalGameService(
            cloudFolder ?? Path.Combine(host.Device.DataFolder.Path, DefaultCloudFolder),
            host.Device.DataFolder,
            host.Clock,
            host.Log,
            Environment.UserName,
            Environment.MachineName),
        new HouseAdverts(),
        new CheckoutStore());
}
