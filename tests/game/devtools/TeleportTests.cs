/*
 * Plays the debug teleport in a street: T stops the clock and the crowd, PageUp then moves the
 * crowd's centre, and a second T lets both go on. The steps share one running street, so each
 * builds on the position and clock state left before it.
 */
using Ostrevan.Tests.Gameplay;

namespace Ostrevan.Tests.DevTools;

public sealed class TeleportTests
{
    [WorldFact]
    public void TheTeleportCarriesTheCrowdAlongAndNeverLeavesTimeStanding()
    {
        using var street = new TestStreet(
            files: (AppJsonConfig.AppConfigFileName, """{ "_keepDebugInputActions": true }"""));
        street.RunTo(20f);
        street.Hold(Key.T, 0.1f);
        Assert.Equal((0f, false), (Clock.Scale, TestStreet.Crowd.Enabled));

        var (from, camera) = (TestStreet.Centre.Z, Camera.Main!.Transform.Position.Z);
        street.Hold(Key.PageUp, 2f);
        street.Hold(Key.T, 0.1f);
        Assert.Equal(from + 100f, TestStreet.Centre.Z, 3f);
        Assert.InRange(Camera.Main.Transform.Position.Z - camera, 1f, 110f);
        street.RunTo(from + 130f);
        Assert.Equal(5, TestStreet.Crowd.Runners.Count);

        street.Hold(Key.T, 0.1f);
        // Destroyed while time stands still, the component has to restore the clock and the crowd
        // itself, as no further key press can.
        Lifetime.DestroyNow(TestStreet.Crowd.Entity.Require<DebugTeleport>());
        Assert.Equal((1f, true), (Clock.Scale, TestStreet.Crowd.Enabled));
        Assert.True(Camera.Main.Entity.Require<VistrelBrainExtended>().Enabled);
    }
}
