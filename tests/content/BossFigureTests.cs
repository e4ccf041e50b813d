/*
 * Drives each boss's animator by its triggers and numbers alone, without a fight around it. One
 * test plays the actions, a defeat and a revival, and compares the visible parts before and after.
 * The other steps the phase up and down and reads the state of the temper layer, which runs beside
 * the action layer.
 */
namespace Ostrevan.Tests;

public sealed class BossFigureTests
{
    private const int TemperLayer = 0;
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
            // The trigger takes effect in a later update, so the state is still Idle here. Waiting
            // for Idle alone would end at once, before the action began.
            world.RunUntil(() => boss.CurrentState(ActionLayer) == action);
            world.RunUntil(() => boss.CurrentState(ActionLayer) == "Idle");
        }

        boss.SetFloat("Phase", 3f);
        boss.SetFloat("Lost", 6f);
        boss.SetTrigger("Defeat");
        world.RunSeconds(5f);
        Assert.Equal("Defeat", boss.CurrentState(ActionLayer));
        Assert.NotEqual(shown, Shown());

        // The numbers go back before Revive, since the figure must return to its first look and
        // not to that of a late phase.
        boss.SetFloat("Phase", 1f);
        boss.SetFloat("Lost", 0f);
        boss.SetTrigger("Revive");
        world.RunSeconds(1f);
        Assert.Equal("Idle", boss.CurrentState(ActionLayer));
        Assert.Equal(shown, Shown());

        // A part scaled to 0.1 or less counts as hidden. Names are compared in the order found, so
        // a part that stays hidden or shown after the revival makes the lists differ.
        static string[] Shown() =>
        [
            .. Scenes.FindAll<MeshRenderer>()
                .Where(part => part.Transform.WorldScale.Length() > 0.1f)
                .Select(part => part.Entity.Name),
        ];
    }

    [WorldTheory]
    [InlineData("macaron")]
    [InlineData("donut")]
    [InlineData("burger")]
    public void ABossTakesOnEachPhaseWhileItRuns(string name)
    {
        using var world = TestWorld.WithScene($"Boss: {{ template: bosses/{name} }}");
        var boss = world.Find<Animator>("Boss");
        world.RunSeconds(0.1f);
        Assert.Equal("Smug", boss.CurrentState(TemperLayer));

        // Up one at a time, back to the first, and straight to the last.
        foreach (var (phase, state) in (ReadOnlySpan<(float, string)>)[(2f, "Cross"), (3f, "Furious"), (1f, "Smug"),
                     (3f, "Furious"), (2f, "Cross")])
        {
            boss.SetFloat("Phase", phase);
            world.RunSeconds(0.5f);
            Assert.Equal(state, boss.CurrentState(TemperLayer));
        }
    }
}
