using System.Reflection;
using System.Text;

namespace Ostrevan.Reflection.Dump;

/// <summary>Walks the static variables of the marked test type. Version 0 of its file holds the header alone.</summary>
public sealed class AllVariablesDump
{
    /// <summary>"PMDV" in the file.</summary>
    public const int VariablesDumpMagic = 0x56444D50;

    public const int VariablesDumpVersion = 0;

    private const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly HashSet<object> _idGenerator = new(ReferenceEqualityComparer.Instance);
    private int _maxDepth;

    // Open during a walk that writes a file.
    private BinaryWriter? _writer;

    /// <summary>The objects that this dump's walks have met.</summary>
    public IReadOnlySet<object> Seen => _idGenerator;

    /// <param name="filePath">Null to walk without writing.</param>
    public void RecordNewObjects(string? filePath, int maxDepth)
    {
        using (_writer = string.IsNullOrEmpty(filePath) ? null : new BinaryWriter(File.Create(filePath)))
        {
            if (_writer is not null)
                FileHeader.Default.Write(_writer);

            _maxDepth = maxDepth;
            var marked = TypeExt.AllTypes.Where(type => type is
            { Name: "TestForVariablesDump", Namespace: "Ostrevan.TestCode", ContainsGenericParameters: false });
            foreach (var field in marked.SelectMany(type => type.GetFields(OwnStatics)))
                DumpField(field);
        }

        _writer = null;
    }

    private static bool HoldsNoObjects(Type type) =>
        type.IsPrimitive || type.IsEnum || type.IsPointer
        || type == typeof(Pointer) || type == typeof(string) || type == typeof(StringBuilder);

    private static bool IsStopType(Type type) =>
        HoldsNoObjects(type) || type == typeof(object) || type == typeof(Entity);

    private void DumpField(FieldInfo field)
    {
        try
        {
            DumpValue(field.GetValue(null), depth: 0);
        }
        catch (Exception)
        {
            // Reading a static runs its type's initialiser, whose failure must not end the walk.
        }
    }

    private void DumpValue(object? value, int depth)
    {
        if (depth >= _maxDepth || value is null or ValueType || IsStopType(value.GetType()) || !_idGenerator.Add(value))
            return;
        if (value is not Array array || HoldsNoObjects(array.GetType().GetElementType()!))
            return;

        foreach (object? element in array)
            DumpValue(element, depth + 1);
    }

    public readonly record struct FileHeader(int Magic, int Version)
    {
        public static FileHeader Default => new(VariablesDumpMagic, VariablesDumpVersion);

        public static FileHeader Read(BinaryReader reader) => new(reader.ReadInt32(), reader.ReadInt32());

        public void Write(BinaryWriter writer)
        {
            writer.Write(Magic);
            writer.Write(Version);
        }
    }
}
