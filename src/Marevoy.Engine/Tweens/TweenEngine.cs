using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Tweens;

/// <summary>Placeholder until the tween package lands.</summary>
public sealed class TweenEngine
{
    internal TweenEngine(GameHost host) => _ = host;

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        _ = scaledDelta;
        _ = unscaledDelta;
    }

    public void KillAll(SceneObject target) => _ = target;
}
