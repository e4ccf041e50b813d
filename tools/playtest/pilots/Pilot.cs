namespace Ostrevan.Playtest;

/// <summary>Plays a route through a simulated device. It looks at the crowd, and never touches it.</summary>
internal abstract class Pilot
{
    /// <summary>Seconds of road between the crowd and the point of the line that it heads for.</summary>
    private const float LookAhead = 0.35f;

    /// <summary>Seconds from each press to the middle of its move.</summary>
    private const float JumpLead = 0.45f, HopLead = 0.33f, RollLead = 0.46f;

    private const int JumpFrames = 32, TapFrames = 2;

    /// <summary>As of the last frame. With the speed, so that a change in it skips no cue.</summary>
    private (float Distance, float Speed)? _last;

    protected enum Control
    {
        Jump,
        Roll,
        Confirm,
    }

    public Route Route { get; set; } = new();

    /// <summary>For a course of pieces: the route of the main path's piece, in place of <see cref="Route"/>.</summary>
    public Func<SmoothPath, Route>? RouteOfPath { get; set; }

    /// <summary>Call before each frame.</summary>
    public void Act()
    {
        if (Game.Instance?.Crowd is { Runners.Count: > 0, IsPlaced: true, SpeedMultiplier: > 0f } crowd)
        {
            if (RouteOfPath is { } routeOf && crowd.MainPath is { } path)
                Route = routeOf(path);
            var place = PathPlace.Of(crowd.GetCrowdPosition());
            Steer(crowd, place);
            TakeCues((place.Distance, crowd.GetSpeed()));
        }
        else
        {
            _last = null;
            LetGo();
        }

        Advance();
    }

    /// <summary>Takes whatever a menu has selected.</summary>
    public void Confirm() => Press(Control.Confirm, TapFrames);

    /// <summary>The degrees right of the path's direction that lead to the line.</summary>
    protected float WantedHeading(float distance, float offset, float speed)
    {
        float ahead = speed * LookAhead;
        return MathF.Atan2(Route.OffsetAt(distance + ahead) - offset, ahead) * Scalar.RadiansToDegrees;
    }

    protected abstract void Steer(Crowd crowd, PathPlace place);

    protected abstract void LetGo();

    protected abstract void Press(Control control, int frames);

    /// <summary>Lets a frame pass for the device.</summary>
    protected abstract void Advance();

    private void TakeCues((float Distance, float Speed) now)
    {
        var last = _last ?? now;
        _last = now;
        bool IsDue(float[] places, float lead) => Array.Exists(
            places, place => place > last.Distance + last.Speed * lead && place <= now.Distance + now.Speed * lead);

        if (IsDue(Route.Jump, JumpLead))
            Press(Control.Jump, JumpFrames);
        if (IsDue(Route.Hop, HopLead))
            Press(Control.Jump, TapFrames);
        if (IsDue(Route.Roll, RollLead) || IsDue(Route.Drop, 0f))
            Press(Control.Roll, TapFrames);
    }
}
