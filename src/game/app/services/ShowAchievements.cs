namespace Ostrevan;

/// <summary>Lets a scene open the achievements screen and ask for the signed-in state.</summary>
public sealed class ShowAchievements : Behaviour
{
    private static AchievementManager Manager => App.Instance.AchievementManager;

    public void Show() => Manager.ShowAchievements();

    public void UpdateAuthenticated() => Manager.Authenticated.Raise(Manager.IsAuthenticated);
}
