using Marevoy.Game.App.Tools;

namespace Marevoy.Game.App;

/// <summary>
/// How the game is started on a host: with or without sound, which scene opens, and the tools for looking at it
/// (a screen staged at once, a bot playing runs, the sky and the ship chosen).
/// </summary>
public sealed record LaunchSettings
{
    /// <summary>Render (or load from the cache) the music; tests and headless runs leave it out.</summary>
    public bool WithMusic { get; init; } = true;

    /// <summary>Make sound at all (cues and music).</summary>
    public bool WithSound { get; init; } = true;

    /// <summary>The music is made (or read from the cache) once this is done; none: at once.</summary>
    public Task? MusicAfter { get; init; }

    /// <summary>Open the gallery of pictures, texts, sounds and effects instead of the voyage.</summary>
    public bool Gallery { get; init; }

    /// <summary>Where the day-and-night cycle starts (0 full day, 1 midnight).</summary>
    public float? SkyTime { get; init; }

    /// <summary>Sail with this ship whatever the player owns.</summary>
    public int? Ship { get; init; }

    /// <summary>A screen of the voyage to open at once for looking at it (see <see cref="IsScreen"/>); not with the gallery.</summary>
    public string? Show { get; init; }

    /// <summary>Runs the autoplay bot plays before the game quits; 0 leaves the playing to the player.</summary>
    public int AutoplayRuns { get; init; }

    /// <summary>Where the bot writes its line per run (the diagnostic log when not given).</summary>
    public Action<string>? AutoplayReport { get; init; }

    /// <summary>A CSV file the bot writes a row to for every voyage it sells (the voyage log's columns).</summary>
    public string? AutoplayCsv { get; init; }

    /// <summary>The folder the cloud saved games are kept in (a synced folder or a share); none: "cloud/" in the data folder.</summary>
    public string? CloudFolder { get; init; }

    /// <summary>The game service, adverts and store to use; none: those of this computer.</summary>
    public ServiceProviders? Services { get; init; }

    /// <summary>
    /// A screen <see cref="Show"/> can open: score, sale, farm, fever, book, book:TAB (tab 0 to 4) or page:KIND (the
    /// page of a fish kind the book has), in any case.
    /// </summary>
    public static bool IsScreen(string name) => ScreenStage.TryParse(name, out _, out _);

    /// <summary>The fish kinds that have a page in the book, as ranges ("0-6, 20-34, ..."), for page:KIND.</summary>
    public static string BookKinds => ScreenStage.BookKinds;
}
