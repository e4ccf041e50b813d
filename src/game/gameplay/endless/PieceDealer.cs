namespace Ostrevan;

/// <summary>
/// Lays an endless course piece by piece ahead of the crowd, and takes it away behind it. Pieces are copies of inactive
/// originals, each a course that joins (with a <c>Path</c> and an <c>Exit</c>). After every piece comes a corner of the
/// same district that turns toward the origin, so the course circles the middle of the world and never strays far.
/// </summary>
public sealed class PieceDealer : Behaviour, IFrameStep
{
    /// <summary>Units of a path's end within which the crowd counts as having left it.</summary>
    private const float EndMargin = 0.5f;

    /// <summary>The pieces of one part of the city, and its two corners.</summary>
    public District[] Districts = [];

    /// <summary>The main path that the crowd starts on; the first piece begins at its end.</summary>
    public SmoothPath Opening = null!;

    /// <summary>What is shown of the opening, hidden once the crowd has left it well behind.</summary>
    public Entity[] OpeningShown = [];

    /// <summary>Pieces kept ready beyond the one that the crowd is on, and left standing behind it.</summary>
    public int Ahead = 3, Behind = 1;

    /// <summary>The crowd's speed grows by this with every piece, up to the top.</summary>
    public float SpeedStep = 0.025f, TopSpeed = 1.6f;

    /// <summary>
    /// Pieces and corners dealt in a run before its districts' hard pieces join the deal, and before they are all that
    /// is dealt.
    /// </summary>
    public int HardFrom = 8, HardOnlyFrom = 30;

    /// <summary>
    /// The share of a piece's waiting bystanders taken away for each whole step of speed above the start, so that they
    /// grow scarce as the crowd gets faster.
    /// </summary>
    [Unit("share")]
    public float Thinning = 0.5f;

    /// <summary>Sends the speed multiplier whenever the crowd enters a piece.</summary>
    [Serialized] private HostEvent<float> _speed = new();

    /// <summary>Sends the units run since the start of the run, every frame that it grows.</summary>
    [Unit("units")]
    [Serialized] private HostEvent<float> _distance = new();

    /// <summary>Sends the number of runners whenever it changes.</summary>
    [Serialized] private HostEvent<float> _runners = new();

    /// <summary>Comes when the crowd leaves a piece no smaller than it entered it.</summary>
    [Serialized] private HostEvent _clean = new();

    /// <summary>Comes at the start of every run, before the first piece is dealt.</summary>
    [Serialized] private HostEvent _newRun = new();

    private readonly List<Dealt> _dealt = [];
    private readonly List<(int District, Entity Piece)> _candidates = [];
    private Entity? _lastPiece;
    private int _on = -1, _runnerCount = -1, _enteredWith, _lastDistrict = -1, _dealtInRun;
    private float _openingLength, _runDistance;
    private bool _nextIsCorner, _isRunning;

    /// <summary>The pieces standing now, in the order of the course.</summary>
    public IReadOnlyList<Dealt> Pieces => _dealt;

    /// <summary>The index in <see cref="Pieces"/> of the one that the crowd is on; -1 on the opening.</summary>
    public int Current => _on;

    /// <summary>Pieces dealt since the level was loaded, counting those taken away.</summary>
    public int DealtCount { get; private set; }

    public void FrameStep()
    {
        if (Game.Instance is not { Crowd: { IsPlaced: true } crowd })
            return;

        if (!_isRunning)
            NewRun();
        if (crowd.Runners.Count != _runnerCount)
            _runners.Invoke(_runnerCount = crowd.Runners.Count);
        if (crowd.Runners.Count == 0)
            return;

        var position = crowd.GetCrowdPosition();
        var (path, start, length) = _on < 0
            ? (Opening, 0f, _openingLength)
            : (_dealt[_on].Path, _dealt[_on].Start, _dealt[_on].Length);
        float along = path.DistanceOf(position);
        if (along >= length - EndMargin && _on + 1 < _dealt.Count && _dealt[_on + 1].Path.DistanceOf(position) > 0f)
        {
            Enter(crowd, _on + 1);
            (start, along) = (_dealt[_on].Start, _dealt[_on].Path.DistanceOf(position));
        }

        if (start + along > _runDistance)
            _distance.Invoke(_runDistance = start + along);
    }

    protected override void WhenCreated()
    {
        Game.DidRestart += NewRun;
        Game.DidRestartFromPause += NewRun;
    }

    protected override void WhenDestroyed()
    {
        Game.DidRestart -= NewRun;
        Game.DidRestartFromPause -= NewRun;
    }

    /// <summary>Takes every piece away and deals afresh from the opening.</summary>
    private void NewRun()
    {
        if (Game.Instance is not { Crowd: var crowd })
            return;

        while (_dealt.Count > 0)
            TakeAway(crowd, 0);
        _isRunning = true;
        (_on, _runDistance, _nextIsCorner, _lastPiece, _dealtInRun) = (-1, 0f, false, null, 0);
        _openingLength = Opening.Length;
        foreach (var shown in OpeningShown)
            shown.Active = true;
        Follow(crowd, Opening);
        _enteredWith = crowd.Runners.Count;
        _newRun.Invoke();
        _distance.Invoke(0f);
        FillAhead();
    }

