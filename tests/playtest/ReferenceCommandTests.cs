using System.Text.RegularExpressions;

namespace Ostrevan.Tests.Playtest;

/// <summary>The reference of components and the expanded plans, on the real content and on a small one.</summary>
public sealed class ReferenceCommandTests
{
    [Fact]
    public void TheComponentListGivesEachKeysSummaryAndTheFilesThatNameTheType()
    {
        using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, ["components"]);
        Assert.Equal(0, tool.Wait());
        string[] lines = tool.Output.TrimEnd().Split('\n');

        Assert.True((int)System.Text.Json.Nodes.JsonNode.Parse(lines[^1])!["types"]! > 300);
        int deadZone = Array.IndexOf(lines, "Ostrevan.DeadZone (component)");
        Assert.True(deadZone >= 0);
        Assert.Contains("templates/hazards/parts/solid,", lines[deadZone + 1]);
        Assert.Contains("  HitType: ObjectHitType — What the hit sounds like.",
            lines.Skip(deadZone + 1).TakeWhile(line => line.StartsWith("  ")));
        Assert.Contains("  _generationRange: float — The length of that stretch in units. [units]", lines);
        // The unit is the one that the code gives, not a word of the summary: no switch has a unit, and a summary that
        // names only some of its unit does not cut it short.
        Assert.Contains("  CacheAware: bool — Reads depths on a coarse grid, which neighbouring pixels share.", lines);
        Assert.Contains("  Acceleration: float — Units a second squared. [units a second squared]", lines);
        Assert.Contains("Ostrevan.Engine.Bloom (record, a kind of PostEffect)", lines);
        Assert.Contains("Ostrevan.TrafficSettings (asset)", lines);
        // Content names a type in no namespace as global.Name.
        int demo = Array.IndexOf(lines, "FollowMouseOverlay (component)");
        Assert.True(demo >= 0);
        Assert.Contains("scenes/devtools/demos", lines[demo + 1]);
    }

    /// <summary>
    /// The types that nothing names, neither content nor a test nor other code, are a kit for designers beside the
    /// running game. Their list may only shrink: a new one fails until it is named or its owner decides to keep it, and
    /// one that is named now, or gone, must leave the list.
    /// </summary>
    [Fact]
    public void NoTypeBeyondTheKnownKitIsNamedByNothing()
    {
        string list = Path.Combine(ContentFiles.FindDefaultFolder(), "../tests/playtest/UnusedTypes.txt");
        string[] known = [.. File.ReadAllLines(list).Where(line => line.Length > 0)];
        using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, ["components", "--unused"]);
        Assert.Equal(0, tool.Wait());
        string[] lines = tool.Output.TrimEnd().Split('\n');
        string[] unused = [.. lines[..^1].Select(line => line[..line.LastIndexOf(" (", StringComparison.Ordinal)])];

        Assert.Equal(unused.Length, (int)System.Text.Json.Nodes.JsonNode.Parse(lines[^1])!["unused"]!);
        Assert.True(!unused.Except(known).Any(), $"Nothing names these: {string.Join(", ", unused.Except(known))}");
        Assert.True(!known.Except(unused).Any(), "Take these off UnusedTypes.txt, as they are named now or gone: "
            + string.Join(", ", known.Except(unused)));
    }

    [Fact]
    public void APlanOfTheRealContentBlamesEachLineOnTheFileThatWroteIt()
    {
        using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, ["plan", "hazards/vehicles/car"]);
        Assert.Equal(0, tool.Wait());

        string[] solid =
            File.ReadAllLines(Path.Combine(ContentFiles.FindDefaultFolder(), "templates/hazards/parts/solid.yaml"));
        int line = Array.FindIndex(solid, text => text.Contains("DeadZone")) + 1;
        Assert.Matches($@"(?m)^templates/hazards/parts/solid\.yaml:{line} +- Ostrevan\.DeadZone$", tool.Output);
        Assert.Matches(@"(?m)^templates/hazards/parts/vehicle\.yaml:\d+ +HitType: Metal$", tool.Output);
    }

    /// <summary>
    /// What the course computes is written out as numbers: a position, a rotation as pitch, yaw and roll, and the
    /// distance along the course at which the thing was placed, which its name gives without saying so.
    /// </summary>
    [Fact]
    public void APlanWritesTheValuesThatTheCourseComputes()
    {
        using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, ["plan", "levels/04"]);
        Assert.Equal(0, tool.Wait());

        // These bystanders stand on the street after the one that turns by 30 degrees.
        string[] level = File.ReadAllLines(Path.Combine(ContentFiles.FindDefaultFolder(), "levels/04.yaml"));
        int line = Array.FindIndex(level, text => text.Contains("{ at: 40, x: -5, template: play/bystanders")) + 1;
        Assert.True(line > 0, "The level no longer places the bystanders that this test reads.");
        var placed = Regex.Match(tool.Output, $@"(?m)^levels/04\.yaml:{line} +bystanders at (\d+):.*\n");
        Assert.True(placed.Success, tool.Output);
        string at = placed.Groups[1].Value;
        Assert.Matches($@"(?m)^levels/04\.yaml:{line} +bystanders at {at}:.*\n"
            + $@"levels/04\.yaml:{line} +position: \[-?[\d.]+, 0, -?[\d.]+\]  # {at} along the course\n"
            + $@"levels/04\.yaml:{line} +rotation: \[0, 30, 0\]\n", tool.Output);
        Assert.DoesNotMatch(@": a (Vector2|Vector3|Quaternion)\b", tool.Output);
    }

    [Fact]
    public void APlanWorksInParametersLoopsAndOverridesAndSaysWhereEachCameFrom()
    {
        using var content = new TemporaryFolder();
        File.WriteAllText(content["lamp.yaml"], """
            params: { height: 3 }
            layer: Default
            components:
              - BoxCollider: { Size: [1, $height, 1], IsTrigger: true }
            """);
        File.WriteAllText(content["post.yaml"], """
            template: lamp
            height: 5
            components:
              - BoxCollider: { IsTrigger: false }
            children:
              Bulb$(i): { repeat: 2, position: [0, $i, 0] }
            """);

        using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, ["plan", "post", "--content", content.Path]);

        Assert.Equal(0, tool.Wait());
        Assert.Equal("""
            post.yaml:1  post:  # from post.yaml, built on lamp.yaml
            lamp.yaml:2    layer: Default
            lamp.yaml:4    components:
            lamp.yaml:4      - Ostrevan.Engine.BoxCollider
            lamp.yaml:4        Size: [1, 5, 1]  # with post.yaml:2
            post.yaml:4        IsTrigger: false
            post.yaml:6    children:
            post.yaml:6      Bulb0:
            post.yaml:6        position: [0, 0, 0]
            post.yaml:6      Bulb1:
            post.yaml:6        position: [0, 1, 0]
            {"lines":11,"errors":0}
            """, tool.Output.TrimEnd());
    }

    [Fact]
    public void APlanOfAKeyThatNamesNothingFails()
    {
        using var content = new TemporaryFolder();
        using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, ["plan", "nowhere", "--content", content.Path]);
        Assert.Equal(1, tool.Wait());
        Assert.Contains("there is no scene, template or asset 'nowhere'", tool.Errors);
    }
}
