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
    public static readonly List<Renderer> RendererList = [];
    public static readonly List<MeshRenderer> MeshRendererList = [];
    public static readonly List<Material> MaterialList = [];

    // Fields, so that a borrower can grow an array by reference. The query that fills one sets its count.
    public static ContactPoint[] ContactArray = new ContactPoint[DefaultArrayCapacity];
    public static int ContactArrayCount;
    public static Collider[] ColliderArray = new Collider[DefaultArrayCapacity];
    public static int ColliderArrayCount;
    public static RayHit[] RaycastHitArray = new RayHit[DefaultArrayCapacity];
    public static int RaycastHitArrayCount;

    /// <summary>Releases the builders' and lists' memory, and empties the arrays.</summary>
    public static void Clear()
    {
        StringBuilder1.Clear().Capacity = 0;
        StringBuilder2.Clear().Capacity = 0;
        Release(EntityList);
        Release(ComponentList);
        Release(TransformList);
        Release(RendererList);
        Release(MeshRendererList);
        Release(MaterialList);
        Array.Clear(ContactArray);
        Array.Clear(ColliderArray);
        Array.Clear(RaycastHitArray);
        ContactArrayCount = ColliderArrayCount = RaycastHitArrayCount = 0;
    }

    private static void Release<T>(List<T> list)
    {
        list.Clear();
        list.Capacity = 0;
    }
}
