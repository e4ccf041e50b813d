namespace Ostrevan.Engine;

/// <summary>Turns input into the events of the <see cref="Engine.EventSystem"/> on its entity.</summary>
public abstract class InputModule : Behaviour
{
    private UiEventData? _data;
    private MoveData? _move;

    protected EventSystem EventSystem => field ??= Entity.Require<EventSystem>();

    /// <summary>Sends this frame's events; called on the active module only.</summary>
    public abstract void Process();

    public virtual bool ShouldActivateModule() => IsLive;

    public virtual void DeactivateModule()
    {
    }

    public virtual void ActivateModule() => EventSystem.Select(EventSystem.Selected ?? EventSystem.FirstSelected);

    /// <summary>Called every frame on every module, before the active one is chosen.</summary>
    public virtual void UpdateModule()
    {
    }

    public virtual bool IsModuleSupported() => true;

    /// <summary>The move along the vector's longer axis; without a direction inside the dead zone.</summary>
    protected MoveData MoveOf(Vector2 push, float deadZone)
    {
        _move ??= new MoveData(EventSystem);
        _move.IsUsed = false;
        if (push.Length() < deadZone)
            _move.Direction = MoveDirection.None;
        else if (MathF.Abs(push.X) > MathF.Abs(push.Y))
            _move.Direction = push.X > 0f ? MoveDirection.Right : MoveDirection.Left;
        else
            _move.Direction = push.Y > 0f ? MoveDirection.Up : MoveDirection.Down;
        return _move;
    }

    /// <returns>Whether a handler used the event.</returns>
    protected bool SendSelectedStep()
    {
        var data = FreshData();
        UiEvents.Send(EventSystem.Selected, data, static (ISelectedStepHandler h, UiEventData d) => h.SelectedStep(d));
        return data.IsUsed;
    }

    /// <inheritdoc cref="SendSelectedStep"/>
    protected bool SendMove(MoveData move)
    {
        UiEvents.Send(EventSystem.Selected, move, UiEvents.MoveDispatch);
        return move.IsUsed;
    }

    /// <summary>Sends submit and then cancel, each if its named button went down this frame.</summary>
    protected void SendButtons(string submit, string cancel)
    {
        var data = FreshData();
        if (Inputs.ButtonWentDown(submit))
            UiEvents.Send(EventSystem.Selected, data, static (ISubmitHandler h, UiEventData d) => h.WhenSubmitted(d));
        if (Inputs.ButtonWentDown(cancel))
            UiEvents.Send(EventSystem.Selected, data, static (ICancelHandler h, UiEventData d) => h.WhenCancelled(d));
    }

    private UiEventData FreshData()
    {
        _data ??= new UiEventData(EventSystem);
        _data.IsUsed = false;
        return _data;
    }
}
