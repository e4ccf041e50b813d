using System.Linq.Expressions;
using System.Text;

namespace Ostrevan;

/// <summary>Forms the keys of an <see cref="IPrefsProvider"/>.</summary>
public static class KeyBuilder
{
    public static string Key(string prefix, string name) => prefix + name;

    public static string Key(Type ownerType, string name) => $"{ownerType.FullName}.{name}";

    public static string Key<T>(string name) => Key(typeof(T), name);

    /// <summary>The builder is left as it was.</summary>
    public static string Key(StringBuilder prefix, string name)
    {
        int length = prefix.Length;
        string key = prefix.Append(name).ToString();
        prefix.Length = length;
        return key;
    }

    /// <summary>The key of the field or property that the selector names: <c>Key(() => Volume)</c>.</summary>
    public static string Key<T>(Expression<Func<T>> selector) =>
        selector.Body is MemberExpression { Member: { DeclaringType: { } owner } member }
            ? Key(owner, member.Name)
            : throw new ArgumentException("The selector must name a field or a property.", nameof(selector));
}
