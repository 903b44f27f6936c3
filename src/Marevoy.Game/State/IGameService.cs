namespace Marevoy.Game.State;

/// <summary>The cloud game service as the rest of the game sees it: sign-in state and achievements.</summary>
public interface IGameService
{
    bool IsSignedIn { get; }

    /// <summary>Unlocks an achievement; on success the service grants its gems and marks it rewarded.</summary>
    void UnlockAchievement(string id, int gems, int number);

    /// <summary>Posts the best score and shows the leaderboard; a service without one shows nothing.</summary>
    void PostRankScoreToLeaderBoard(int bestScore)
    {
    }

    /// <summary>Shows the list of achievements; a service without one shows nothing.</summary>
    void ShowAchievement()
    {
    }
}

/// <summary>No game service: never signed in, so nothing is unlocked.</summary>
public sealed class OfflineGameService : IGameService
{
    public bool IsSignedIn => false;

    public void UnlockAchievement(string id, int gems, int number)
    {
    }
}
