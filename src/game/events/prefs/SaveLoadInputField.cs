namespace Ostrevan;

/// <summary>Keeps the text of the input field on its entity in the device's preferences.</summary>
public sealed class SaveLoadInputField : Behaviour
{
    [Serialized] private string _key = "";

    private InputField? _inputField;

    public void OnValueChanged(string value) => Persistence.Player.SetString(_key, value);

    protected override void WhenCreated()
    {
        _inputField = Entity.Require<InputField>();
        _inputField.Changed.AddListener(OnValueChanged);
        _inputField.Text = Persistence.Player.GetString(_key) ?? "";
    }

    protected override void WhenDestroyed() => _inputField?.Changed.RemoveListener(OnValueChanged);
}
