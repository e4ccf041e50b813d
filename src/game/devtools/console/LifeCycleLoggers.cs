using System.Runtime.CompilerServices;

namespace Ostrevan;

/// <summary>Logs the lifecycle steps of its entity, with the entity's path.</summary>
public abstract class StepLogger : Behaviour
{
    protected override void WhenCreated() => LogStep();

    protected override void WhenEnabled() => LogStep();

    protected override void WhenStarted() => LogStep();

    protected override void WhenDisabled() => LogStep();

    protected override void WhenDestroyed() => LogStep();

    /// <summary>What follows the class's name in the line; null for no line.</summary>
    protected virtual string? Describe(string step) => $"{step}()";

    private void LogStep([CallerMemberName] string step = "")
    {
        if (Describe(step) is { } text)
            Dbg.AbsLogPath(this, $"{GetType().Name}: {text}");
    }
}

/// <summary>Logs every step.</summary>
public sealed class DebugBehaviour : StepLogger;

/// <summary>Logs the chosen steps.</summary>
public sealed class LifeCycleLogger : StepLogger
{
    public bool Created = true, Destroyed = true, BecameEnabled = true, BecameDisabled = true, Started = true;

    protected override string? Describe(string step) => step switch
    {
        nameof(WhenCreated) => Created,
        nameof(WhenEnabled) => BecameEnabled,
        nameof(WhenStarted) => Started,
        nameof(WhenDisabled) => BecameDisabled,
        _ => Destroyed,
    } ? base.Describe(step) : null;
}

/// <summary>Logs every step with the flags that decide whether a component runs.</summary>
public sealed class LogHostMessages : StepLogger
{
    protected override string Describe(string step) =>
        $"{step}: Enabled={Enabled} IsLive={IsLive} "
        + $"Active={Entity.Active} ActiveInHierarchy={Entity.ActiveInHierarchy}";
}
