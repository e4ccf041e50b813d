/*
 * Runs the shipped figure templates in a headless world, through their animator parameters and, in
 * the last test, through a ragdoll. Poses are judged by where the tips of bones lie in the world,
 * read by Tip, often once per frame through Watch. The AnimationNotes added to the skater collects
 * the integer events of its clips, which must come as pairs of 0 and 1, one pair for each roll.
 */
namespace Ostrevan.Tests.Animation;

/// <summary>The game's own figures, with their graph and clips.</summary>
public sealed class FigureTests
{
    private const string Skater = "Figure: { template: figures/skater, components: [AnimationNotes] }";

    [WorldFact]
    public void A_figure_runs_jumps_and_rolls_by_its_animator()
    {
        using var world = TestWorld.WithScene(Skater);
        var (animator, figure) = (world.Find<Animator>("Figure"), world.Find<Humanoid>("Figure"));
        Assert.Equal("Idle", animator.CurrentState());
        Assert.Equal(1.8f, Tip(figure, HumanBone.Head).Y, 0.05f);
        Assert.Equal(0f, Tip(figure, HumanBone.LeftLowerLeg).Y, 0.03f);

        animator.SetFloat("Speed", 1f);
        // The signed distance between the feet must pass 0.6 both ways within a second, so each
        // foot has to lead in turn.
        float[] strides = Watch(
            world, 1f, () => Tip(figure, HumanBone.LeftLowerLeg).Z - Tip(figure, HumanBone.RightLowerLeg).Z);
        Assert.True(strides.Min() < -0.6f && strides.Max() > 0.6f);

        // The ground is left only a moment after the jump has begun.
        animator.SetTrigger("Jump");
        world.Run(3);
        animator.SetBool("isGrounded", false);
        // Distinct keeps the order of first appearance, so this checks the sequence as well as the
        // states. A return to an earlier state would not show.
        Assert.Equal(["LeapLeft", "Drop"], Watch(world, 0.8f, () => animator.CurrentState()).Distinct());
        animator.SetBool("isGrounded", true);
        Assert.Equal(["Land", "Run"], Watch(world, 0.5f, () => animator.CurrentState()).Distinct());

        animator.SetTrigger("Roll");
        // Gives the roll time to blend in. For the next 0.45 seconds the head must stay low, and
        // in at least one frame the hips must be nearly upside down.
        world.RunSeconds(0.12f);
        var rolling = Watch(world, 0.45f, () => (Crown: Tip(figure, HumanBone.Head).Y, figure[HumanBone.Hips].Up));
        Assert.All(rolling, moment => Assert.InRange(moment.Crown, -0.1f, 1.3f));
        Assert.Contains(rolling, moment => moment.Up.Y < -0.9f);
        world.RunSeconds(0.35f);
        Assert.Equal("Run", animator.CurrentState());
        Assert.Equal(["0", "1"], world.Find<AnimationNotes>("Figure").Notes);
    }

    [WorldFact]
    public void Whatever_happens_to_a_figure_it_finds_back_to_running_and_ends_every_roll()
    {
        using var world = TestWorld.WithScene(Skater);
        var (animator, notes) = (world.Find<Animator>("Figure"), world.Find<AnimationNotes>("Figure").Notes);
        // SetBool is used for all of these, also for Speed, which other tests set as a float, and
        // for Jump and Roll, which they set as triggers.
        string[] switches = ["Speed", "isGrounded", "isFalling", "Slide", "Jump", "TubeJump", "Roll"];
        // The fixed seed makes a failing round come up again in the next run.
        var random = new RandomSource(3);
        for (int round = 0; round < 100; round++)
        {
            animator.SetFloat("CycleOffset", random.NextFloat());
            for (int change = 0; change < 8; change++)
            {
                animator.SetBool(switches[random.Range(0, switches.Length)], random.NextFloat() < 0.5f);
                // Can be 0 frames, so that several changes meet in the same frame.
                world.Run(random.Range(0, 40));
            }

            // Leaves a figure that runs on the ground. It also takes back any Jump, TubeJump or
            // Roll still waiting, which could otherwise start during the second that follows.
            foreach (string name in switches)
                animator.SetBool(name, name is "Speed" or "isGrounded");
            world.RunSeconds(1f);
            Assert.Equal("Run", animator.CurrentState());
            // The notes are never cleared, so they hold all rounds so far. Strict alternation
            // means that no roll began inside another, and the even count that the last one has
            // ended.
            Assert.Equal(notes.Select((_, i) => i % 2 == 0 ? "0" : "1"), notes);
            Assert.Equal(0, notes.Count % 2);
        }
    }

