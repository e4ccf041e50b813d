/*
 * Accepts achievement calls without doing anything and reports itself as signed out and dummy, so
 * that a caller needs no null check where no service exists.
 */
namespace Ostrevan;

/// <summary>For platforms without achievements.</summary>
public class DummyAchievementProvider : IAchievementProvider
{
    public bool IsAuthenticated => false;

    public bool IsDummy => true;

    public void Authenticate() { }

    public void ShowAchievements() { }

    public void TutorialCompleted() { }

    public virtual void ChapterCompleted(int chapter, double progress) { }

    public virtual void BossCompleted(int bossNumber) { }

    public virtual void SecretCompleted(int secretNumber) { }
}
