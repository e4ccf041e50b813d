namespace Ostrevan.Playtest;

/// <summary>A fair player on a keyboard, who decides ten times a second and acts 100 to 200 ms later.</summary>
internal sealed class SloppyPilot(ulong seed) : KeyboardPilot(seed, leastDelay: 6, mostDelay: 12)
{
    protected override void Steer(Crowd crowd, PathPlace place)
    {
        if (!IsDeciding)
            return;

        // Like anyone who knows the game, it allows for where its last presses will take the crowd.
        float speed = crowd.GetSpeed();
        var (heading, distance, offset) = Foresee(crowd, place, speed);
        TurnToward(WantedHeading(distance, offset, speed), heading);
    }

    protected override void LetGo() => Turn(0);
}
