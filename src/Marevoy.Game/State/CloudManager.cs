using Marevoy.Engine.Scenes;

namespace Marevoy.Game.State;

/// <summary>The options' three cloud buttons: save to the cloud, load from it, and the saved-game chooser.</summary>
public sealed class CloudManager : Behaviour
{
    public void SaveCloudData() => GPGSManager.Instance?.SaveCloud();

    public void LoadCloudData() => GPGSManager.Instance?.LoadCloud();

    public void ShowCloudSaveFiles() => GPGSManager.Instance?.ShowSelectUI();
}
