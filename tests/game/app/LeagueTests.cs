/*
 * Draws a league of three from a fake leaderboard, swaps the board for one with a player gone and
 * another added, and checks both the stored league and the rows on display. Board answers its
 * callback at once, so results can be checked without running the world.
 */
namespace Ostrevan.Tests.Shell;

public sealed class LeagueTests
{
    [WorldFact]
    public void ALeagueIsDrawnStoredAndRankedWithoutPlayersWhoLeftTheBoard()
    {
        using var data = new TemporaryFolder();
        using var world = Launched.Shell(data.Path);
        ContentFiles.Overlay("test/league.yaml", """
            components:
              - LeagueManager: { _leagueSize: 3, _leaguePlayerScores: [Row0, Row1, Row2] }
            children:
              Row$(i):
                repeat: 3
                components: [LeaguePlayerScore: { PlaceText: Place, NicknameText: Nickname, ScoreText: Points }]
                children: { Place: { components: [Label] }, Nickname: { components: [Label] }, Points: { components: [Label] } }
            """);
        var league = SyncCatalogs.Instantiate("test/league")!.Require<LeagueManager>();
        // Before a Board is given, drawing a league must store nothing.
        league.CreateLeague();
        Assert.False(AppSettings.Cloud.HasKey(LeagueManager.LeagueKey));

        league.Provider = new Board(("ann", 5), ("bo", 9), ("cy", 7));
        league.CreateLeague();
        // "cy" has left and "stranger" was never drawn, so neither may show, even with the top
        // score of 99.
        league.Provider = new Board(("ann", 5), ("bo", 9), ("stranger", 99));
        league.UpdateLeagues();

        Assert.Equal(3, AppSettings.Cloud.GetObject<League>(LeagueManager.LeagueKey)!.GamePlayerIDs.Length);
        // Each shown row gives place, nickname and points, so bo with 9 comes before ann with 5.
        // The third row adds no labels.
        Assert.Equal(
            ["1", "bo", "9", "2", "ann", "5"], league.Entity.GetAllInChildren<Label>().Select(label => label.Text));
    }

    private sealed class Board(params (string Name, int Score)[] scores) : DummyLeaderboardProvider
    {
        public override void LoadCurrentLeaderboard(Action<Leaderboard?> callback) => callback(new Leaderboard(
            default, default, [.. scores.Select(s =>
                new LeaderboardScore(0, default, new(s.Name, s.Name), 0, s.Score))]));
    }
}
