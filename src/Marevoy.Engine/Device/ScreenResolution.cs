namespace Marevoy.Engine.Device;

/// <summary>A requested screen mode, in pixels.</summary>
public readonly record struct ScreenResolution(int Width, int Height, bool FullScreen);
