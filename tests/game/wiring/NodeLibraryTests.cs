/*
 * Puts one of each concrete node type from NodeBase's assembly on a single entity, with no fields
 * filled in, then calls the inlets, runs three frames and deactivates the entity. It passes when
 * nothing throws.
 */
using System.Reflection;
using Vorn.Wiring;

namespace Ostrevan.Tests.Wiring;

public sealed class NodeLibraryTests
{
    [WorldFact]
    public void EveryNodeCanBePlacedByNameAndSurvivesItsInletsWithNothingFilledIn()
    {
        Type[] nodes = [.. typeof(NodeBase).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(NodeBase)) && !type.IsAbstract)];
        using var graph = new Graph(
            string.Join('\n', nodes.Select(type => $"- {type.FullName}")), boot: Boot.Application);
        AppSettings.Cloud.InitializeCurrentSlotAndApplyServerData();
        // Guards against a type search that finds next to nothing and lets the loop pass
        // unnoticed.
        Assert.True(nodes.Length > 100);

        foreach (var node in graph.World.Find("N").GetAll<NodeBase>())
        {
            // Reflection turns a null argument into the default for value types, so a float inlet
            // receives 0.
            foreach (var inlet in Inlets(node.GetType()))
                inlet.Invoke(node, new object?[inlet.GetParameters().Length]);
        }

        graph.World.Run(3);
        graph.World.Find("N").Active = false;
    }

    /// <summary>
    /// An inlet is a public method or property; a property is called through its setter.
    /// </summary>
    private static IEnumerable<MethodInfo> Inlets(Type type) => type.GetMembers()
        .Where(member => member.IsDefined(typeof(InletAttribute)))
        .Select(member => member as MethodInfo ?? ((PropertyInfo)member).SetMethod!);
}
