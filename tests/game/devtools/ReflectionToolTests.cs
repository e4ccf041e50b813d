/*
 * Checks three reflection tools without starting a world: a command string that calls a static
 * method, a tree of an object's fields, and a dump that visits objects. The command test aims at
 * this class's own private methods, which report through the static _called field. The tree test
 * walks the nested Cell and Link types, and the dump test compares what was visited with the
 * arrays of TestForVariablesDump.
 */
using Ostrevan.Reflection.Dump;
using Ostrevan.Reflection.Tree;
using Ostrevan.TestCode;

namespace Ostrevan.Tests.DevTools;

public sealed class ReflectionToolTests
{
    private static string? _called;

    [Theory]
    [InlineData("::Note(42, \"a, b\")", "42|a, b")]
    [InlineData("::Note( -1 , x , )", "-1|x")]
    [InlineData("""::Note(1, "\\n\t\"\\")""", "1|\\n\t\"\\")]
    [InlineData("::Bare", "bare")]
    [InlineData("::Note(42)", null)]
    [InlineData("::Note(1, a, b)", null)]
    [InlineData("::Note(1 a)", null)]
    [InlineData("::Note(1.5, a)", null)]
    [InlineData("::Note(1, \"\\q\")", null)]
    [InlineData("::Note(1, \"a", null)]
    [InlineData("::Overloaded(1)", null)]
    [InlineData("(::Bare", null)]
    public void ACommandCallsItsMethodOrDoesNothing(string command, string? expected)
    {
        // The field is static and outlives a case, so a refused command would otherwise show the
        // result of the one before.
        _called = null;
        // The first case becomes ReflectionToolTests::Note(42, "a, b"), where the quoted comma
        // must not split the text into two arguments.
        StaticMethodCaller.Execute(nameof(ReflectionToolTests) + command);
        Assert.Equal(expected, _called);
    }

    [Fact]
    public void TheTreeNamesEveryFieldAndEndsAtCyclesAndGrids()
    {
        var root = new Link();
        // The element's Next leads back to root, so a walk that followed it would not end.
        root.Items = [new Link { Next = root }];
        var tree = new ObjectTree();
        tree.Build(root);

        const string Item = "Items.Array.data[0]";
        Assert.Equal(
            ["Grid", "Next", "Items", Item, $"{Item}.Grid", $"{Item}.Next", $"{Item}.Items"],
            tree.Select(node => node.Path));
        var back = tree[$"{Item}.Next"];
        Assert.Equal((NodeType.Leaf, 2, NodeType.Leaf), (back.NodeType, back.Depth, tree["Grid"].NodeType));

        tree.Dispose();
        Assert.Null(back.Value);
        Assert.False(tree.TryGetValue("Next", out _));
    }

    [Fact]
    public void TheDumpWritesItsHeaderAndWalksArraysOfSeveralDimensions()
    {
        using var folder = new TemporaryFolder();
        var dump = new AllVariablesDump();
        dump.RecordNewObjects(folder["dump"], maxDepth: 2);
        // The whole file is these eight bytes, so the walk itself is checked through Seen.
        Assert.Equal("PMDV\0\0\0\0"u8, File.ReadAllBytes(folder["dump"]));
        object[] arrays = [TestForVariablesDump.Grid, TestForVariablesDump.Shifted, TestForVariablesDump.Row];
        var elements = arrays.Cast<Array>().SelectMany(array => array.Cast<object>());
        // Three arrays and their 2 + 4 + 1 elements make ten objects, held by identity because
        // Version compares by value.
        Assert.Equal(arrays.Concat(elements).ToHashSet(ReferenceEqualityComparer.Instance), dump.Seen);
    }

    private static void Note(int number, string text) => _called = $"{number}|{text}";

    private static void Bare() => _called = "bare";

    /// <summary>
    /// With two methods of this name the command is refused, although 1 would fit this one.
    /// </summary>
    private static void Overloaded(int number) => _called = "int";

    private static void Overloaded(string text) => _called = "string";

    private class Cell
    {
        public int[,] Grid = new int[2, 2];
    }

    private sealed class Link : Cell
    {
        public Link? Next;
        public List<Link>? Items;
    }
}
