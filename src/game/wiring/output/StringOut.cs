using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Writes a text into a property.</summary>
public sealed class StringOut : PropertyOutBase<string?, Action<string?>>
{
    /// <summary>Remarks for whoever reads the wiring.</summary>
    [Serialized] private string _note = "", _events = "", _emotions = "";

    protected override void Set(Action<string?> setter, string? value) => setter(value);
}
