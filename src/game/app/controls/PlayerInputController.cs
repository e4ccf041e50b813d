namespace Ostrevan;

/// <summary>Connects the player's input to the current event system's module.</summary>
public sealed class PlayerInputController : Behaviour
{
    /// <summary>Empty takes the one on this entity.</summary>
    [Serialized] private PlayerInput? _playerInput;

    protected override void WhenEnabled()
    {
        _playerInput ??= Entity.Require<PlayerInput>();
        _playerInput.UiModule = EventSystem.Current?.Entity.Get<InputModule>();
    }
}