    [WorldFact]
    public void A_crowd_runs_out_of_step_and_makes_no_garbage()
    {
        using var world = TestWorld.WithScene("Figure$(i): { repeat: 100, template: figures/jogger }");
        var animators = Scenes.FindAll<Animator>();
        foreach (var animator in animators)
        {
            animator.SetFloat("Speed", 1f);
            animator.SetFloat("CycleOffset", RandomSource.Game.NextFloat());
        }

        // Only the triggers and the frames are measured. Finding the animators and setting them up
        // stays outside, since that allocates.
        Assert.Equal(0, TestWorld.Allocation(() =>
        {
            foreach (var animator in animators)
                animator.SetTrigger("Roll");
            world.RunSeconds(1.5f);
        }));
        // The scene gives the figures no positions, so the spread of their left feet comes from
        // their differing poses.
        float[] feet = [.. Scenes.FindAll<Humanoid>().Select(figure => Tip(figure, HumanBone.LeftLowerLeg).Z)];
        Assert.True(feet.Max() - feet.Min() > 0.8f);
    }

    [WorldFact]
    public void Every_figure_tumbles_when_killed_stays_in_one_piece_and_comes_to_rest()
    {
        using var world = new TestWorld(("faller", """
            children:
              Body:
                layer: Runner
                components:
                  - CapsuleCollider: { Radius: 0.4, Height: 1.8, Center: [0, 0.9, 0] }
                  - Rigidbody: { Mass: 60, Frozen: Rotation }
              Limbs: { layer: Limb, components: [Ragdoll: { Body: Body }] }
            """));
        Simulated.Rig.Floor();
        // The index from Select becomes the lane. ToList launches each figure once, now; a lazy
        // query would launch them again at each use.
        var ragdolls = ContentFiles.List("templates/figures").SelectMany(ContentLibrary.KeysIn).Select(Launch).ToList();
        // Without this, an empty list of figures would pass everything below.
        Assert.True(ragdolls.Count > 12);

        world.RunSeconds(0.25f);
        ragdolls.ForEach(ragdoll => ragdoll.Kill());
        // The ragdoll sits on Limbs, beside Body, so Body's own rigidbody is not among those that
        // must fall asleep.
        var limbs = ragdolls.SelectMany(ragdoll => ragdoll.Entity.GetAllInChildren<Rigidbody>()).ToArray();
        world.RunUntil(() => limbs.All(limb => limb.IsSleeping));

        Assert.All(ragdolls, ragdoll =>
        {
            var bounds = ragdoll.Figure!.Entity.Require<Renderer>().Bounds;
            // At 20 units per second the figures cover about 5 before they are killed. They must
            // tumble on from there but not slide without end.
            Assert.InRange(bounds.Center.Z, 10f, 40f);
            Assert.InRange(Tip(ragdoll.Figure, HumanBone.Head).Y, 0f, 1.2f);
            // Each bone of the figure must lie on the limb of the same name, or the drawn body
            // would come apart from the simulated one.
            foreach (var bone in ragdoll.Figure.Bones)
                Assert.InRange(Vector3.Distance(bone.Position, ragdoll.Transform.Find(bone.Name)!.Position), 0f, 0.08f);
        });
    }

    private static Ragdoll Launch(string figureKey, int lane)
    {
        // Lanes are 2 units apart, so lane 3 starts at x 6, and half a unit above the ground.
        var start = new Vector3(lane * 2f, 0.5f, 0f);
        var root = Lifetime.Instantiate((Entity)ContentLibrary.Load("faller")!, start, Quaternion.Identity);
        var ragdoll = root.GetInChildren<Ragdoll>()!;
        var figure = Lifetime.Instantiate((Entity)ContentLibrary.Load(figureKey)!, ragdoll.Body.Transform);
        var animator = figure.Require<Animator>();
        animator.SetFloat("Speed", 1f);
        animator.SetFloat("CycleOffset", RandomSource.Game.NextFloat());
        ragdoll.Body.Velocity = Vector3.Forward * 20f;
        return ragdoll;
    }

    private static Vector3 Tip(Humanoid figure, HumanBone bone) => figure[bone].TransformPoint(figure.TipOf(bone));

    /// <summary>One reading after each frame.</summary>
    private static T[] Watch<T>(TestWorld world, float seconds, Func<T> read) =>
    [
        .. Enumerable.Range(0, (int)(seconds * HeadlessHost.FramesPerSecond)).Select(_ =>
        {
            // The frame runs before the reading, so the first value already shows what was set
            // before the call. The collection expression runs all frames before Watch returns.
            world.Run();
            return read();
        }),
    ];
}
