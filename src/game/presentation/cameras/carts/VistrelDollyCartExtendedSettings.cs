namespace Ostrevan;

/// <summary>A developer's switch for all carts.</summary>
public sealed class VistrelDollyCartExtendedSettings : DataAsset
{
    private bool _dontRemoveInPlayMode;

    /// <summary>Keeps the carts that would remove themselves at their start. It is remembered.</summary>
    public bool DontRemoveInPlayMode
    {
        get => _dontRemoveInPlayMode;
        set
        {
            if (value != _dontRemoveInPlayMode)
                Persistence.Player.SetBool(nameof(DontRemoveInPlayMode), _dontRemoveInPlayMode = value);
        }
    }

    protected override void WhenEnabled() =>
        _dontRemoveInPlayMode = Persistence.Player.GetBool(nameof(DontRemoveInPlayMode));
}
