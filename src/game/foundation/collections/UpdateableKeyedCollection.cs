using System.Collections.ObjectModel;

namespace Ostrevan;

/// <summary>An ordered list of items that carry their own key, where an item can replace another in place.</summary>
public abstract class UpdateableKeyedCollection<TKey, TValue> : KeyedCollection<TKey, TValue>
    where TKey : notnull
    where TValue : class
{
    /// <summary>The items themselves, to walk without allocating. Only read it.</summary>
    public List<TValue> ItemList => (List<TValue>)Items;

    /// <summary>True when the item was added; false when it took the place of one with its key.</summary>
    public bool AddOrUpdate(TValue item)
    {
        var key = GetKeyForItem(item);
        if (!TryGetValue(key, out var stored))
        {
            Add(item);
            return true;
        }

        if (!ReferenceEquals(stored, item))
            SetItem(IndexOfKey(key), item);
        return false;
    }

    public TValue GetOrAddNew(TKey key, Func<TKey, TValue> createNew)
    {
        if (!TryGetValue(key, out var item))
            Add(item = createNew(key));
        return item;
    }

    private int IndexOfKey(TKey key)
    {
        for (int i = 0; i < Count; i++)
        {
            if (Comparer.Equals(GetKeyForItem(Items[i]), key))
                return i;
        }

        throw new KeyNotFoundException(
            $"Key {key} does not exist in the internal list but exists in the internal lookup dictionary.");
    }
}

/// <summary>Engine objects by instance id, in order of adding.</summary>
public class ObjectKeyedCollection<T> : UpdateableKeyedCollection<int, T> where T : EngineObject
{
    protected override int GetKeyForItem(T item) => item.InstanceId;
}

/// <inheritdoc/>
public sealed class ObjectKeyedCollection : ObjectKeyedCollection<EngineObject>;
