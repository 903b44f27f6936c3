namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>The options' switches for the ways to play, and the button of the progress window.</summary>
public static class PlayOptionTexts
{
    public static readonly Localized HoldToPull = new("눌러서 당기기", "Maintenir pour tirer", "Mantener para tirar", "Hold to pull");
    public static readonly Localized ReducedMotion = new("움직임 줄이기", "Réduire les animations", "Reducir el movimiento", "Reduced motion");
    public static readonly Localized Progress = new("진행 옮기기", "Progression", "Progreso", "Progress");
}
