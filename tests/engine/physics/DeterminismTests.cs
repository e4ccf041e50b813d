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
        void Write(string key, string text) => File.WriteAllText(Path.Join(content.Path, key + ".yaml"), text);
        string? Hash(string seed) => (string?)PlaytestTool.Run(
            "scene", "pile", "--content", content.Path, "--seed", seed, "--seconds", "4")["stateHash"];

        Directory.CreateDirectory(Path.Join(content.Path, "engine"));
        Write("engine/project", "{ asset: ProjectSettings, Layers: [Default, Ground, Runner, Limb] }");
        Write("frail", "{ asset: RagdollConfiguration, KnockedOverBy: all, KnockOverSpeed: 1 }");
        Write("figure", RagdollTests.Figure);
        Write("pile", Pile);

        string? first = Hash("1");
        Assert.Equal(first, Hash("1"));
        Assert.NotEqual(first, Hash("2"));
    }
}
