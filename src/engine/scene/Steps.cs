namespace Ostrevan.Engine;

/// <summary>Called once a frame while the component is live.</summary>
public interface IFrameStep
{
    void FrameStep();
}

/// <summary>Called before each physics step while the component is live.</summary>
public interface IPhysicsStep
{
    void PhysicsStep();
}

/// <summary>Called once a frame, after all frame steps, routines and animation, while the component is live.</summary>
public interface ILateStep
{
    void LateStep();
}

/// <summary>Told, while live, that its entity or an ancestor got another parent.</summary>
public interface IParentChanged
{
    void WhenParentChanged();
}

/// <summary>Told, while live, that its entity's direct children were added to, removed or reordered.</summary>
public interface IChildrenChanged
{
    void WhenChildrenChanged();
}

/// <summary>Runs the start steps and the per-frame steps of live components, in the order they were enabled.</summary>
internal static class Steps
{
    private static readonly Queue<Component> Unstarted = new();
    // In the order in which they run.
    internal static readonly LiveList<Component> Frame = new();
    internal static readonly LiveList<Component> PhysicsSteps = new();
    internal static readonly LiveList<Component> Late = new();

    public static void Add(Component component)
    {
        MainThread.Guard();
        if (!component.IsStarted)
            Unstarted.Enqueue(component);
        if (component is IFrameStep)
            Frame.Add(component);
        if (component is IPhysicsStep)
            PhysicsSteps.Add(component);
        if (component is ILateStep)
            Late.Add(component);
        if (component is IGuiStep)
            Gui.Users.Add(component);
    }

    public static void Remove(Component component)
    {
        MainThread.Guard();
        if (component is IFrameStep)
            Frame.Remove(component);
        if (component is IPhysicsStep)
            PhysicsSteps.Remove(component);
        if (component is ILateStep)
            Late.Remove(component);
        if (component is IGuiStep)
            Gui.Users.Remove(component);
    }

    public static void RunStartSteps()
    {
        MainThread.Guard();
        while (Unstarted.TryDequeue(out var component))
            component.RunStartStep();
    }

    public static void RunPhysicsSteps() => Run(PhysicsSteps, static c => ((IPhysicsStep)c).PhysicsStep());

    public static void RunFrameSteps() => Run(Frame, static c => ((IFrameStep)c).FrameStep());

    public static void RunLateSteps() => Run(Late, static c => ((ILateStep)c).LateStep());

    private static void Run(LiveList<Component> components, Action<Component> step)
    {
        RunStartSteps();
        foreach (var component in components)
            Callbacks.Run(component, step);
    }
}
