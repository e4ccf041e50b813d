namespace Ostrevan;

public sealed record LeaderboardPlayer(string GamePlayerID, string DisplayName, Image? Photo = null);

/// <param name="Context">The number of the league that the score was submitted for.</param>
public sealed record LeaderboardScore(int Context, DateTime Date, LeaderboardPlayer Player, int Rank, int Score);

public sealed record Leaderboard(DateTime StartDate, DateTime NextStartDate, LeaderboardScore[] Scores);

/// <summary>
/// A platform's leaderboards. A callback may come at once, later or never, and gets null after a failure.
/// </summary>
public interface ILeaderboardProvider
{
    void SubmitScore(int score, int context);

    void LoadCurrentLeaderboard(Action<Leaderboard?> callback);

    void LoadPreviousLeaderboard(Action<Leaderboard?> callback);

    void LoadUserPhoto(string gamePlayerId, Action<Image?> callback);
}

/// <summary>For platforms without leaderboards: the player is alone on the board.</summary>
public class DummyLeaderboardProvider : ILeaderboardProvider
{
    public void SubmitScore(int score, int context) { }

    public virtual void LoadCurrentLeaderboard(Action<Leaderboard?> callback)
    {
        var now = DateTime.Now;
        callback(new Leaderboard(now, now.AddDays(1), [new(0, now, new LeaderboardPlayer("player", "Player"), 0, 0)]));
    }

    public void LoadPreviousLeaderboard(Action<Leaderboard?> callback) { }

    public void LoadUserPhoto(string gamePlayerId, Action<Image?> callback) { }
}
