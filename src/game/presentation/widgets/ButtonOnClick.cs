namespace Ostrevan;

/// <summary>Clicks a button from a wire, also one that the player could not click.</summary>
public sealed class ButtonOnClick : Behaviour
{
    /// <summary>By default the entity's own.</summary>
    [Serialized] private Button? _button;

    public void OnClick()
    {
        if ((_button ??= Entity.Get<Button>()) is { Enabled: true } button)
            button.Clicked.Invoke();
    }
}
