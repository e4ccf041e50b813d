namespace Ostrevan;

/// <summary>Switches its entity off in a hardcore replay.</summary>
public sealed class HardcoreHide : Behaviour
{
    protected override void WhenStarted() => App.InstanceReadyScheduler.Schedule(HideIfHardcore);

    private void HideIfHardcore()
    {
        if (this.Exists() && AppSettings.Instance.LevelController.IsHardcoreLevel)
            Entity.Active = false;
    }
}
