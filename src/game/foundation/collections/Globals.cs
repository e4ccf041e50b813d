using System.Text;

namespace Ostrevan;

/// <summary>
/// Scratch buffers that hot code borrows instead of allocating. Reset one before use, and never hold it across a wait
/// or a call that might borrow it too. Main thread only.
/// </summary>
public static class Globals
{
    public const int DefaultStringBuilderCapacity = 2048;
    public const int DefaultArrayCapacity = 1024;

    public static readonly StringBuilder StringBuilder1 = new(DefaultStringBuilderCapacity);
    public static readonly StringBuilder StringBuilder2 = new(DefaultStringBuilderCapacity);

    public static readonly List<Entity> EntityList = [];
    public static readonly List<Component> ComponentList = [];
    public static readonly List<Transform> TransformList = [];

    /// <summary>Releases the builders' and lists' memory, and empties the arrays.</summary>
    public static void Clear()
    {
        StringBuilder1.Clear().Capacity = 0;
        StringBuilder2.Clear().Capacity = 0;
        Release(EntityList);
        Release(ComponentList);
        Release(TransformList);
    }

    private static void Release<T>(List<T> list)
    {
        list.Clear();
        list.Capacity = 0;
    }
}
