using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>
/// Keeps motion smooth when frames and physics steps are out of phase. From the late steps until the frame has been
/// drawn, whatever the last step moved stands part of the way there; all other code sees the true poses.
/// </summary>
internal static class DrawnPoses
{
    /// <summary>Units. What goes farther in one step was put there, and is not shown on the way.</summary>
    private const float LongestGlide = 5f;

    private static readonly List<Glide> Glides = [];
    private static bool _hasDrifted;

    public static LiveList<Transform> Extras { get; } = new();

    public static void BeforeStep()
    {
        Glides.Clear();
        foreach (var body in Simulation.Awake)
        {
            if (!Extras.Contains(body.Transform))
                Glides.Add(new Glide(body.Transform));
        }

        foreach (var transform in Extras)
            Glides.Add(new Glide(transform));
    }

    public static void AfterStep()
    {
        foreach (ref var glide in CollectionsMarshal.AsSpan(Glides))
            glide.To = PoseOf(glide.Transform);
    }

    public static void Show()
    {
        // While every frame ends exactly on a step, there is no need to blend and so no lag. Once they have drifted
        // apart, a frame that happens to end on one must lag like its neighbours, or the picture jerks.
        float blend = Clock.PhysicsBlend;
        _hasDrifted |= blend != 0f;
        if (!_hasDrifted)
            return;

        foreach (ref var glide in CollectionsMarshal.AsSpan(Glides))
        {
            var (from, to) = (glide.From, glide.To);
            if (from == to || Vector3.Distance(from.Position, to.Position) > LongestGlide)
                continue;

            // The lag is laid over the present pose, since frame steps may have moved the transform too.
            var turn = Quaternion.Slerp(from.Rotation, to.Rotation, blend) * Quaternion.Conjugate(to.Rotation);
            var now = glide.True = PoseOf(glide.Transform);
            var lag = (from.Position - to.Position) * (1f - blend);
            glide.Transform.SetLocalPose(now.Position + lag, turn * now.Rotation);
            glide.Shown = PoseOf(glide.Transform);
        }
    }

    public static void Restore()
    {
        foreach (ref var glide in CollectionsMarshal.AsSpan(Glides))
        {
            // A late step that moved the transform has the last word.
            if (glide.Shown == PoseOf(glide.Transform))
                glide.Transform.RestoreLocalPose(glide.True.Position, glide.True.Rotation);
            glide.Shown = null;
        }
    }

    private static LocalPose PoseOf(Transform transform) => new(transform.LocalPosition, transform.LocalRotation);

    private readonly record struct LocalPose(Vector3 Position, Quaternion Rotation);

    private struct Glide(Transform transform)
    {
        public readonly Transform Transform = transform;
        public readonly LocalPose From = PoseOf(transform);
        public LocalPose To;
        public LocalPose True;
        public LocalPose? Shown;
    }
}
