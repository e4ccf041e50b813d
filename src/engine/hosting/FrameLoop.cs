namespace Ostrevan.Engine;

/// <summary>The order of everything that happens in a frame.</summary>
public static class FrameLoop
{
    /// <param name="realSeconds">The real time since the last frame.</param>
    /// <param name="draw">Runs while bodies stand at their in-between poses, which the camera has followed.</param>
    public static void RunFrame(float realSeconds, Action? draw = null)
    {
        Clock.BeginFrame(realSeconds);
        Arrive();
        while (Clock.NextPhysicsStep())
            StepPhysics();
        Update();
        Settle();
        Present();
        draw?.Invoke();
        EndFrame();
    }

    /// <summary>Takes in what came from outside since the last frame.</summary>
    private static void Arrive()
    {
        MainThread.Pump();
        Scenes.RunRequests();
        // A scene that arrived just now subscribes to its input actions in its start steps, and must hear this
        // frame's presses, which the next line delivers.
        Steps.RunStartSteps();
        Inputs.BeginFrame();
    }

    private static void StepPhysics()
    {
        DrawnPoses.BeforeStep();
        Steps.RunPhysicsSteps();
        // Only the animators that move with physics; the others step once, after the frame steps.
        Animator.StepAll();
        Simulation.Step();
        RoutineRunner.Resume(Wait.PhysicsStep);
    }

    /// <summary>The game decides, and what it set in motion moves.</summary>
    private static void Update()
    {
        Steps.RunFrameSteps();
        RoutineRunner.Resume(null);
        Tween.StepAll();
        // Every animator that did not step with physics.
        Animator.StepAll();
    }

    /// <summary>Whatever follows other things, now that those have moved.</summary>
    private static void Settle()
    {
        DrawnPoses.Show();
        Steps.RunLateSteps();
        ParticleSystem.StepAll();
    }

    /// <summary>Turns the world into plain data for the host.</summary>
    private static void Present()
    {
        // Each kind of step starts what is new before it runs, but sound, the canvas and the interface do not: what a
        // late step or a particle made this frame starts here, before it is heard or drawn.
        Steps.RunStartSteps();
        Audio.Step();
        Canvas.SettleAll();
        Gui.StepAll();
    }

    private static void EndFrame()
    {
        DrawnPoses.Restore();
        RoutineRunner.Resume(Wait.EndOfFrame);
        Lifetime.DestroyDue();
    }
}
