/*
 * Maps names to objects with two parallel lists, where a name and its object share an index.
 * Setting, reading and clearing all find that index by a linear search for the name, so both lists
 * must change together.
 */
namespace Ostrevan;

/// <summary>A scene's table of the objects that assets know only by name.</summary>
public sealed class ERContext : Behaviour
{
    public ERScriptable? MyERScriptable;
    public EngineObject? ObjRef;
    public List<string> listPropertyName = [];

    /// <summary>One for each name.</summary>
    public List<EngineObject?> listReference = [];

    public void SetReferenceValue(string id, EngineObject? value)
    {
        if (listPropertyName.IndexOf(id) is >= 0 and var index)
        {
            // A known name keeps its place and only its object is replaced, so names stay unique.
            listReference[index] = value;
            return;
        }

        listPropertyName.Add(id);
        listReference.Add(value);
    }

    public EngineObject? GetReferenceValue(string id, out bool valid)
    {
        int index = listPropertyName.IndexOf(id);
        // Tells an unknown name from a known one whose object is null, since both return null.
        valid = index >= 0;
        return valid ? listReference[index] : null;
    }

    public void ClearReferenceValue(string id)
    {
        if (listPropertyName.IndexOf(id) is not (>= 0 and var index))
            return;

        listPropertyName.RemoveAt(index);
        listReference.RemoveAt(index);
    }
}
