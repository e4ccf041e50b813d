/*
 * Sets the active flag of each listed entity through one shared method, which does nothing while
 * the node is disabled and skips missing entries.
 */
using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Shows or hides several entities.</summary>
public sealed class ActiveEntitiesOut : NodeBase
{
    [Serialized] private Entity?[] _entities = [];

    [Inlet]
    public void Show() => SetActive(true);

    [Inlet]
    public void Hide() => SetActive(false);

    private void SetActive(bool isActive)
    {
        if (!Enabled)
            return;

        foreach (var entity in _entities)
            entity.OrNull()?.Active = isActive;
    }
}
