namespace Ostrevan.Engine;

/// <summary>A camera's pose and lens at one moment.</summary>
public readonly struct View
{
    private readonly float _heightAtOne;

    public View(Vector3 position, Quaternion rotation, float fieldOfView, float aspect, float near, float far)
    {
        (Position, Rotation, Aspect) = (position, rotation, aspect);
        Near = MathF.Max(near, 0.01f);
        Far = MathF.Max(far, Near + 0.01f);
        _heightAtOne = 2f * MathF.Tan(Scalar.Clamp(fieldOfView, 1f, 179f) * 0.5f * Scalar.DegreesToRadians);

        var projection = new Matrix4x4(
            2f / (_heightAtOne * aspect), 0f, 0f, 0f,
            0f, 2f / _heightAtOne, 0f, 0f,
            0f, 0f, (Far + Near) / (Far - Near), 1f,
            0f, 0f, -2f * Far * Near / (Far - Near), 0f);
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        ToClip = Matrix4x4.CreateTranslation(-position) * turn * projection;
        Frustum = new Frustum(ToClip);
    }

    public Vector3 Position { get; }

    /// <summary>Turned by it, <see cref="Mesh.Quad"/> faces the viewer.</summary>
    public Quaternion Rotation { get; }

    public float Aspect { get; }

    public float Near { get; }

    public float Far { get; }

    /// <summary>Takes the world to clip space, with depth from −1 to 1.</summary>
    public Matrix4x4 ToClip { get; }

    public Frustum Frustum { get; }

    public Vector3 Forward => Rotation * Vector3.UnitZ;

    /// <summary>How many units the screen is high at a depth.</summary>
    public float HeightAt(float depth) => _heightAtOne * depth;
}
