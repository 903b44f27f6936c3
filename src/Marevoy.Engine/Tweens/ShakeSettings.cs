using System.Numerics;

namespace Marevoy.Engine.Tweens;

/// <summary>The shape of a shake, gathered so the two shake kinds share one constructor.</summary>
internal readonly record struct ShakeSettings(float Duration, Vector3 Strength, int Vibrato, float Randomness, int Loops, bool RealTime, float Delay);
