namespace Ostrevan;

/// <summary>Wires that fire once, when a started object has come within some distance along the path.</summary>
[Serializable]
public sealed class SceneObjectEvent
{
    /// <summary>Units ahead; drawn anew for each attempt.</summary>
    public PlusMinusFloat Distance = new();

    [Serialized] private QuickEvent _event = new();

    private bool _invoked;

    public void Invoke(SceneObject owner)
    {
        if (_invoked)
            return;

        _invoked = true;
        _event.Invoke(owner);
    }

    public void UpdateRandomDistance() => Distance.UpdateRandomValue();

    public void Reset()
    {
        _invoked = false;
        UpdateRandomDistance();
    }
}
