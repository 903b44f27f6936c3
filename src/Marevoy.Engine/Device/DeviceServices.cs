using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Device;

/// <summary>Placeholder until the device services land.</summary>
public sealed class DeviceServices
{
    internal DeviceServices(GameHost host, HostOptions options)
    {
        _ = host;
        _ = options;
        Settings = new StoredSettings();
    }

    public StoredSettings Settings { get; }
}

/// <summary>Placeholder until the device services land.</summary>
public sealed class StoredSettings
{
    internal void FlushIfDirty()
    {
    }
}
