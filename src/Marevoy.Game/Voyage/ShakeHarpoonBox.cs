using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Tweens;

namespace Marevoy.Game.Voyage;

/// <summary>A harpoon box picture rocks back and forth, on real time so it also rocks on the frozen result screen.</summary>
public sealed class ShakeHarpoonBox : Behaviour
{
    public const float Degrees = 3f;
    public const float CycleSeconds = 0.4f;

    [NonSerialized]
    private Tween? shake;

    protected override void OnEnable()
    {
        shake?.Kill();
        shake = Host.Tweens.ShakeRotation(Transform, CycleSeconds, new Vector3(0, 0, Degrees), vibrato: 10, randomness: 0, loops: -1, realTime: true);
    }

    protected override void OnDisable()
    {
        shake?.Kill();
        shake = null;
    }
}
