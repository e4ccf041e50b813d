namespace Ostrevan;

/// <summary>How a <see cref="FracturedExplosion"/> throws its pieces.</summary>
public sealed class ExplosionSettings : DataAsset
{
    /// <summary>Supplies, iteration by iteration, the groups that this asset does not set.</summary>
    [Serialized] private ExplosionSettings? _parent;

    /// <summary>Applied to each piece in order.</summary>
    public ExplosionIterationSettings[] Settings = [];

    /// <summary>Setting another one takes its values as they stand now.</summary>
    public ExplosionSettings? Parent
    {
        get => _parent;
        set
        {
            if (_parent == value)
                return;

            _parent = value;
            Inherit();
        }
    }

    /// <param name="isDeep">Whether the iterations are copied rather than shared.</param>
    public void CloneFrom(ExplosionSettings other, bool isDeep)
    {
        _parent = other._parent;
        Settings = isDeep ? [.. other.Settings] : other.Settings;
    }

    public void Clear() => (_parent, Settings) = (null, []);

    // Spares designers from writing every mask twice. Content that gives only the effective mask keeps it.
    protected override void WhenEnabled()
    {
        foreach (ref var iteration in Settings.AsSpan())
        {
            if (iteration.FieldsMask == 0 && _parent is null)
                iteration.FieldsMask = iteration.FieldsMaskConsideringParent;
        }

        Inherit();
    }

    private void Inherit()
    {
        var parents = _parent.OrNull()?.Settings ?? [];
        for (int i = 0; i < Settings.Length; i++)
            Settings[i].Inherit(parents.ElementAtOrDefault(i));
    }
}
