namespace Ostrevan.Engine;

/// <summary>Works the interface with pointers and the usual named axes and buttons, one move to a push.</summary>
public sealed class StandardInputModule : PointerModule
{
    private const float DeadZone = 0.6f;

    private MoveDirection _held = MoveDirection.None;

    public override void Process()
    {
        if (!SendSelectedStep() && EventSystem.SendsNavigation && !Navigate())
            SendButtons("Submit", "Cancel");
        if (!ProcessTouches())
            ProcessMouse();
    }

    private bool Navigate()
    {
        var move = MoveOf(new Vector2(Inputs.Axis("Horizontal"), Inputs.Axis("Vertical")), DeadZone);
        bool isNew = move.Direction != _held
            || Inputs.ButtonWentDown("Horizontal") || Inputs.ButtonWentDown("Vertical");
        _held = move.Direction;
        return isNew && _held != MoveDirection.None && SendMove(move);
    }
}
