/*
 * Records a component's life as "Name.step" entries for tests to compare. Every step goes through
 * Note, and the journal is static, so the entries of all probes stand in the order in which they
 * ran.
 */
namespace Ostrevan.Tests.Core;

/// <summary>Writes each of its steps into one shared journal.</summary>
public sealed class Probe : Behaviour, IFrameStep
{
    /// <summary>
    /// Invoked after "created" is noted, so whatever a scene wires here acts inside the creation
    /// step.
    /// </summary>
    public HostEvent OnCreated = new();
    public bool Throws;

    public static List<string> Journal { get; } = [];

    /// <summary>The journal so far as one line; it starts afresh.</summary>
    public static string Take()
    {
        string line = string.Join(' ', Journal);
        Journal.Clear();
        return line;
    }

    public void FrameStep() => Note("frame");

    protected override void WhenCreated()
    {
        Note("created");
        OnCreated.Invoke();
    }

    protected override void WhenEnabled() => Note("enabled");

    protected override void WhenStarted() => Note("started");

    protected override void WhenDisabled() => Note("disabled");

    protected override void WhenDestroyed() => Note("destroyed");

    /// <summary>
    /// The entry is added before the throw, so a failing step still shows.
    /// </summary>
    private void Note(string step)
    {
        Journal.Add($"{Name}.{step}");
        if (Throws)
            throw new InvalidOperationException(step);
    }
}
