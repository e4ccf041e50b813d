namespace Ostrevan.Tests.Simulated;

public sealed class DeterminismTests
{
    private const string Pile = """
        scene:
          Floor: { layer: Ground, position: [0, -1, 0], components: [BoxCollider: { Size: [99, 2, 99] }] }
          Crate$(i):
            repeat: 60
            position: [$(hash(i) * 3), $(1 + i * 0.3), $(hash(i + 99) * 3)]
            rotation: [$(i * 17), $(i * 31), 0]
            components: [BoxCollider, Rigidbody]
          Figure$(i):
            repeat: 4
            template: figure
            position: [$(i * 0.9), $(i * 2), 1]
            children: { Limbs: { components: [Ragdoll: { Configuration: frail }] } }
        """;

    [Fact]
    public void OneSeedGivesTheSamePosesInEveryProcess()
    {
        using var content = new TemporaryFolder();
        File.WriteAllText(Path.Join(content.Path, "pile.yaml"), Pile);
        File.WriteAllText(Path.Join(content.Path, "figure.yaml"), RagdollTests.Figure);
        File.WriteAllText(
            Path.Join(content.Path, "frail.yaml"), "{ asset: RagdollConfiguration, KnockedOverBy: all, KnockOverSpeed: 1 }");
        Directory.CreateDirectory(Path.Join(content.Path, "engine"));
        File.WriteAllText(
            Path.Join(content.Path, "engine/project.yaml"), "{ asset: ProjectSettings, Layers: [Default, Ground, Runner, Limb] }");

        string? Hash(string seed) =>
            (string?)PlaytestTool.Run("scene", "pile", "--content", content.Path, "--seed", seed, "--seconds", "4")["stateHash"];

        string? first = Hash("1");
        Assert.Equal(first, Hash("1"));
        Assert.NotEqual(first, Hash("2"));
    }
}
