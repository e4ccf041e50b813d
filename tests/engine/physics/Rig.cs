/*
 * Shared construction kit for the physics tests. World comes first, because it sets the length of
 * the physics step and the builders add their entities to the running world. Box, Crate, Ball,
 * Sheet and Walker place an entity through At and then add colliders and bodies. EachStep lets a
 * test run code in the physics step, by way of a small behaviour on an entity of its own.
 */
namespace Ostrevan.Tests.Simulated;

/// <summary>Builds the pieces of physics tests.</summary>
internal static class Rig
{
    public static readonly Vector3 RunningSpeed = new(0f, 0f, 20f);

    public static LayerMask Ground => LayerMask.Of("Ground");

    /// <summary>A world with one physics step to a frame, as in the game.</summary>
    public static TestWorld World(params (string Key, string Text)[] files)
    {
        var world = new TestWorld(files);
        Clock.PhysicsDelta = 1f / HeadlessHost.FramesPerSecond;
        return world;
    }

    public static Entity At(Vector3 position, string layer = "Default", string name = "Thing") =>
        new(name) { Layer = Layers.IndexOf(layer), Transform = { Position = position } };

    public static BoxCollider Box(Vector3 center, Vector3 size, string layer = "Ground", string name = "Box") =>
        At(center, layer, name).Add<BoxCollider>(box => box.Size = size);

    /// <summary>
    /// Centred at -1 with a height of 2, so that its top lies at y = 0.
    /// </summary>
    public static BoxCollider Floor() => Box(Vector3.Down, new Vector3(400f, 2f, 800f), name: "Floor");

    public static Rigidbody Crate(Vector3 center, float mass = 1f) =>
        Box(center, Vector3.One, "Prop", "Crate").Entity.Add<Rigidbody>(body => body.Mass = mass);

    public static Rigidbody Ball(Vector3 center) =>
        At(center, "Prop", "Ball").Add<SphereCollider>().Entity.Add<Rigidbody>();

    /// <summary>Ground made of a grid of quads, which face up when columns go along +x and rows along +z.</summary>
    public static MeshCollider Sheet(int columns, int rows, Func<int, int, Vector3> corner)
    {
        List<Vertex> vertices = [];
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                // Two triangles to a quad, with no shared vertices; the indices can then simply
                // count up. Changing the order of the corners would turn the faces over.
                foreach (var (x, z) in new[] { (0, 0), (0, 1), (1, 1), (0, 0), (1, 1), (1, 0) })
                    vertices.Add(new Vertex { Position = corner(column + x, row + z) });
            }
        }

        var mesh = Mesh.From([.. vertices], [.. Enumerable.Range(0, vertices.Count)]);
        return At(default, "Ground").Add<MeshCollider>(collider => collider.Mesh = mesh);
    }

    public static Walker Walker(Vector3 feet)
    {
        var entity = At(feet, "Runner", "Walker");
        var capsule = entity.Add<CapsuleCollider>();
        (capsule.Radius, capsule.Height, capsule.Center) = (0.4f, 1.8f, Vector3.Up * 0.9f);
        entity.Add<Rigidbody>(body => (body.Mass, body.Frozen) = (60f, FrozenAxes.Rotation));
        return entity.Add<Walker>();
    }

    /// <summary>
    /// The step cannot be taken back and runs as long as its world does. Where it is called among
    /// the other builders can matter, as entities are created in that order.
    /// </summary>
    public static void EachStep(Action step) => new Entity().Add<Stepper>().Step = step;

    /// <summary>
    /// The tolerance is a distance, not a limit per axis, and a NaN position fails.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but got {actual}.");

    private sealed class Stepper : Behaviour, IPhysicsStep
    {
        public Action? Step { get; set; }

        public void PhysicsStep() => Step?.Invoke();
    }
}
