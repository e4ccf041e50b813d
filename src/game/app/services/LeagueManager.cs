/*
 * Keeps a league of player ids in the save slot and ranks it against the current leaderboard.
 * LoadLeague is scheduled for when the slot is ready; until it runs, _league is empty and
 * SubmitScore sends league number 0. CreateLeague replaces and saves the members, UpdateLeagues
 * only reads them, and both do their work in the provider's callback. Drawing does not refresh the
 * table, so new members appear with the next UpdateLeagues.
 */
namespace Ostrevan;

/// <summary>The players that this one competes with, as the save slot keeps them.</summary>
[Serializable]
public sealed class League
{
    public int LeagueNumber;
    public string[] GamePlayerIDs = [];
}

/// <summary>Draws a league from the leaderboard, and shows its members ranked by score.</summary>
public sealed class LeagueManager : Behaviour
{
    public const string LeagueKey = "League";

    /// <summary>Players in a league.</summary>
    [Serialized] private int _leagueSize = 30;

    [Serialized] private QuickEvent _updateLeaguesSuccess = new();
    [Serialized] private QuickEvent _updateLeaguesError = new();

    /// <summary>Reserved for a first visit; nothing raises it.</summary>
    [Serialized] private QuickEvent _updateLeaguesPlayFirstTime = new();

    /// <summary>The table's rows, first place first.</summary>
    [Serialized] private LeaguePlayerScore[] _leaguePlayerScores = [];

    private League _league = new();

    private ILeaderboardProvider _leaderboardProvider = new DummyLeaderboardProvider();

    public ILeaderboardProvider Provider { get => _leaderboardProvider; set => _leaderboardProvider = value; }

    public void UpdateLeagues() => Provider.LoadCurrentLeaderboard(ShowTable);

    public void CreateLeague() => Provider.LoadCurrentLeaderboard(DrawLeague);

    public void SubmitScore(int score) => Provider.SubmitScore(score, _league.LeagueNumber);

    public void ShowLeaderboard() => Application.Host.ShowLeaderboard();

    protected override void WhenCreated() => CloudStore.SlotReadyScheduler.Schedule(LoadLeague);

    private void LoadLeague() => _league = AppSettings.Cloud.GetRecordOrNew<League>(LeagueKey);

    /// <summary>
    /// The success event is raised before the rows are filled, so a listener cannot count on the
    /// new ranking being there.
    /// </summary>
    private void ShowTable(Leaderboard? board)
    {
        (board is null ? _updateLeaguesError : _updateLeaguesSuccess).Invoke();
        if (board is null)
            return;

        // A member missing from the board is found as null and dropped by OfType, so the ranking
        // can be shorter than the league. Equal scores keep the league's order.
        LeaderboardScore[] ranking = [.. _league.GamePlayerIDs
            .Select(id => Array.Find(board.Scores, score => score.Player.GamePlayerID == id))
            .OfType<LeaderboardScore>()
            .OrderByDescending(score => score.Score)];
        foreach (var (index, row) in _leaguePlayerScores.Index())
        {
            // With 12 ranked members, rows 0 to 11 show places 1 to 12 and later rows are hidden.
            row.Entity.Active = index < ranking.Length;
            if (index < ranking.Length)
                row.Show(index + 1, ranking[index]);
        }
    }

    private void DrawLeague(Leaderboard? board)
    {
        if (board is null)
            return;

        var candidates = Array.FindAll(board.Scores, score => score.Context == _league.LeagueNumber);
        // With a size of 30, 29 candidates leave the present league and its saved copy untouched.
        if (candidates.Length < _leagueSize)
        {
            Log.Info("Not enough users to compose a league", this);
            return;
        }

        _league.GamePlayerIDs = [.. candidates.RandomElements(_leagueSize).Select(score => score.Player.GamePlayerID)];
        AppSettings.Cloud.SetObject(LeagueKey, _league);
    }
}
