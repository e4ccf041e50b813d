/*
 * Keeps a running number that both bonus inlets move by one through Change, which then sends it as
 * text, so 3 leaves as "/3/" with the default texts.
 */
using Vorn.Wiring;

namespace Ostrevan;

/// <summary>Counts bonuses, and writes their number between two texts.</summary>
public sealed class EndlessBonusCounter : NodeBase
{
    [Serialized] private float _float;
    [Serialized] private string _extraStringBefore = "/", _extraStringAfter = "/";

    [Serialized, Outlet] private StringEvent _stringEvent = new();

    /// <summary>Setting it sends nothing.</summary>
    [Inlet]
    public float Float
    {
        get => _float;
        set => _float = Enabled ? value : _float;
    }

    [Inlet]
    public void AddBonus() => Change(1f);

    [Inlet]
    public void RemoveBonus() => Change(-1f);

    /// <summary>
    /// There is no floor: removing a bonus at 0 stores and sends -1.
    /// </summary>
    private void Change(float amount)
    {
        _float += amount;
        _stringEvent.Invoke(_extraStringBefore + _float.ToDisplay() + _extraStringAfter);
    }
}
