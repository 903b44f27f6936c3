/*
 * Chooses the short text a prompt shows for a control. Cap splits on the device first, treating
 * anything but a gamepad as a keyboard, and then on the action: letters and button names are the
 * same in every language, while keys named by a word go through Localized. It reads no key
 * bindings, so a control moved to another key needs its cap changed here as well.
 */
using Marevoy.Engine.Input;

namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>The key caps and button glyphs the prompts show, and the prompts themselves.</summary>
public static class KeyTexts
{
    public static readonly Localized Space = new("스페이스", "Espace", "Espacio", "Space");
    public static readonly Localized Enter = new("엔터", "Entrée", "Intro", "Enter");
    /// <summary>
    /// The keyboard fallback of Cap, for actions without an arm of their own.
    /// </summary>
    public static readonly Localized Arrows = new("방향키", "Flèches", "Flechas", "Arrows");
    /// <summary>
    /// The gamepad fallback of Cap. GameAction.Next lands here, since only the keyboard branch
    /// names a key for it (Tab).
    /// </summary>
    public static readonly Localized DPad = new("방향 버튼", "Croix", "Cruceta", "D-pad");
    /// <summary>
    /// From here on the texts name what a control does, not the key to press, and Cap returns none
    /// of them.
    /// </summary>
    public static readonly Localized Target = new("목표", "Cibler", "Apuntar", "Target");
    public static readonly Localized Strike = new("공격", "Frapper", "Golpear", "Strike");
    public static readonly Localized ChooseFish = new("물고기 선택", "Choisir un poisson", "Elegir un pez", "Choose a fish");
    public static readonly Localized TapFish = new("톡 치기", "Tapoter", "Tocar", "Tap");
    public static readonly Localized MoveFish = new("옮기기", "Déplacer", "Mover", "Move");
    public static readonly Localized LetGo = new("놓기", "Lâcher", "Soltar", "Let go");

    /// <summary>What a prompt shows for a control of the run or the farm, on the keyboard or on a gamepad.</summary>
    public static string Cap(GameAction action, InputDevice device, GameLanguage language) => device == InputDevice.Gamepad
        ? action switch
        {
            GameAction.Fire or GameAction.Submit => "A",
            GameAction.Pull => "RT",
            GameAction.Skill => "Y",
            GameAction.Speed => "SELECT",
            GameAction.NextTarget => "RB",
            GameAction.Strike => "X",
            GameAction.Back => "B",
            _ => DPad.In(language),
        }
        : action switch
        {
            GameAction.Fire => Space.In(language),
            GameAction.Submit => Enter.In(language),
            GameAction.Pull => "W",
            GameAction.Skill => "Q",
            GameAction.Speed => "E",
            GameAction.NextTarget => "C",
            GameAction.Next => "Tab",
            GameAction.Strike => "F",
            GameAction.Back => "Esc",
            _ => Arrows.In(language),
        };
}
