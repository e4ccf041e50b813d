/// <summary>Tells at its start whether its entity is an even or an odd child, as for striping a list.</summary>
public sealed class CheckSiblingIndex : Behaviour
{
    [Serialized] private QuickEvent _even = new(), _odd = new();

    private int _siblingIndex;

    protected override void WhenStarted()
    {
        _siblingIndex = Transform.SiblingIndex;
        (_siblingIndex % 2 == 0 ? _even : _odd).Invoke();
    }
}

/// <summary>Moves a transform to a random place among its siblings.</summary>
public sealed class ShuffleOrder : Behaviour
{
    [Serialized] private Transform? _transform;

    /// <summary>The first index that can be drawn, and the first that cannot.</summary>
    [Serialized] private int _from, _to;

    public void Shuffle() => _transform.OrNull()?.SiblingIndex = RandomSource.Game.Range(_from, _to);
}