    private void Enter(Crowd crowd, int index)
    {
        _on = index;
        Follow(crowd, _dealt[index].Path);
        if (crowd.Runners.Count >= _enteredWith)
            _clean.Invoke();
        _enteredWith = crowd.Runners.Count;
        _speed.Invoke(SpeedOf(_dealt[index].Number));
        if (_on == 1)
        {
            foreach (var shown in OpeningShown)
                shown.Active = false;
        }

        while (_on > Behind)
            TakeAway(crowd, 0);
        FillAhead();
    }

    /// <summary>The crowd's guide through bends goes with the main path.</summary>
    private static void Follow(Crowd crowd, SmoothPath path)
    {
        crowd.SetMainPath(path);
        crowd.SetRunningAssistantPath(path);
    }

    private void FillAhead()
    {
        while (_dealt.Count - 1 - _on < Ahead)
            DealNext();
    }

    private void DealNext()
    {
        var exit = _dealt.Count > 0 ? _dealt[^1].Exit : Opening.Entity.Transform.Parent!.Find("Exit")!;
        var original = _nextIsCorner ? CornerAt(exit) : PickPiece();
        _nextIsCorner = !_nextIsCorner;

        var copy = Lifetime.Instantiate(original, exit.Position, exit.Rotation, Transform);
        copy.Name = original.Name;
        ThinOut(copy, SpeedOf(_dealtInRun));
        copy.Active = true;
        var path = copy.Transform.Find("Path")!.Entity.Require<SmoothPath>();
        float start = _dealt.Count > 0 ? _dealt[^1].Start + _dealt[^1].Length : _openingLength;
        _dealt.Add(new Dealt(copy, path, copy.Transform.Find("Exit")!, start, path.Length, _dealtInRun++));
        DealtCount++;
    }

    /// <summary>The speed at which the crowd runs the piece dealt after so many others in the run.</summary>
    private float SpeedOf(int number) => Math.Min(1f + SpeedStep * (number + 1), TopSpeed);

    /// <summary>Any piece but the one dealt last, from any district; hard ones once the run is far enough.</summary>
    private Entity PickPiece()
    {
        _candidates.Clear();
        bool hasHard = _dealtInRun >= HardFrom, hasEasy = _dealtInRun < HardOnlyFrom;
        foreach (var (index, district) in Districts.Index())
        {
            foreach (var piece in (hasEasy ? district.Pieces : []).Concat(hasHard ? district.Hard : []))
                _candidates.Add((index, piece));
        }

        if (_candidates.Count == 0)
        {
            foreach (var (index, district) in Districts.Index())
                _candidates.AddRange(district.Pieces.Select(piece => (index, piece)));
        }

        if (_candidates.Count > 1)
            _candidates.RemoveAll(candidate => candidate.Piece == _lastPiece);
        if (_candidates.Count == 0)
            throw new InvalidOperationException("An endless course needs pieces.");

        (_lastDistrict, _lastPiece) = _candidates[RandomSource.Game.Range(0, _candidates.Count)];
        return _lastPiece;
    }

    /// <summary>Takes away some of the bystanders waiting on a copy that has not yet come to life.</summary>
    private void ThinOut(Entity copy, float speed)
    {
        float kept = Math.Clamp(1f - Thinning * (speed - 1f), 0f, 1f);
        if (kept >= 1f)
            return;

        foreach (var point in copy.GetAllInChildren<RunnerPoint>(includeInactive: true))
        {
            if (RandomSource.Game.NextFloat() >= kept)
                Lifetime.DestroyNow(point.Entity);
        }
    }

    /// <summary>The corner of the last piece's district that turns toward the origin.</summary>
    private Entity CornerAt(Transform exit)
    {
        var district = Districts[Math.Max(_lastDistrict, 0)];
        var right = exit.Rotation * Vector3.Right;
        float home = Vector3.Dot(right with { Y = 0f }, -exit.Position with { Y = 0f });
        bool turnsRight = MathF.Abs(home) < 1f ? RandomSource.Game.Range(0, 2) == 0 : home > 0f;
        return turnsRight ? district.Right : district.Left;
    }

    /// <summary>Lets the crowd forget the piece's waiting bystanders, then destroys it.</summary>
    private void TakeAway(Crowd crowd, int index)
    {
        var piece = _dealt[index];
        _dealt.RemoveAt(index);
        _on--;
        if (!piece.Entity.Exists())
            return;

        foreach (var runner in piece.Entity.GetAllInChildren<Runner>(includeInactive: true))
            crowd.RemoveRunner(runner, immediately: true);
        Lifetime.DestroyNow(piece.Entity);
    }

    [Serializable]
    public sealed class District
    {
        public Entity[] Pieces = [];

        /// <summary>Pieces that ask more, dealt only later in a run.</summary>
        public Entity[] Hard = [];

        public Entity Left = null!, Right = null!;
    }

    /// <param name="Start">Units from the start of the run to its beginning.</param>
    /// <param name="Number">How many were dealt before it in this run.</param>
    public readonly record struct Dealt(
        Entity Entity, SmoothPath Path, Transform Exit, float Start, float Length, int Number);
}
