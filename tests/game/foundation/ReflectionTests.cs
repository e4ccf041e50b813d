/*
 * Tests calling methods by name through DynamicAction and DynamicFunc, with the target either
 * bound at creation or passed on each call, and finding types by name. Failed bindings are checked
 * both with and without exceptions.
 */
using System.Reflection;

namespace Ostrevan.Tests.Foundation;

public sealed class ReflectionTests
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    [Fact]
    public void AMethodBoundWithoutATarget_TakesItAsItsFirstArgument()
    {
        var list = new List<int>();
        var add = DynamicAction.Create(typeof(List<int>), "Add");
        add.Invoke(list, 4);
        DynamicAction.Create(typeof(List<int>), list, "Insert").Invoke(0, 3);

        // The first call has an argument of the wrong type, the second one argument too few. Both
        // must fail before the list is touched, as the next check shows.
        Assert.Throws<InvalidCastException>(() => add.Invoke(list, "five"));
        Assert.Throws<NotSupportedException>(() => add.Invoke(5));
        Assert.Equal([3, 4], list);
        // IndexOf has several overloads, so the parameter types pick the one to bind.
        Assert.Equal(1, DynamicFunc.Create(typeof(List<int>), list, "IndexOf", Public, [typeof(int)])!.Invoke(4));

        DynamicAction.Create(typeof(List<int>), list, "Clear").Invoke();
        Assert.Empty(list);
    }

    [Fact]
    public void AFailedBindingThrowsOnlyWhenAskedTo()
    {
        Assert.Null(DynamicFunc.Create(typeof(string), "Absent", Public, null, throwOnBindFailure: false));
        // Contains returns a bool and so does not bind as an action. The failure shows as an
        // invalid action here, but as null from DynamicFunc.
        Assert.False(DynamicAction.Create(typeof(List<int>), "Contains", throwOnBindFailure: false).IsValid);
        Assert.Throws<ArgumentException>(() => DynamicFunc.Create(typeof(string), "Absent", Public, null));
    }

    [WorldFact]
    public void TypesAreFoundByFullOrShortName()
    {
        Assert.Equal(typeof(Lifetime), TypeExt.FindType("Ostrevan.Engine.Lifetime"));
        Assert.Equal(typeof(RandomTools), TypeExt.FindType("RandomTools"));
        Assert.Null(TypeExt.FindType("NoSuchType"));
    }
}
