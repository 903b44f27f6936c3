using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;

namespace Marevoy.Game.Voyage;

/// <summary>
/// The run's fuel gauge warns of an almost empty tank: below <see cref="Threshold"/> of it the fill turns red and the
/// gauge pulses, and a short cue plays once; filled above the line again, the gauge is as it was and the next fall
/// below warns anew. The pulse keeps real time, so a doubled or boosted run pulses as fast as a plain one.
/// </summary>
public sealed class LowFuelWarning : Behaviour
{
    /// <summary>The share of the tank under which the gauge warns.</summary>
    public const float Threshold = 0.2f;

    /// <summary>Pulses a second.</summary>
    public const float PulseRate = 2f;

    public static readonly Color Warning = Color.FromBytes(235, 52, 44);
    public static readonly Color WarningDim = Color.FromBytes(212, 30, 30);

    /// <summary>The gauge's fill, tinted while warning; its own colour comes back afterwards.</summary>
    public Image? gauge;

    /// <summary>The gauge's track, which swells and shrinks a little about its middle while warning.</summary>
    public Transform? panel;

    private Color normal;
    private bool warning;

    public bool IsWarning => warning;

    protected override void Awake() => normal = gauge?.Color ?? Color.White;

    protected override void Update()
    {
        bool low = GameManager.gameStart && DataManager.Instance is { maxFuel: > 0 } data && data.currentFuel < Threshold * data.maxFuel;
        if (low != warning)
        {
            warning = low;
            if (low)
            {
                SoundManager.instance?.LowFuelSound();
            }
            else
            {
                gauge?.Color = normal;
                panel?.LocalScale = Vector3.One;
            }
        }

        if (!warning)
        {
            return;
        }

        // 0 to 1 and back, PulseRate times a second.
        float wave = 0.5f - (0.5f * MathF.Cos(Time.RealTimeSinceStart * PulseRate * MathF.Tau));
        gauge?.Color = Color.Lerp(WarningDim, Warning, wave);
        float swell = 1f + (0.05f * wave);
        panel?.LocalScale = new Vector3(swell, swell, 1);
    }
}
