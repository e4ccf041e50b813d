namespace Ostrevan;

/// <summary>A platform's achievements.</summary>
public interface IAchievementProvider
{
    bool IsAuthenticated { get; }

    /// <summary>True when there is no real service behind it.</summary>
    bool IsDummy { get; }

    void Authenticate();

    void ShowAchievements();

    void TutorialCompleted();

    /// <param name="progress">The share of the chapter's levels that is passed.</param>
    void ChapterCompleted(int chapter, double progress);

    void BossCompleted(int bossNumber);

    void SecretCompleted(int secretNumber);
}

/// <summary>The game's one door to achievements, whichever service provides them.</summary>
public sealed class AchievementManager : Behaviour, IAchievementProvider
{
    /// <summary>Carries the signed-in state to scenes.</summary>
    public GameBoolEvent Authenticated = null!;

    private IAchievementProvider _achievementProvider = new DummyAchievementProvider();

    public IAchievementProvider Provider { get => _achievementProvider; set => _achievementProvider = value; }

    public bool IsAuthenticated => Provider.IsAuthenticated;

    public bool IsDummy => Provider.IsDummy;

    public void Authenticate() => Provider.Authenticate();

    public void ShowAchievements() => Provider.ShowAchievements();

    public void TutorialCompleted() => Provider.TutorialCompleted();

    public void ChapterCompleted(int chapter, double progress) => Provider.ChapterCompleted(chapter, progress);

    public void BossCompleted(int bossNumber) => Provider.BossCompleted(bossNumber);

    public void SecretCompleted(int secretNumber) => Provider.SecretCompleted(secretNumber);
}
