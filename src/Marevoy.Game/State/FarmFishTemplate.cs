namespace Marevoy.Game.State;

/// <summary>
/// What the offline earnings need to know of one farm fish kind: the gold it makes per poo interval.
/// The farm scene fills these in when its fish exist; until then every entry stays empty.
/// </summary>
public sealed class FarmFishTemplate
{
    public int goldValue;
}
