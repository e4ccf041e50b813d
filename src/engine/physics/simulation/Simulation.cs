using Jitter2;

namespace Ostrevan.Engine;

/// <summary>
/// Runs one physics step. The library's world holds bare bodies, and solves the contacts and joints that we hand it;
/// finding the contacts is ours, because layers, triggers and contact notices all depend on it. A step touches only
/// what is awake or has moved.
/// </summary>
internal static class Simulation
{
    private static readonly LiveList<Rigidbody> Moved = new();

    /// <summary>Only the deterministic solver gives the same run in every process.</summary>
    public static World World { get; } = new()
    {
        SolveMode = SolveMode.Deterministic,
        SolverIterations = (10, 4),
        CcdRelaxationFactor = 1f,
    };

    /// <summary>Dynamic bodies that have not come to rest, and kinematic ones in motion.</summary>
    public static LiveList<Rigidbody> Awake { get; } = new();

    public static LiveList<Joint> Joints { get; } = new();

    public static void NoteMoved(Rigidbody body) => Moved.Add(body);

    public static void Step()
    {
        float seconds = Clock.PhysicsDelta;
        Broadphase.Sync();
        foreach (var body in Moved)
        {
            body.WakeIfMoved();
            Moved.Remove(body);
        }

        Touches.WakeUnsupported();
        foreach (var body in Awake)
            body.BeforeContacts(seconds);
        foreach (var joint in Joints)
            joint.BeforeSolve();
        ContactFinder.Run(seconds);
        Solve(seconds);

        foreach (var joint in Joints)
            joint.AfterSolve(seconds);
        Touches.Report();
        DrawnPoses.AfterStep();
    }

    private static void Solve(float seconds)
    {
        foreach (var body in Awake)
            body.BeforeSolve();
        World.Step(seconds, multiThread: false);

        // The solver wakes whatever rests on or hangs from a body that woke.
        foreach (var solved in World.RigidBodies.Active)
        {
            if (solved.Tag is Rigidbody { IsKinematic: false } body)
                Awake.Add(body);
        }

        foreach (var body in Awake)
            body.AfterSolve();
    }
}
