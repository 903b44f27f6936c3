namespace Marevoy.Game.Art.Sprites.Fish;

public enum MouthShape
{
    Small,
    Smile,

    /// <summary>A pursed little beak: triggerfish, puffer.</summary>
    Beak,

    /// <summary>A jaw that turns up: arowana.</summary>
    Upturned,

    /// <summary>A wide jaw line: groupers and the attacking fish.</summary>
    Wide,
}
