/*
 * Drives animator graphs, written as inline YAML, frame by frame through a test world and checks
 * the state reached, the pose written and the events noted. The Lift scene serves the first three
 * tests, and the later ones bring their own. Parameters and triggers are set between frames and
 * take effect when the world runs, so the number of frames or seconds run before an assertion is
 * part of what it checks. The last test runs no frames and reads the errors of the content check
 * instead.
 */
namespace Ostrevan.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Tracks add to the rest pose: the Cabin rests at y 10, so Low shows 11, High 13 and Kicked 5.
    /// Extra would move x by 4 but starts at weight 0, so it stays invisible until a test raises
    /// its weight.
    /// </summary>
    private const string Lift = """
        Lift:
          components:
            - Animator:
                Graph:
                  Parameters: { Load: 0, Stuck: false, Kick: trigger, Pick: 0 }
                  Layers:
                    Main:
                      Transitions: { To: Kicked, When: [Kick, not Stuck], Fade: 0.5 }
                      States:
                        Low:
                          Clip: { Tracks: { Cabin.y: 1 } }
                          Transitions: { To: High, When: Load > 2, Fade: 0.5 }
                        High: { Clip: { Tracks: { Cabin.y: 3 } } }
                        Kicked:
                          Clip: { Tracks: { Cabin.y: -5 }, Events: { At: 0.5, Call: Note, Text: middle } }
                          OnEnter: { Call: Note, Text: in }
                          OnExit: { Call: Note, Text: out }
                          Transitions: { To: Low, After: 1, Fade: 0 }
                        Choice:
                          Behaviours: [PickTwo]
                          States: { One: { When: Pick == 1 }, Two: { When: Pick == 2 } }
                        Detour: { Behaviours: [SendOnToHigh] }
                    Extra:
                      Weight: 0
                      Clip: { Tracks: { Cabin.x: 4 } }
            - AnimationNotes
          children:
            Shaft: { children: { Cabin: { position: [0, 10, 0] } } }
        """;

    [WorldFact]
    public void An_interrupted_cross_fade_never_jumps()
    {
        using var world = TestWorld.WithScene(Lift);
        var (animator, cabin) = (world.Find<Animator>("Lift"), world.Find("Lift/Shaft/Cabin").Transform);
        Assert.Equal(11f, cabin.LocalPosition.Y);

        animator.SetFloat("Load", 3f);
        // Half of the 0.5 second fade from 11 to 13 gives about 12. The tolerance leaves room for
        // the frame in which the fade begins.
        world.RunSeconds(0.25f);
        Assert.Equal(12f, cabin.LocalPosition.Y, 0.1f);

        // The kick lands in the middle of the fade to High, so the new fade has to start from the
        // blended pose near 12. Snapping back to 11 or on to 13 first would be a step of about 1,
        // and cutting to Kicked one of about -7, all outside the range allowed per frame.
        animator.SetTrigger("Kick");
        for (int frame = 0; frame < 35; frame++)
        {
            float before = cabin.LocalPosition.Y;
            world.Run();
            Assert.InRange(cabin.LocalPosition.Y - before, -0.45f, 0.15f);
        }

        // 10 at rest minus 5. The narrow tolerance also demands that the fade is over within the
        // 35 frames.
        Assert.Equal(5f, cabin.LocalPosition.Y, 1e-4f);
    }

    [WorldFact]
    public void A_trigger_waits_until_it_is_used_and_events_come_once_each()
    {
        using var world = TestWorld.WithScene(Lift);
        var (animator, notes) = (world.Find<Animator>("Lift"), world.Find<AnimationNotes>("Lift").Notes);
        // Stuck blocks the only transition that uses Kick, so the trigger stays set over these
        // five frames.
        animator.SetBool("Stuck", true);
        animator.SetTrigger("Kick");
        world.Run(5);
        Assert.Equal("Low", animator.CurrentState());

        // Kick is not set again here: the trigger kept from before must fire now. 0.9 seconds is
        // still short of Kicked's After of 1, and the next second passes it.
        animator.SetBool("Stuck", false);
        world.RunSeconds(0.9f);
        Assert.Equal("Kicked", animator.CurrentState());
        world.RunSeconds(1f);
        Assert.Equal("Low", animator.CurrentState());
        // Also shows that the trigger was used up, since a second kick would have added another
        // "in".
        Assert.Equal(["in", "middle", "out"], notes);

        notes.Clear();
        animator.SetTrigger("Kick");
        world.Run();
        // Leaves Kicked before its timed event is due. OnExit must still be called, but "middle"
        // must not come later, although the next second runs past its time.
        animator.Play("High");
        world.RunSeconds(1f);
        Assert.Equal(["in", "out"], notes);
    }

    [WorldFact]
    public void Behaviours_steer_the_state_they_enter_and_layers_blend_only_what_they_move()
    {
        using var world = TestWorld.WithScene(Lift);
        var animator = world.Find<Animator>("Lift");
        // Pick starts at 0, which matches neither child. Two can be chosen only if PickTwo sets
        // Pick on entering the group before the group looks at its children's conditions.
        animator.Play(Animator.Hash("Choice"));
        world.Run();
        Assert.Equal("Two", animator.CurrentState());

        animator.Play("Detour");
        // Layer 1 is Extra: 0.25 of its 4 gives x 1. It has no track for y, so y stays at 10 + 3
        // from High, where SendOnToHigh has led on from Detour.
        animator.SetLayerWeight(1, 0.25f);
        world.Run();
        Assert.Equal(new Vector3(1f, 13f, 0f), world.Find("Lift/Shaft/Cabin").Transform.LocalPosition);

        // Switching the entity off and on begins the graph again at its first state. Load was
        // never raised here, so Low is not left again.
        animator.Entity.Active = false;
        animator.Entity.Active = true;
        world.Run();
        Assert.Equal("Low", animator.CurrentState());
    }

    [WorldFact]
    public void A_condition_that_leads_to_the_enclosing_group_chooses_afresh_and_never_restarts_the_same_state()
    {
        // Calm is guarded by When, and Cross has no condition, so it is the choice when Calm's
        // fails. Both transitions lead to the group and not to a sibling. At exactly 1.5 neither
        // transition holds, so either state would stay.
        using var world = TestWorld.WithScene("""
            Face:
              components:
                - Animator:
                    Graph:
                      Parameters: { Mood: 1 }
                      Layers:
                        Main:
                          States:
                            Moods:
                              States:
                                Calm:
                                  When: Mood < 1.5
                                  OnEnter: { Call: Note, Text: calm }
                                  Transitions: { To: Moods, When: Mood > 1.5, Fade: 0 }
                                Cross:
                                  OnEnter: { Call: Note, Text: cross }
                                  Transitions: { To: Moods, When: Mood < 1.5, Fade: 0 }
                - AnimationNotes
            """);
        var (animator, notes) = (world.Find<Animator>("Face"), world.Find<AnimationNotes>("Face").Notes);
        // Three frames per step give a state that is wrongly entered again the chance to note its
        // text twice, which the exact list at the end would show.
        world.Run(3);
        Assert.Equal("Calm", animator.CurrentState());

        animator.SetFloat("Mood", 2f);
        world.Run(3);
        Assert.Equal("Cross", animator.CurrentState());
        animator.SetFloat("Mood", 1f);
        world.Run(3);
        Assert.Equal("Calm", animator.CurrentState());
        Assert.Equal(["calm", "cross", "calm"], notes);
    }

    [WorldFact]
    public void Loops_travel_and_send_events_by_their_own_clocks()
    {
        using var world = TestWorld.WithScene(
            """
            Scaled: { template: walker, rotation: [0, 90, 0] }
            Real: { template: walker, mode: Unscaled }
            Stepped: { template: walker, mode: Physics }
            """,
            ("templates/walker", """
                params: { mode: Scaled }
                components:
                  - Animator:
                      UpdateMode: $mode
                      Graph:
                        Layers:
                          Walk: { Clip: { Length: 0.5, Loop: true, Travel: [0, 0, 1], Events: { Call: Note } } }
                  - AnimationNotes
                """));
        // At full scale the three walkers run alike. Then a scale of 0 halts the Scaled and
        // Physics clocks, while the Unscaled one goes on for another second.
        world.RunSeconds(1.2f);
        Clock.Scale = 0f;
        world.RunSeconds(1f);

        // Each half-second loop travels 1 unit: 1.2 seconds make about 2.4 and 2.2 seconds about
        // 4.4. Scaled is turned by 90 degrees, so its forward travel shows in X.
        Assert.Equal(2.43f, world.Find("Scaled").Transform.Position.X, 0.05f);
        Assert.Equal(2.43f, world.Find("Stepped").Transform.Position.Z, 0.05f);
        Assert.Equal(4.43f, world.Find("Real").Transform.Position.Z, 0.05f);
        // The event has no time of its own, and three loops begin within 1.2 seconds: at 0, 0.5
        // and 1.0.
        Assert.Equal(3, world.Find<AnimationNotes>("Scaled").Notes.Count);
    }

    [WorldFact]
    public void Clips_mirror_limbs_and_drive_blend_shapes_and_numbers()
    {
        using var world = TestWorld.WithScene("""
            Bird:
              active: false
              components:
                - SkinnedMeshRenderer
                - AnimationNotes
                - Animator:
                    Graph:
                      Layers:
                        Fly:
                          Clip:
                            Loop: true
                            Mirror: Alternating
                            Tracks: { LeftWing.roll: [10, 50], Puffed: 70, Level: 3 }
              children: { LeftWing: {}, RightWing: {} }
            """);
        // The bird starts inactive so that the mesh with its blend shapes is in place before the
        // animator first runs and looks up "Puffed".
        var renderer = world.Find<SkinnedMeshRenderer>("Bird");
        renderer.Mesh = new Mesh { BlendShapes = [new("Thin", [], []), new("Puffed", [], [])] };
        renderer.Entity.Active = true;
        world.RunSeconds(1f);

        // RightWing has no track of its own. It gets the mirrored roll out of step with the left:
        // 50 where the left has 10, negated to -50 and read back as 310.
        Assert.Equal(10f, world.Find("Bird/LeftWing").Transform.LocalEulerAngles.Z, 0.1f);
        Assert.Equal(310f, world.Find("Bird/RightWing").Transform.LocalEulerAngles.Z, 0.1f);
        Assert.Equal(70f, renderer.GetBlendShapeWeight(1));
        Assert.Equal(3f, world.Find<AnimationNotes>("Bird").Level);
    }

    [WorldFact]
    public void A_jiggle_bone_lags_behind_a_start_and_settles_at_a_steady_speed()
    {
        using var world = TestWorld.WithScene("Head: { children: { Tuft: { components: [JiggleBone] } } }");
        var (head, tuft) = (world.Find("Head").Transform, world.Find("Head/Tuft").Transform);
        world.Run(2);
        RunForward(frames: 4);
        // The head moves before each frame runs, so the bone meets a sudden start. The negative
        // angle is a lean against the motion. Only a change of speed should bend the bone, so
        // after 90 more equal steps it stands upright again.
        Assert.InRange(Vector3.SignedAngle(Vector3.Up, tuft.Up, Vector3.Right), -41f, -15f);
        RunForward(frames: 90);
        Assert.InRange(Vector3.Angle(Vector3.Up, tuft.Up), 0f, 1f);

        void RunForward(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                head.Position += Vector3.Forward / 3f;
                world.Run();
            }
        }
    }

    [WorldFact]
    public void The_check_names_unknown_states_parameters_and_targets()
    {
        using var empty = new TemporaryFolder();
        // Both folders are empty, so the game's own content cannot add errors to those of the
        // broken template.
        var host = new HeadlessHost { DataFolder = empty.Path, ContentFolder = empty.Path };
        using var world = new TestWorld(Boot.Nothing, host, ("broken", """
            components:
              - Animator:
                  Graph:
                    Layers: { Main: { Clip: { Tracks: { Tail.yaw: 1 } }, Transitions: { To: Nap, When: Tired } } }
            """));
        ContentChecker.CheckAll();

        // Joined into one text because the three names may come in any order and spread over
        // several messages.
        string problems = string.Join('\n', world.TakeErrors());
        Assert.All(["\"Tail\"", "\"Nap\"", "\"Tired\""], name => Assert.Contains(name, problems));
    }
}
