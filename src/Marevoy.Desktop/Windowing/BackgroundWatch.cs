namespace Marevoy.Desktop.Windowing;

/// <summary>
/// Decides when the game is "in the background", as a phone app would be: while the window is minimised
/// and, unless the player turned it off, while another window has the focus. A window that never had the
/// focus (a display without a window manager) is not counted as having lost it.
/// </summary>
public sealed class BackgroundWatch
{
    private bool hadFocus;

    public BackgroundWatch(bool pauseOnFocusLoss) => PauseOnFocusLoss = pauseOnFocusLoss;

    public bool PauseOnFocusLoss { get; set; }

    public bool InBackground { get; private set; }

    /// <summary>Takes this frame's window state; true when <see cref="InBackground"/> changed.</summary>
    public bool Update(bool minimized, bool focused)
    {
        hadFocus |= focused;
        bool background = minimized || (PauseOnFocusLoss && hadFocus && !focused);
        if (background == InBackground)
        {
            return false;
        }

        InBackground = background;
        return true;
    }
}
