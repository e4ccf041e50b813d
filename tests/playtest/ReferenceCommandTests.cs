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
        Assert.Contains("Ostrevan.Engine.Bloom (record, a kind of PostEffect)", lines);
        Assert.Contains("Ostrevan.TrafficSettings (asset)", lines);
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

    /// <summary>The worked trail in the content page quotes plans; its lines must still be in them, in order.</summary>
    [Fact]
    public void ThePlansThatTheContentPageQuotesAreWhatThePlanPrints()
    {
        string page = File.ReadAllText(Path.Combine(ContentFiles.FindDefaultFolder(), "../docs/content.md"));
        var quoted = System.Text.RegularExpressions.Regex.Matches(page, @"(?ms)^```text\n\$ scripts/playtest plan (\S+).*?\n(.*?)^```");
        Assert.NotEmpty(quoted);
        foreach (System.Text.RegularExpressions.Match block in quoted)
        {
            using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, ["plan", block.Groups[1].Value]);
            Assert.Equal(0, tool.Wait());
            string[] printed = [.. tool.Output.Split('\n').Select(Squeezed)];
            int at = 0;
            foreach (string line in block.Groups[2].Value.TrimEnd().Split('\n').Select(Squeezed))
            {
                at = Array.IndexOf(printed, line, at);
                Assert.True(at >= 0, $"plan {block.Groups[1].Value} no longer prints, in this order: {line}");
            }
        }

        static string Squeezed(string line) => string.Join(' ', line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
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
