/*
 * Turns a line of content into a wire by matching its text, finding the target and choosing the
 * member. Parse then hands over to BindConstants if the line writes arguments or a value, and to
 * BindValues if it names only the member. Problems go to the reader through Fail, whose null makes
 * the event drop the line; a missing member instead yields an unresolved wire.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Ostrevan.Engine;

/// <summary>Reads one line such as <c>Model.Active = false</c> into a <see cref="BoundCall"/>.</summary>
internal sealed partial class WireParser(DataNode node, Type[] valueTypes, ContentReader reader)
{
    /// <summary>
    /// The target runs to the last dot before any bracket or equals sign: "Hall.Door.Open(1.5)"
    /// gives target "Hall.Door", member "Open" and call "1.5".
    /// </summary>
    [GeneratedRegex(
        @"^(?<target>[^(=]*)\.(?<member>\w+)\s*(?:\((?<call>.*)\)|=\s*(?<value>.*))?$", RegexOptions.Singleline)]
    private static partial Regex Grammar { get; }

    public BoundCall? Parse()
    {
        if (node is not DataScalar { Text: var text } || Grammar.Match(text) is not { Success: true } match)
            return Fail($"'{node}' is no wire; write Target.Method(), Target.Property = value or Target.Member, "
                + "in quotes if it holds a comma or a colon");

        string path = match.Groups["target"].Value is { Length: > 0 } named ? named : ".";
        string name = match.Groups["member"].Value;
        if (reader.FindTarget(path, node.Source) is not { } target)
            return Fail($"wire target '{path}' is neither a path nor a key");

        // An entity's own member wins; its components are searched only when it has none of that
        // name.
        EngineObject[] owners = target is Entity entity
            && MembersOf(entity, name).Length == 0 ? [.. entity.Components] : [target];
        var candidates = Array.FindAll(owners, owner => MembersOf(owner, name).Length > 0);
        if (candidates.Length == 0)
        {
            // The null from Fail is ignored on purpose: the problem is reported, yet the wire
            // keeps its place.
            Fail($"'{path}' has no public member '{name}'{Spelling.Hint(name, owners.SelectMany(NamesOf))}");
            return new BoundCall(target, name);
        }

        if (candidates.Length > 1)
        {
            return Fail($"'{name}' of '{path}' could belong to "
                + $"{string.Join(" or ", candidates.Select(c => c.GetType().Name))}; name the component");
        }

        // Tests Success and not the length, because "Open()" has an empty call and passes no
        // arguments, while "Open" passes the event's values.
        var written = match.Groups["call"].Success ? match.Groups["call"] : match.Groups["value"];
        return written.Success ? BindConstants(candidates[0], name, written.Value) : BindValues(candidates[0], name);
    }

    /// <summary>
    /// A property counts only through its public setter, so read-only properties drop out, as do
    /// read-only fields and generic methods.
    /// </summary>
    private static MemberInfo[] MembersOf(EngineObject owner, string name) =>
    [
        .. owner.GetType().GetMember(name, BindingFlags.Instance | BindingFlags.Public).Select(member => member switch
        {
            PropertyInfo property => property.GetSetMethod(),
            FieldInfo { IsInitOnly: false } or MethodInfo { IsGenericMethod: false } => member,
            _ => null,
        }).OfType<MemberInfo>(),
    ];

    private static IEnumerable<string> NamesOf(EngineObject owner) => owner.GetType().GetMembers().Select(m => m.Name);

    private static bool Converts(Type from, Type to) =>
        to.IsAssignableFrom(from) || (from == typeof(int) && (to == typeof(float) || to.IsEnum));

    /// <summary>
    /// Accepts members that take the first one or more of the event's values, and prefers an exact
    /// match: for int and string, M(int, string) comes before M(float). A method without parameters
    /// never fits here and has to be written with brackets.
    /// </summary>
    private BoundCall? BindValues(EngineObject owner, string name)
    {
        var best = MembersOf(owner, name)
            .Select(member => (Member: member, Types: BoundCall.ParameterTypesOf(member)))
            .Where(c => c.Types.Length > 0 && c.Types.Length <= valueTypes.Length
                && valueTypes.Zip(c.Types, Converts).All(fits => fits))
            .OrderByDescending(c => c.Types.SequenceEqual(valueTypes))
            .FirstOrDefault().Member;
        if (best is not null)
            return new BoundCall(owner, best, null);

        string given = valueTypes.Length == 0 ? "no value" : string.Join(", ", valueTypes.Select(type => type.Name));
        return Fail($"{owner.GetType().Name}.{name} cannot take what this event passes ({given}); "
            + $"write {name}(…) or {name} = …");
    }

    private BoundCall? BindConstants(EngineObject owner, string name, string written)
    {
        // The brackets make the text a YAML list, so "1, true" becomes two arguments and an empty
        // text none.
        if (YamlParser.Parse($"[{written}]", node.Source) is not DataList arguments)
            return null;

        // Anything reads as a text, and a whole number as a float too, so those overloads are tried last.
        MemberInfo[] overloads = [.. MembersOf(owner, name).Where(member => Takes(member, arguments.Count))
            .OrderBy(member =>
                BoundCall.ParameterTypesOf(member).Sum(t => t == typeof(string) ? 3 : t == typeof(float) ? 2 : 1))];
        if (overloads.Length == 0)
            return Fail($"{owner.GetType().Name}.{name} does not take {arguments.Count} argument(s)");

        // Takes the first overload whose constants can all be read, or the top-ranked one if none
        // can; its constants are then read again for the wire.
        var chosen = overloads.Length == 1
            ? overloads[0]
            : Array.Find(overloads, member => reader.Succeeds(() => ReadConstants(member, arguments))) ?? overloads[0];
        return new BoundCall(owner, chosen, ReadConstants(chosen, arguments));
    }

    /// <summary>
    /// Parameters left unwritten need defaults: M(int a, int b = 2) takes one or two arguments, but
    /// not zero. A field takes exactly one.
    /// </summary>
    private static bool Takes(MemberInfo member, int count) => member is MethodInfo method
        ? method.GetParameters() is var all && count <= all.Length && all.Skip(count).All(p => p.HasDefaultValue)
        : count == 1;

    /// <summary>
    /// Gives one constant per parameter, since the compiled call indexes them by position. A null
    /// for a value type becomes its default, because unboxing null would throw when the wire fires.
    /// </summary>
    private object?[] ReadConstants(MemberInfo member, DataList arguments) =>
    [
        .. BoundCall.ParameterTypesOf(member).Select((type, i) =>
            (i < arguments.Count
                ? reader.Read(arguments[i], type)
                : ((MethodInfo)member).GetParameters()[i].DefaultValue)
            ?? StoredType.DefaultOf(type)),
    ];

    private BoundCall? Fail(string message)
    {
        reader.Report(node, message);
        return null;
    }
}
