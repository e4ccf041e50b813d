namespace Ostrevan;

/// <summary>Carries an input action's callback. Two values are equal when they come from the same action.</summary>
public sealed class GameInputActionEvent : GameEvent<InputContext>
{
    protected override bool AreEqual(InputContext a, InputContext b) => a.Action == b.Action;
}

public sealed class QuickInputActionEvent : QuickEvent<InputContext>;

public sealed class GameInputActionEventListener
    : GameEventListener<InputContext, GameInputActionEvent, QuickInputActionEvent>;
