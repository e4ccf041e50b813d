/*
 * Runs one campaign over and over on the same data folder and kills each run after a random time.
 * After every run, killed or not, the log must hold no error and the saved progress must not be
 * lower than before. A run that ends by itself has to have won everything, and the folder is then
 * emptied for a new campaign. After the last kill, one undisturbed run must finish from whatever
 * was left.
 */
namespace Ostrevan.Tests.Playtest;

/// <summary>The game killed at any moment of a campaign: it starts again, and what it saved stays saved.</summary>
public sealed class KillTests
{
    internal const int LastLevel = 3;

    /// <summary>Set to play a longer series, such as 100 kills.</summary>
    private const string KillsVariable = "MIRTHAL_KILLS";

    [Fact]
    public void AKilledCampaignStartsAgainAndNeverLosesSavedProgress()
    {
        // Falls back to 10 when the variable is unset or no number. With 0 the loop is skipped and
        // only the final run is played.
        int kills = int.TryParse(Environment.GetEnvironmentVariable(KillsVariable), out int asked) ? asked : 10;
        using var data = new TemporaryFolder();
        using var content = ShortCampaign();
        // Seeded with the number of kills, so a series of the same length draws the same moments
        // again.
        var random = new Random(kills);
        string[] campaign = ["campaign", "--through", $"{LastLevel}", "--data", data.Path, "--content", content.Path];
        int saved = 0, killed = 0, killedInPlay = 0, finished = 0;

        // Only kills are counted, so campaigns that finish in time make the series longer.
        while (killed < kills)
        {
            using var game = ChildProcess.OfOurs(PlaytestTool.AssemblyName, campaign);
            // Between 0.3 and 12.3 seconds, which can fall in the start of the process as well as
            // in play.
            var moment = TimeSpan.FromSeconds(0.3 + random.NextDouble() * 12);
            bool exited = WaitUntilExited(game, moment);
            if (!exited)
            {
                game.Kill();
                killed++;
                // Counts for the closing message only; no assertion depends on it.
                killedInPlay += game.Errors.Contains("Level ") ? 1 : 0;
            }

            Assert.True(!ErrorLines(game.Errors).Any(), $"After {killed} kills the game logged:\n{game.Errors}");
            int progress = SavedProgress(data.Path);
            Assert.True(progress >= saved, $"Kill {killed} took the saved progress from {saved} to {progress}.");
            saved = progress;

            if (exited)
            {
                Assert.True(game.Wait() == 0, game.Errors);
                // After level 3 is won the progress is 4, the next level to play.
                Assert.Equal(LastLevel + 1, progress);
                finished++;
                // Has to go with the deleted files: the next campaign starts from 0, which would
                // otherwise look like lost progress.
                saved = 0;
                foreach (string file in Directory.GetFiles(data.Path))
                    File.Delete(file);
            }
        }

        var result = PlaytestTool.Run(campaign);
        Assert.Equal(LastLevel + 1, (int)result["progress"]!);
        Console.WriteLine($"{killed} kills survived, {killedInPlay} of them in play; {finished} campaigns finished.");
    }

    private static bool WaitUntilExited(ChildProcess game, TimeSpan limit)
    {
        var end = DateTime.UtcNow + limit;
        while (!game.HasExited && DateTime.UtcNow < end)
            Thread.Sleep(20);
        // Asks once more after the loop, so a game that ended just at the limit counts as finished
        // and is not killed.
        return game.HasExited;
    }

    /// <summary>
    /// Only lines that begin with one of the three marks count, so the same word within a message
    /// does no harm.
    /// </summary>
    internal static IEnumerable<string> ErrorLines(string log) => log.Split('\n')
        .Where(line => line.StartsWith("[Error]") || line.StartsWith("[Exception]") || line.StartsWith("[Assert]"));

    /// <summary>The progress that the game would load: every record that reads, also past any damage.</summary>
    internal static int SavedProgress(string dataFolder)
    {
        // Gives 0 when the file is missing, when no progress record could be read, or when its
        // value is no int. A kill before the first save therefore passes as long as nothing was
        // saved earlier.
        var values = new Dictionary<string, object>();
        string path = SavedGame.PathOf(dataFolder, 0);
        if (File.Exists(path))
            SlotFormat.LoadWhatReads(values, File.ReadAllBytes(path));
        return values.GetValueOrDefault(LevelController.ProgressKey) as int? ?? 0;
    }

    /// <summary>The real content, with three short levels after the tutorial, or as many as asked.</summary>
    internal static TemporaryFolder ShortCampaign(int lastLevel = LastLevel)
    {
        // The caller owns the folder and disposes of it.
        var content = new TemporaryFolder();
        string source = ContentFiles.FindDefaultFolder();
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(content.Path, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        // Starts at 1, so level 0 stays the real tutorial. Numbers get two digits, as in
        // levels/01.yaml, to replace the files that were copied. The finish is 10 into the second
        // street, about 90 from the start, which keeps a level short.
        for (int level = 1; level <= lastLevel; level++)
        {
            File.WriteAllText(Path.Combine(content.Path, $"levels/{level:00}.yaml"), """
                scene:
                  Level:
                    template: level
                    course:
                      - street: { length: 80, width: 24 }
                      - street: { length: 120 }
                        place: [{ at: 10, template: play/finish, width: full }]
                """);
        }

        return content;
    }
}
