namespace Ostrevan;

/// <summary>Turns a toggle's state into on and off events, and can keep that state in the preferences.</summary>
public sealed class ToggleEvents : Behaviour
{
    [Serialized] private ToggleButton _toggle = null!;
    [Serialized] private bool _bangStateOnEnable = true;
    [Serialized] private QuickEvent _on = new();
    [Serialized] private QuickEvent _off = new();

    /// <summary>Only for changes that the toggle itself made.</summary>
    [Serialized] private QuickEvent _clickOn = new(), _clickOff = new();

    /// <summary>Whether the toggle stops looking selected when it is switched off.</summary>
    [Serialized] private bool _loseFocusWhenOff;

    [Serialized] private bool _saveInPreferences;
    [Serialized] private string _key = "isOn";

    /// <summary>
    /// Whether the preference's key ends in <see cref="_keyGuid"/>; nothing is kept while that is empty.
    /// </summary>
    [Serialized] private bool _addGuid = true;

    [Serialized] private SerializableGuid _keyGuid;

    private bool _isInitialized;
    private bool _isOnValueChangedListenerAdded;
    private bool _isSettingToggle;
    private bool _isOn;
    private string? _fullKey;

    public void SetIsOn(bool isOn)
    {
        Initialize();
        Show(isOn);
        if (_fullKey is not null)
            Persistence.Player.SetBool(_fullKey, isOn);

        Bang();
        if (!isOn && _loseFocusWhenOff)
            _toggle.LookDeselected();
    }

    public void Bang() => (_isOn ? _on : _off).Invoke();

    protected override void WhenEnabled()
    {
        Initialize();
        if (!_isOnValueChangedListenerAdded)
        {
            _toggle.Changed.AddListener(OnValueChanged);
            _isOnValueChangedListenerAdded = true;
        }

        if (_bangStateOnEnable)
            Bang();
    }

    protected override void WhenDisabled()
    {
        if (!_isOnValueChangedListenerAdded)
            return;

        _toggle.Changed.RemoveListener(OnValueChanged);
        _isOnValueChangedListenerAdded = false;
    }

    private void Initialize()
    {
        if (_isInitialized)
            return;

        _isInitialized = true;
        _fullKey = _saveInPreferences ? ComposeKey() : null;
        Show(_fullKey is null ? _toggle.IsOn : Persistence.Player.GetBool(_fullKey, _toggle.IsOn));
    }

    private string? ComposeKey()
    {
        if (!_addGuid)
            return _key == "" ? null : _key;
        return _keyGuid.Equals(default) ? null : _key == "" ? $"{_keyGuid}" : $"{_key}-{_keyGuid}";
    }

    /// <summary>The toggle's other listeners hear the change, but it is no click.</summary>
    private void Show(bool isOn)
    {
        (_isOn, _isSettingToggle) = (isOn, true);
        _toggle.IsOn = isOn;
        _isSettingToggle = false;
    }

    private void OnValueChanged(bool isOn)
    {
        if (_isSettingToggle)
            return;

        SetIsOn(isOn);
        (isOn ? _clickOn : _clickOff).Invoke();
    }
}
