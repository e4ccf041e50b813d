namespace Ostrevan;

/// <summary>A shortcut: clicks a button or a collider when a named input button goes down, selected or not.</summary>
public sealed class ButtonClick : Behaviour, IFrameStep
{
    /// <summary>By default the entity's own.</summary>
    public Button? Button;

    /// <summary>By default the entity's own.</summary>
    public ColliderClick? ColliderClick;

    /// <summary>The names of the input buttons.</summary>
    [Serialized] private string[] _virtualButtons = ["Submit"];

    public void FrameStep()
    {
        if (!ButtonClickController.IsEnabled || !Array.Exists(_virtualButtons, Inputs.ButtonWentDown))
            return;

        Button.OrNull()?.Clicked.Invoke();
        ColliderClick.OrNull()?.SimulateClick();
    }

    protected override void WhenCreated()
    {
        Button ??= Entity.Get<Button>();
        ColliderClick ??= Entity.Get<ColliderClick>();
    }
}

/// <summary>One switch for every <see cref="ButtonClick"/>.</summary>
public static class ButtonClickController
{
    public static bool IsEnabled { get; set; } = true;
}
