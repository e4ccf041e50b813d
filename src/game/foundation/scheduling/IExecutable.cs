namespace Ostrevan;

/// <summary>A piece of deferred work.</summary>
public interface IExecutable
{
    /// <summary>Whether it may still run; asked when it leaves a queue.</summary>
    bool IsValid { get; }

    void Execute();
}

/// <summary>Runs work now or keeps it for later.</summary>
public interface IScheduler
{
    void Schedule(IExecutable executable);
}
