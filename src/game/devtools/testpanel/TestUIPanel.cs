namespace Ostrevan.UI.Test;

/// <summary>The root of the testers' panel, which outlives every scene.</summary>
public sealed class TestUIPanel : Behaviour
{
    protected override void WhenCreated() => Lifetime.KeepAcrossScenes(Entity);
}

/// <summary>Shows while the panel works, and locks it meanwhile.</summary>
public sealed class TestUIPanelBusyIndicator : Behaviour
{
    [Serialized] private CanvasGroup _canvasGroup = null!;

    public void SetBusy(bool busy) => (Entity.Active, _canvasGroup.Interactable) = (busy, !busy);
}

/// <summary>Its children are the panel's views, of which at most one shows.</summary>
public sealed class TestUIPanelViews : Behaviour
{
    public void ShowView(Entity? view)
    {
        for (int i = Transform.Children.Length - 1; i >= 0; i--)
            Transform.Children[i].Entity.Active = Transform.Children[i].Entity == view;
    }
}
