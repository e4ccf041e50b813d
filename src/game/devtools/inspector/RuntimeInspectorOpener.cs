namespace Ostrevan;

/// <summary>Lets a wire open the object inspector without loading it beforehand.</summary>
public sealed class RuntimeInspectorOpener : Behaviour
{
    public void Open() => RuntimeInspectorFriend.Create();
}
