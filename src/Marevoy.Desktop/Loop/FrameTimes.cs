namespace Marevoy.Desktop.Loop;

/// <summary>
/// The window's own timing line: what a frame cost on average in game logic and in drawing, and the slowest
/// frame after the first. Drawing counts from building the draw list to the end of the present call, where a
/// software renderer does most of its work.
/// </summary>
public sealed class FrameTimes
{
    private long frames;
    private double gameSeconds;
    private double drawSeconds;
    private double slowest;

    public long Frames => frames;

    /// <summary>One frame: the game's update, drawing it, and presenting it (the buffer swap).</summary>
    public void Add(double game, double draw, double present)
    {
        if (frames > 0)
        {
            slowest = Math.Max(slowest, game + draw + present);
        }

        frames++;
        gameSeconds += game;
        drawSeconds += draw + present;
    }

    public string? Line() => frames == 0
        ? null
        : string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"{frames} frames: game {gameSeconds * 1000 / frames:0.00} ms and drawing {drawSeconds * 1000 / frames:0.00} ms a frame on average, slowest frame after the first {slowest * 1000:0.0} ms");
}
