namespace Marevoy.Game.State;

/// <summary>The cloud game service as the rest of the game sees it: sign-in state and achievements.</summary>
public interface IGameService
{
    bool IsSignedIn { get; }

    /// <summary>Unlocks an achievement; on success the service grants its gems and marks it rewarded.</summary>
    void UnlockAchievement(string id, int gems, int number);
}

/// <summary>No game service: never signed in, so nothing is unlocked.</summary>
public sealed class OfflineGameService : IGameService
{
    public bool IsSignedIn => false;

    public void UnlockAchievement(string id, int gems, int number)
    {
    }
}
