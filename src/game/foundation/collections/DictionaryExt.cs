namespace Ostrevan;

/// <summary>Gets a key's value, first making and storing one when the key is absent or holds null.</summary>
public static class DictionaryExt
{
    public static TValue GetOrAddNew<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key)
        where TValue : class?, new() => dictionary.GetOrAddNew(key, static _ => new TValue());

    public static TValue GetOrAddNew<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary, TKey key, Func<TValue> createNew) =>
        dictionary.TryGetValue(key, out var value) && value is not null ? value : dictionary[key] = createNew();

    public static TValue GetOrAddNew<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary, TKey key, Func<TKey, TValue> createNew) =>
        dictionary.TryGetValue(key, out var value) && value is not null ? value : dictionary[key] = createNew(key);
}
