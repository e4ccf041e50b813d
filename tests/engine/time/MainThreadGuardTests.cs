/*
 * Proves that main-thread state reports a touch from any other kind of thread, and that the same
 * action stays allowed on the main thread. The theory builds one action per Touch, runs it on a
 * named thread or a pool worker, compares the recorded intrusion with that thread, then repeats
 * the action on the test's own thread. The last test checks the ground for this: a world runs on a
 * thread of its own, which counts as the main thread there.
 */
namespace Ostrevan.Tests.Core;

public sealed class MainThreadGuardTests
{
    public enum Touch
    {
        RentScratchList,
        RunStartSteps,
        ToggleCanvas,
        WalkLiveList,
        DestroyLater,
        RunFrame,
        ScheduleManagedUpdate,
    }

    [WorldTheory]
    [InlineData(Touch.RentScratchList, false)]
    [InlineData(Touch.RentScratchList, true)]
    [InlineData(Touch.RunStartSteps, false)]
    [InlineData(Touch.ToggleCanvas, false)]
    [InlineData(Touch.WalkLiveList, true)]
    [InlineData(Touch.DestroyLater, false)]
    [InlineData(Touch.RunFrame, true)]
    [InlineData(Touch.ScheduleManagedUpdate, false)]
    public void MainThreadStateFailsLoudlyNamingAnotherThreadThatTouchesIt_AndLetsTheMainThreadBe(
        Touch touch, bool fromThreadPool)
    {
        using var world = TestWorld.WithScene("Canvas: { components: [Canvas] }");
        var canvas = world.Find<Canvas>("Canvas");
        var live = new LiveList<Canvas>();
        // Each action must also be valid on the main thread, because it runs there a second time
        // at the end. The last arm serves ScheduleManagedUpdate.
        Action act = touch switch
        {
            Touch.RentScratchList => () =>
            {
                using var list = ScratchList<Component>.Rent();
                list.Items.Add(canvas);
            }
            ,
            Touch.RunStartSteps => Steps.RunStartSteps,
            Touch.ToggleCanvas => () => canvas.Enabled = !canvas.Enabled,
            Touch.WalkLiveList => () =>
            {
                // The list is still empty when the intruder walks it, so the guard has to act on
                // the walk itself. In the later run it holds the canvas, which is removed during
                // its own enumeration.
                foreach (var item in live)
                    live.Remove(item);
            }
            ,
            Touch.DestroyLater => () => Lifetime.Destroy(new Entity()),
            Touch.RunFrame => () => world.Run(),
            _ => () => ManagedAnyUpdateAction.Schedule(() => { }),
        };

        Exception? thrown = null;
        int intruder;
        void Intrude()
        {
            // An exception that left a plain thread or a pool callback would end the whole test
            // process, so it is kept for the comparison below.
            try
            {
                act();
            }
            catch (Exception exception)
            {
                thrown = exception;
            }
        }

        if (fromThreadPool)
        {
            // Not a task, which the waiting main thread could run itself.
            using var done = new ManualResetEventSlim();
            int worker = 0;
            ThreadPool.QueueUserWorkItem(_ =>
            {
                // Written before Set and read after Wait, so the main thread sees the worker's id.
                worker = Environment.CurrentManagedThreadId;
                Intrude();
                done.Set();
            });
            done.Wait();
            intruder = worker;
        }
        else
        {
            // The name is given because the message is expected to quote it.
            var thread = new Thread(Intrude) { Name = "loader" };
            thread.Start();
            thread.Join();
            intruder = thread.ManagedThreadId;
        }

        // A callback that catches what its component throws still cannot hide the intrusion.
        string said = MainThread.TakeIntrusion() ?? "";
        // The pool text stops after the comma, since the test does not choose a name for that
        // thread.
        string kind = fromThreadPool ? "a thread-pool worker, " : "a foreground thread, \"loader\");";
        Assert.StartsWith($"Main-thread state was touched from thread {intruder} ({kind}", said);
        // Some actions may end without an exception reaching the caller; then the recorded
        // intrusion is the only evidence. If one did arrive, it must carry the same message.
        if (thrown is not null)
            Assert.Equal(said, Assert.IsType<WrongThreadException>(thrown).Message);
        world.TakeErrors();

        live.Add(canvas);
        act();
        world.Run();
        // Taking the intrusion earlier also cleared it, so anything found here would come from the
        // main thread's own run.
        Assert.Null(MainThread.TakeIntrusion());
    }

    // A pool thread would go on to run other worlds with this one's thread-local state, and be in it when it goes.
    [WorldFact]
    public void EveryWorldLivesOnAThreadOfItsOwn()
    {
        var (caller, isPoolThread) = (Environment.CurrentManagedThreadId, Thread.CurrentThread.IsThreadPoolThread);
        // The static lambda cannot capture locals, so what the inner thread saw comes back as a
        // tuple and is compared out here.
        var second = FreshWorld.Run(0, static _ =>
        {
            using var world = new TestWorld(Boot.Nothing);
            return (MainThread.IsCurrent, Environment.CurrentManagedThreadId, Thread.CurrentThread.IsThreadPoolThread);
        });

        Assert.False(isPoolThread);
        Assert.True(second.IsCurrent);
        Assert.NotEqual(caller, second.CurrentManagedThreadId);
        Assert.False(second.IsThreadPoolThread);
    }
}
