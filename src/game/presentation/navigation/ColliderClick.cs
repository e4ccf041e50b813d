namespace Ostrevan;

/// <summary>Raises an event when the pointer is pressed and released on its entity's collider.</summary>
public sealed class ColliderClick : ColliderTarget, IClickHandler
{
    [Serialized] private HostEvent _event = new();

    public void SimulateClick() => _event.Invoke();

    public void AddListener(Action action) => _event.AddListener(action);

    public void RemoveListener(Action action) => _event.RemoveListener(action);

    void IClickHandler.WhenClicked(PointerData pointer)
    {
        if (pointer.Button == MouseButton.Left && pointer.Target == Entity)
            SimulateClick();
    }
}
