/*
 * Checks how CameraSettings turns crowd ratios, camera states and timed events into values on
 * virtual cameras, and how the view shows them. The tests share one scene with a Normal state on
 * Near and a Far state on Far. They feed ratios or change state, run some time and read the
 * cameras; the last test reads the real view, after the brain has added its correction for the
 * screen's shape.
 */
using Vorn.Motion;

namespace Ostrevan.Tests.Presentation;

public sealed class CameraDirectorTests
{
    /// <summary>
    /// The lerp speeds of 1000 make values arrive practically at once, so the tests can compare
    /// exact numbers. The speed binding [2, 1] runs backwards: a lower speed gives a higher ratio.
    /// </summary>
    private const string Scene = """
        Director:
          components:
            - SmoothFollow
            - CameraSettings:
                _smoothFollow: .
                _lerpSpeed: 1000
                _turnLerpSpeed: 1000
                _speedFactorBinding: [2, 1]
                _runnersCountBinding: [10, 20]
                _turnBinding: [-1, 1]
                _states:
                  - Id: Normal
                    Camera: Near
                    Parameters:
                      FOV: [40, RunnersCount: [0, 20], { _constant: 99, IsActive: false }]
                      OffsetX: { Turn: [-2, 2], Weight: 2 }
                      OffsetY: [SpeedFactor: [0, 8], CameraAngle: [0, 100]]
                      DampingX: 1
                      SmoothFollowPositionSpeed: 7
                  - { Id: Far, Camera: Far, Parameters: { FOV: 90 } }
                _events:
                  - Id: Double
                    Parameters: { FOV: { Multiply: 2 }, DampingX: { Multiply: 2 } }
                    Curve: { Curve: 1, Value: 0.5 }
                  - Id: Hold
                    Type: StartStop
                    Parameters: { FOV: 10, DampingX: { Multiply: 0.5 } }
                    CurveIn: { Curve: linear, Value: 0.1 }
                    CurveOut: { Curve: 0.5, Value: 0.5 }
        Near: { components: [VirtualCamera, FollowStage] }
        Far: { components: [VirtualCamera] }
        View:
          components:
            - Camera
            - VistrelBrainExtended:
                DefaultBlend: 0
                _extended: { AspectAddFOV: [{ Aspect: 2, AddFOV: 0 }, { Aspect: 1.5, AddFOV: 10 }] }
        """;

    [WorldFact]
    public void AStateFollowsTheCrowdsRatiosAndEventsAreLaidOverIt()
    {
        using var world = TestWorld.WithScene(Scene);
        var director = world.Find<CameraSettings>("Director");
        var (camera, follow) = (world.Find<VirtualCamera>("Near"), world.Find<FollowStage>("Near"));

        // 15 runners lie halfway between 10 and 20, so the field of view is 40 + 10 = 50; the
        // inactive 99 adds nothing. A turn of 5 is held at the bound 1, giving 2, and the weight
        // doubles it to 4. Speed 1.25 gives a ratio of 0.75 and 8 * 0.75 = 6. The angle, which has
        // no binding in the scene, adds 0.
        director.UpdateRunnersCountRatio(15);
        director.UpdateTurnRatio(5f);
        director.UpdateSpeedFactorRatio(1.25f);
        director.UpdateCameraAngleRatio(30f);
        Assert.Equal((50f, 1f), After(0.1f));
        Assert.Equal(new Vector3(4f, 6f, 0f), follow.Offset);
        Assert.Equal(7f, world.Find<SmoothFollow>("Director").positionSpeed);

        // Factors apply to the sum; those of a damping add up instead of multiplying.
        director.StartEvent("Hold");
        director.StartEvent("Double");
        // Double is not a StartStop event, so stopping it has no effect and it runs its 0.5
        // seconds. An unknown id is ignored.
        director.StopEvent("Double");
        director.StartEvent("Unknown");
        // (50 + 10) * 2 = 120 for the field of view. The damping is 1 * (2 + 0.5) on top of its
        // base of 1, so 3.5. A second later only Hold is left, with 60 and 1.5.
        Assert.Equal((120f, 3.5f), After(0.3f));
        Assert.Equal((60f, 1.5f), After(1f));

        director.StopEvent("Hold");
        // The out curve is a constant 0.5 for 0.5 seconds, so half of Hold's effect remains at 0.3
        // and none at 0.6.
        Assert.Equal((55f, 1.25f), After(0.3f));
        Assert.Equal((50f, 1f), After(0.3f));

        (float, float) After(float seconds)
        {
            world.RunSeconds(seconds);
            return (camera.FieldOfView, follow.Damping.X);
        }
    }

    [WorldFact]
    public void EachCameraEasesFromWhatItHeldAndOnlyWhileItsStateIsActive()
    {
        // Replace returns the text unchanged when it finds no match, so these strings have to be
        // kept in step with Scene.
        using var world = TestWorld.WithScene(Scene
            .Replace("_lerpSpeed: 1000", "_lerpSpeed: 2")
            .Replace("[VirtualCamera, FollowStage]", "[VirtualCamera: { FieldOfView: 30 }, FollowStage]"));
        var director = world.Find<CameraSettings>("Director");
        var (near, far) = (world.Find<VirtualCamera>("Near"), world.Find<VirtualCamera>("Far"));
        Assert.InRange(near.FieldOfView, 30f, 31f);
        // Far's state has not been active yet, so its camera still has its own 60, from which it
        // later eases towards 90.
        Assert.Equal(60f, far.FieldOfView);

        director.ChangeState("Far");
        world.RunSeconds(0.1f);
        // Read after the switch: from here on Near must stay where it is, even though it has not
        // reached its target.
        float nearThen = near.FieldOfView;
        Assert.InRange(far.FieldOfView, 61f, 70f);
        world.RunSeconds(4f);
        Assert.Equal(90f, far.FieldOfView, 0.1f);
        Assert.Equal(nearThen, near.FieldOfView);
    }

    [WorldFact]
    public void TheLastStateOfAFrameGoesLiveAndTheScreensShapeWidensIt()
    {
        using var world = TestWorld.WithScene(Scene);
        var (director, view) = (world.Find<CameraSettings>("Director"), world.Find<Camera>("View"));
        // With no ratio set the state gives 40. The correction is 10 up to a ratio of 1.5 and 0
        // from 2 upwards; 1.75 lies halfway and adds 5.
        foreach (var (width, fieldOfView) in new[] { (130, 50f), (150, 50f), (175, 45f), (220, 40f) })
        {
            Screen.ReportSize(width, 100);
            world.Run(3);
            Assert.Equal(fieldOfView, view.FieldOfView, 3);
        }

        // Several changes fall into one frame and the last valid one wins. Ids are case-sensitive,
        // so far is unknown and leaves Far in place. The screen is still 220 by 100, which adds
        // nothing, and the default blend of 0 lets the view show 90 straight away.
        foreach (string id in new[] { "Far", "Normal", "Far", "far" })
            director.ChangeState(id);
        world.Run(2);
        Assert.Equal(("Far", 90f), (director.GetActiveStateId(), view.FieldOfView));

        // Neither a state without a path stage nor a cue without a game is a mistake.
        director.SetStatePath(director.Entity);
        ContentLibrary.Load<CameraSettingsManager>("settings/cameras/director")!.Normal();
        // The Normal cue must not have changed this director's state.
        Assert.Equal("Far", director.GetActiveStateId());
    }
}
