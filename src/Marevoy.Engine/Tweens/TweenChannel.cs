namespace Marevoy.Engine.Tweens;

/// <summary>Which value of a transform a move tween drives.</summary>
internal enum TweenChannel
{
    Position,
    LocalPosition,
    LocalScale,
}
