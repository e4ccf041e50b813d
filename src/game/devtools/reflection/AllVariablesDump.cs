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

    // The walk's stack of fields still to read.
    private FieldContext[] _stack = new FieldContext[ArrayExt.DefaultCapacity];
    private int _stackCount;

    // The index of a multi-dimensional array's element, and the bounds of each dimension; kept from array to array.
    private int[] _idx = [];
    private int[] _lower = [];
    private int[] _upper = [];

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

            try
            {
                (_stackCount, _maxDepth) = (0, maxDepth);
                var marked = TypeExt.AllTypes.Where(type => type is
                { Name: "TestForVariablesDump", Namespace: "Ostrevan.TestCode", ContainsGenericParameters: false });
                foreach (var field in marked.SelectMany(type => type.GetFields(OwnStatics)))
                    DumpFieldInfo2(null, field, depth: 0);
            }
            finally
            {
                Array.Clear(_stack, 0, _stackCount);
                _stackCount = 0;
            }
        }

        _writer = null;
    }

    private static bool HoldsNoObjects(Type type) =>
        type.IsPrimitive || type.IsEnum || type.IsPointer
        || type == typeof(Pointer) || type == typeof(string) || type == typeof(StringBuilder);

    private static bool IsStopType(Type type) =>
        HoldsNoObjects(type) || type == typeof(object) || type == typeof(Entity);

    /// <param name="obj">Null for a static field.</param>
    private void DumpFieldInfo2(object? obj, FieldInfo field, int depth)
    {
        ArrayExt.AddLast(ref _stack!, ref _stackCount, new FieldContext(obj, field, depth, _stackCount));
        while (_stackCount > 0)
        {
            var context = _stack[_stackCount - 1];
            _stack[_stackCount - 1] = default;
            _stackCount = context.StackIndex;
            try
            {
                DumpValue(context.FieldInfo.GetValue(context.Obj), context.Depth);
            }
            catch (Exception)
            {
                // Reading a static runs its type's initialiser, whose failure must not end the walk.
            }
        }
    }

    private void DumpValue(object? value, int depth)
    {
        if (depth >= _maxDepth || value is null or ValueType || IsStopType(value.GetType()) || !_idGenerator.Add(value))
            return;
        if (value is Array array && array.Length > 0 && !HoldsNoObjects(array.GetType().GetElementType()!))
            DumpArray(array, depth + 1);
    }

    private void DumpArray(Array array, int depth)
    {
        int rank = array.Rank;
        if (_idx.Length != rank)
            _idx = new int[rank];
        ArrayExt.EnsureCapacity(ref _lower!, 0, rank);
        ArrayExt.EnsureCapacity(ref _upper!, 0, rank);
        for (int dimension = 0; dimension < rank; dimension++)
        {
            (_lower[dimension], _upper[dimension]) = (array.GetLowerBound(dimension), array.GetUpperBound(dimension));
            _idx[dimension] = _lower[dimension];
        }

        // Like an odometer: the last dimension turns fastest, and the walk ends when the first one runs over.
        while (_idx[0] <= _upper[0])
        {
            try
            {
                DumpValue(array.GetValue(_idx), depth);
            }
            catch (Exception)
            {
                // An element that cannot be read is left out.
            }

            int turning = rank - 1;
            _idx[turning]++;
            while (turning > 0 && _idx[turning] > _upper[turning])
            {
                _idx[turning] = _lower[turning];
                _idx[--turning]++;
            }
        }
    }

    /// <summary>A field still to read, and the stack's count when it was pushed.</summary>
    private readonly record struct FieldContext(object? Obj, FieldInfo FieldInfo, int Depth, int StackIndex);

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
