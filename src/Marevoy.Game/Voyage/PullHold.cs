using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;

namespace Marevoy.Game.Voyage;

/// <summary>
/// The pull button for a player who chose "Hold to pull": pressing pulls at once, and holding goes on pulling at the
/// pace of steady tapping, <see cref="PullsPerSecond"/> a second, never faster (taps in between do not add to it).
/// Without the option the button pulls on every tap, as it always did.
/// </summary>
public sealed class PullHold : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float PullsPerSecond = 6f;

    public GameManager? run;

    [NonSerialized]
    private bool held;

    [NonSerialized]
    private double lastPullAt = double.NegativeInfinity;

    /// <summary>Pulls made by holding since the scene began.</summary>
    public int Pulls { get; private set; }

    /// <summary>Something else holds the pull control (a key or a gamepad button), this frame.</summary>
    public Func<bool>? heldElsewhere;

    public static float Interval => 1f / PullsPerSecond;

    /// <summary>The button's click: a plain tap pulls unless the player pulls by holding.</summary>
    public void Tap()
    {
        if (!PlayOptions.HoldToPull(Host))
        {
            run?.IncreaseStrength();
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        held = true;
        if (PlayOptions.HoldToPull(Host))
        {
            PullIfDue();
        }
    }

    public void OnPointerUp(PointerEventData eventData) => held = false;

    protected override void OnDisable() => held = false;

    protected override void Update()
    {
        if ((held || heldElsewhere?.Invoke() == true) && PlayOptions.HoldToPull(Host))
        {
            PullIfDue();
        }
    }

    private void PullIfDue()
    {
        double now = Host.Time.TimeAsDouble;

        // A hair of slack so a pull due on this frame is not put off to the next by rounding.
        if (now - lastPullAt < Interval - 1e-4)
        {
            return;
        }

        lastPullAt = now;
        Pulls++;
        run?.IncreaseStrength();
    }
}
