namespace Ostrevan.Playtest;

/// <summary>
/// How much of the running crowd the picture shows, looked at a few times a second of play. A runner is seen when its
/// head and its chest are in the picture, clear of the counters and buttons, and not behind drawn scenery. Other
/// runners hide no one, and a lamp post that covers the middle of a runner leaves its sides to be seen.
/// </summary>
internal sealed class Framing
{
    /// <summary>Frames between two looks.</summary>
    public const int FramesBetweenLooks = 15;

    /// <summary>Places at which the crowd went out of sight that are worth naming.</summary>
    private const int MostPlaces = 5;

    /// <summary>Units of course around a named place within which another is the same one.</summary>
    private const float SamePlace = 15f;

    /// <summary>Runners looked at in one look; a bigger crowd is sampled evenly.</summary>
    private const int MostLookedAt = 48;

    /// <summary>Units that a line to a point stops short of it, so that what the runner touches is left out.</summary>
    private const float ShortOfPoint = 0.2f;

    /// <summary>The shares of a body part's radius beside its middle at which the lines to its sides end.</summary>
    private const float SideShare = 0.8f;

    private readonly DrawnScenery _scenery = new();
    private readonly Dictionary<Runner, Humanoid?> _bodies = [];
    private readonly List<Rect> _hud = [];
    private readonly List<(Vector3 Head, Vector3 Chest, float HeadRadius, float ChestRadius)> _looked = [];
    private readonly List<float> _places = [];
    private bool _wasHidden;

    public double HiddenSeconds { get; private set; }

    /// <summary>Course distances at which the crowd first went out of sight, in order.</summary>
    public IReadOnlyList<float> HiddenAt => _places;

    /// <summary>Looks at the picture of the draw list; the crowd is hidden when less than half is seen.</summary>
    /// <returns>Whether the crowd has just gone out of sight.</returns>
    public bool Look(DrawList list, Crowd crowd, float distance)
    {
        if (list.Camera is not { } camera || crowd.Runners.Count == 0)
            return false;

        LookAtBodies(crowd);
        if (_looked.Count == 0)
            return false;

        FindHud();
        var eye = list.View.Position;
        var targets = new Bounds(_looked[0].Head, default);
        foreach (var (head, chest, _, _) in _looked)
            targets = targets.Including(head).Including(chest);
        _scenery.Gather(list, eye, targets.Grown(1f));

        var side = list.View.Rotation * Vector3.Right;
        int seen = 0;
        foreach (var (head, chest, headRadius, chestRadius) in _looked)
        {
            if (IsSeen(camera, eye, head, side * headRadius * SideShare)
                && IsSeen(camera, eye, chest, side * chestRadius * SideShare))
                seen++;
        }

        bool isHidden = seen * 2 < _looked.Count;
        bool hasGone = isHidden && !_wasHidden;
        _wasHidden = isHidden;
        if (isHidden)
            HiddenSeconds += (double)FramesBetweenLooks / HeadlessHost.FramesPerSecond;
        bool isNew = _places.TrueForAll(place => MathF.Abs(distance - place) > SamePlace);
        if (hasGone && isNew && _places.Count < MostPlaces)
            _places.Add(distance);
        return hasGone;
    }

    /// <summary>Lets go of everything kept between looks; the next look builds it again.</summary>
    public void Forget()
    {
        _scenery.Forget();
        _bodies.Clear();
        _looked.Clear();
        _hud.Clear();
    }

    /// <summary>Play stopped: the next look starts afresh.</summary>
    public void Pause() => _wasHidden = false;

    private void LookAtBodies(Crowd crowd)
    {
        _looked.Clear();

        // Those who have left the crowd are not looked for again.
        if (_bodies.Count > 2 * crowd.Runners.Count + MostLookedAt)
            _bodies.Clear();
        var runners = crowd.Runners;
        int step = Math.Max(1, (runners.Count + MostLookedAt - 1) / MostLookedAt);
        for (int i = 0; i < runners.Count; i += step)
        {
            var runner = runners[i];
            if (runner.State != RunnerState.Running)
                continue;

            if (!_bodies.TryGetValue(runner, out var body))
                _bodies[runner] = body = runner.Target.Entity.GetInChildren<Humanoid>();
            if (body is not null)
                _looked.Add((body[HumanBone.Head].Position, body[HumanBone.Chest].Position, body.HeadRadius,
                    body.TorsoRadius));
        }
    }

    /// <summary>The counters and the live buttons, where the screen shows them now.</summary>
    private void FindHud()
    {
        _hud.Clear();
        foreach (var counter in Scenes.FindAll<HudCounter>())
        {
            if (counter.IsLive)
                _hud.Add(counter.Entity.Require<UiRect>().ScreenArea);
        }

        foreach (var button in Scenes.FindAll<Selectable>())
        {
            if (button is { IsLive: true, IsInteractable: true })
                _hud.Add(button.UiRect.ScreenArea);
        }
    }

    /// <summary>In the picture, clear of the screen's widgets, and with its middle or a side in view.</summary>
    private bool IsSeen(Camera camera, Vector3 eye, Vector3 point, Vector3 side)
    {
        var screen = camera.WorldToScreenPoint(point);
        var pixel = new Vector2(screen.X, screen.Y);
        if (screen.Z <= camera.NearClip || pixel.X < 0f || pixel.Y < 0f || pixel.X > Screen.Width
            || pixel.Y > Screen.Height || _hud.Exists(rect => rect.Contains(pixel)))
            return false;

        return IsClear(eye, point) || IsClear(eye, point - side) || IsClear(eye, point + side);
    }

    private bool IsClear(Vector3 eye, Vector3 point)
    {
        var way = point - eye;
        float length = way.Length();
        return length <= ShortOfPoint || !_scenery.Blocks(eye, eye + way * ((length - ShortOfPoint) / length));
    }
}
