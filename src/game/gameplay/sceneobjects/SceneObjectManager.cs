/*
 * Decides at intervals which registered scene objects are active and which are started, by their
 * distance from the crowd or the main camera. SetPath must come before the sort that LoadSegments
 * schedules; without a path the sort does nothing and the check loop never starts. Each check
 * first revisits the objects already awake, wherever they lie, then tries to wake those in the
 * current segment and the next. An object added after a sort is not checked until the next one.
 */
using System.Collections;

namespace Ostrevan;

/// <summary>What scene objects measure their distance from.</summary>
public enum SceneObjectCheckMode
{
    Crowd,
    Camera,

    /// <summary>A camera that flies from the finish toward the start.</summary>
    CameraReverse,
}

/// <summary>Wakes the scene objects ahead along the main path, and puts those behind to sleep.</summary>
public sealed class SceneObjectManager : Behaviour
{
    public SceneObjectCheckMode CheckMode;

    private readonly List<SceneObject> _sceneObjects = [];
    private readonly List<SceneObject> _activeSceneObjects = [];
    private SmoothPath? _path;
    private DollyCartCrowdFollow _crowdFollow = null!;
    /// <summary>
    /// Indexed from the start of the path. The arrays are copies, so an object destroyed since the
    /// sort stays in them.
    /// </summary>
    private SceneObject[][] _segments = [];
    private Routine? _checkLoop;

    private static SceneObjectSettings Settings => AppSettings.Instance.SceneObjects;

    /// <summary>1 when checking toward the finish, -1 toward the start.</summary>
    private int Direction => CheckMode switch
    {
        SceneObjectCheckMode.Crowd or SceneObjectCheckMode.Camera => 1,
        SceneObjectCheckMode.CameraReverse => -1,
        _ => throw new ArgumentOutOfRangeException(nameof(CheckMode)),
    };

    public void AddSceneObject(SceneObject obj) => _sceneObjects.Add(obj);

    public void SetPath(SmoothPath path)
    {
        _path = path;
        _crowdFollow = path.Entity.GetOrAdd<DollyCartCrowdFollow>();
    }

    /// <summary>Places every object along the path, where it is now, and begins to check them.</summary>
    public void LoadSegments() => App.InstanceReadyScheduler.Schedule(SortIntoSegments);

    public void Restart()
    {
        _activeSceneObjects.Clear();
        _sceneObjects.RemoveAll(static obj => !obj.Exists());
        for (int i = 0; i < _sceneObjects.Count; i++)
            _sceneObjects[i].Restart();
    }

    public void CheckModeCrowd() => RestartIn(SceneObjectCheckMode.Crowd);

    public void CheckModeCamera() => RestartIn(SceneObjectCheckMode.Camera);

    public void CheckModeCameraReverse() => RestartIn(SceneObjectCheckMode.CameraReverse);

    private void RestartIn(SceneObjectCheckMode mode)
    {
        Restart();
        CheckMode = mode;
    }

    private void SortIntoSegments()
    {
        if (_path is null)
            return;

        _sceneObjects.RemoveAll(static obj => !obj.Exists());
        foreach (var obj in _sceneObjects)
            obj.Init(_path.ClosestTo(obj.CurrentPosition, PathUnit.Distance));

        // Rounds up, so no segment exceeds the setting: a path of 450 at 200 gives 3 segments of
        // 150. SegmentOf reads this array's length, so it must exist before the lookup.
        _segments = new SceneObject[Math.Max(Scalar.CeilToInt(_path.Length / Settings.SegmentLength), 1)][];
        var bySegment = _sceneObjects.ToLookup(obj => SegmentOf(obj.ClosestPoint));
        for (int i = 0; i < _segments.Length; i++)
            _segments[i] = [.. bySegment[i]];
        // Sorting again only swaps the segments; a second loop would double the checks.
        if (_checkLoop is not { IsRunning: true })
            _checkLoop = StartRoutine(CheckLoop());
    }

    /// <summary>
    /// A border belongs to the earlier segment: with 3 segments on a path of 450, 150 gives 1 - 1 =
    /// 0 and 151 gives 2 - 1 = 1. Distance 0 gives -1, which the clamp lifts to 0.
    /// </summary>
    private int SegmentOf(float distance) =>
        Math.Clamp(Scalar.CeilToInt(_segments.Length * distance / _path!.Length) - 1, 0, _segments.Length - 1);

    private IEnumerator CheckLoop()
    {
        var interval = Wait.Seconds(Settings.CheckInterval);
        while (true)
        {
            Check();
            yield return interval;
        }
    }

    private void Check()
    {
        if (!_path.Exists() || Game.Instance is not { Crowd: var crowd })
            return;

        // Right after a restart the crowd is still where it was lost, and the objects there would be spent.
        if (CheckMode == SceneObjectCheckMode.Crowd && crowd.IsPlaced)
            CheckFrom(crowd.GetCrowdPosition(), _crowdFollow.GetCrowdPathPosition(PathUnit.Distance));
        else if (CheckMode != SceneObjectCheckMode.Crowd && Camera.Main?.Transform.Position is { } eye)
            CheckFrom(eye, _path.ClosestTo(eye, PathUnit.Distance));
    }

    private void CheckFrom(Vector3 position, float distance)
    {
        // An object's wires may restart the manager, which empties the list.
        for (int i = _activeSceneObjects.Count - 1; i >= 0; i = Math.Min(i, _activeSceneObjects.Count) - 1)
        {
            var obj = _activeSceneObjects[i];
            // Removes by value, because the index may no longer hold after the call.
            if (!CheckObject(obj, position, distance))
                _activeSceneObjects.Remove(obj);
        }

        int segment = SegmentOf(distance);
        CheckSegment(segment, position, distance);
        CheckSegment(segment + Direction, position, distance);
    }

    private void CheckSegment(int segment, Vector3 position, float distance)
    {
        if (segment < 0 || segment >= _segments.Length)
            return;

        foreach (var obj in _segments[segment])
        {
            // Objects still active were handled from the active list; skipping them avoids a
            // second entry.
            if (!obj.IsObjectActive && CheckObject(obj, position, distance))
                _activeSceneObjects.Add(obj);
        }
    }

    /// <summary>Returns whether the object is active.</summary>
    private bool CheckObject(SceneObject obj, Vector3 position, float distance)
    {
        if (!obj.Exists())
            return false;

        obj.Follow(_path!);
        // Positive while the object is still to come: for a reverse camera at 130, an object at
        // 100 gives (100 - 130) * -1 = 30.
        float ahead = (obj.ClosestPoint - distance) * Direction;
        // Straight-line distance wakes an object ahead, which then stays awake until passed.
        // Behind, the path decides: with a deactivate distance of 10, it is active at -8 but not
        // at -12.
        obj.IsObjectActive = ahead > 0f
            ? obj.IsObjectActive || Vector3.Distance(position, obj.Position) <= obj.ActivateObjectDistance
            : ahead >= -obj.DeactivateObjectDistance;
        if (obj.IsObjectActive)
            obj.SetProximity(Scalar.Clamp01(1f - MathF.Abs(ahead) / obj.ActivateObjectDistance));

        // Independent of being active: the window runs along the path only, both ends included.
        obj.IsObjectStarted = ahead >= -obj.StopObjectDistance && ahead <= obj.StartDistance;
        if (obj.IsObjectStarted)
            obj.UpdateEvents(ahead);
        return obj.IsObjectActive;
    }
}
