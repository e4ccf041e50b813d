namespace Ostrevan;

/// <summary>Closest-point searches over a whole path, as finely as the application's settings ask.</summary>
public static class PathSearch
{
    public static float ClosestTo(this SmoothPath path, Vector3 point, PathUnit unit = PathUnit.Waypoint)
    {
        float place = path.FindClosest(point, samplesPerSegment: AppSettings.Instance.VistrelStepsPerSegment);
        return path.Convert(place, PathUnit.Waypoint, unit);
    }
}
