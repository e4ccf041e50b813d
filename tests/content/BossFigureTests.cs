namespace Ostrevan.Tests;

public sealed class BossFigureTests
{
    private const int ActionLayer = 1;

    [WorldTheory]
    [InlineData("macaron")]
    [InlineData("donut")]
    [InlineData("burger")]
    public void ABossPlaysAWholeFightAndIsItselfAgainAfterARestart(string name)
    {
        using var world = TestWorld.WithScene($"Boss: {{ template: bosses/{name} }}");
        var boss = world.Find<Animator>("Boss");
        world.RunSeconds(0.1f);
        var shown = Shown();

        foreach (string action in (string[])["Enter", "Attack", "Hurt"])
        {
            boss.SetTrigger(action);
            world.RunUntil(() => boss.CurrentState(ActionLayer) == action);
            world.RunUntil(() => boss.CurrentState(ActionLayer) == "Idle");
        }

        boss.SetFloat("Phase", 3f);
        boss.SetFloat("Lost", 6f);
        boss.SetTrigger("Defeat");
        world.RunSeconds(5f);
        Assert.Equal("Defeat", boss.CurrentState(ActionLayer));
        Assert.NotEqual(shown, Shown());

        boss.SetFloat("Phase", 1f);
        boss.SetFloat("Lost", 0f);
        boss.SetTrigger("Revive");
        world.RunSeconds(1f);
        Assert.Equal("Idle", boss.CurrentState(ActionLayer));
        Assert.Equal(shown, Shown());

        static string[] Shown() =>
        [
            .. Scenes.FindAll<MeshRenderer>()
                .Where(part => part.Transform.WorldScale.Length() > 0.1f)
                .Select(part => part.Entity.Name),
        ];
    }
}
