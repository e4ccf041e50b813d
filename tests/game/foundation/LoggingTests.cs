/*
 * Checks what the debug log calls write: how an object is named by its scene path, and which calls
 * get past the filter level, the enabled switch and their own condition. The tests log through Dbg
 * inside a test world and compare the messages that the world collected.
 */
#define OSTREVAN_LOGS

namespace Ostrevan.Tests.Foundation;

public sealed class LoggingTests
{
    [WorldFact]
    public void APathNamesTheSceneTheAncestorsAndTheType()
    {
        using var world = TestWorld.WithScene("A: { children: { B: { active: false, components: [Comment] } } }");
        var comment = world.Find<Comment>("A/B");
        // Read before the component is destroyed below. B is inactive, so the component counts as
        // hidden although it is itself enabled.
        string state = $"[{comment.InstanceId}; hidden; enabled] ";

        Assert.Equal("test/scene:A/B", comment.Entity.GetPath());
        Assert.Equal("B/A:test/scene (Ostrevan.Comment)", comment.GetReversePath());
        Assert.Equal(state + "A/B", comment.GetPath(HierarchyPathOptions.StateNoAssetNoType));

        Dbg.AbsLogPath(comment, "Look");
        Lifetime.DestroyNow(comment);
        Dbg.AbsLogPath(comment, "{0} left ", 0);
        Assert.Equal(
            [$"Look{Environment.NewLine}{state}\"test/scene:A/B (Ostrevan.Comment)\"", "0 left \"(null)\""],
            world.Logged.Select(entry => entry.Message));
    }

    [WorldFact]
    public void OnlyTheAlwaysOnFormsPassTheFilter()
    {
        using var world = new TestWorld();
        // Throws when called, so a dropped line that still had its text built would not go
        // unnoticed.
        Func<string> never = () => throw new InvalidOperationException("A dropped line was put together.");

        Log.FilterLevel = LogKind.Warning;
        Dbg.Log(never);
        Dbg.Warning("warning");
        Dbg.AbsLog(false, never);
        // Of the calls below, only the one with a true condition and AbsError still get through.
        Log.Enabled = false;
        Dbg.Error(never);
        Dbg.AbsWarning("filtered");
        Dbg.AbsWarning(true, "switched");
        Dbg.AbsError(1.5f);

        Assert.Equal(["warning", "switched", "1.5"], world.Logged.Select(entry => entry.Message));
        Assert.Single(world.TakeErrors());
    }
}
