namespace Marevoy.Engine.Device;

/// <summary>Hands an address to the system browser or store; true when the hand-over was made.</summary>
public interface IUrlOpener
{
    bool Open(string address);
}
