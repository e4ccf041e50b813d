/*
 * Turns typed values that arrive over a wire into text notes on the Recorder of the same entity,
 * which must be present, and keeps plain properties that tests read back.
 */
using System.Globalization;

namespace Ostrevan.Tests.Wiring;

/// <summary>Lets a recorder write down more kinds of value, and has properties for nodes to find by name.</summary>
public sealed class Values : Behaviour
{
    public float Size { get; set; } = 10f;

    public string? Title { get; set; }

    public Color Shade { get; set; }

    public void Vector(Vector3 value) => Write(value.X, value.Y, value.Z);

    public void Angles(Quaternion value) => Vector(value.EulerAngles);

    public void Tint(Color value) => Write(value.R, value.G, value.B, value.A);

    public void Whole(int value) => Entity.Require<Recorder>().Note(value.ToString(CultureInfo.InvariantCulture));

    public void NameOf(Entity? entity) => Entity.Require<Recorder>().Note(entity?.Name ?? "none");

    public void NameOfTransform(Transform? transform) => NameOf(transform?.Entity);

    /// <summary>
    /// Rounds to two decimals so that notes compare as text. Adding 0 turns a negative zero into a
    /// plain one: -0.001 rounds to -0, which would otherwise be written "-0".
    /// </summary>
    private void Write(params float[] numbers) => Entity.Require<Recorder>().Note(
        string.Join(',', numbers.Select(n => (MathF.Round(n, 2) + 0f).ToString(CultureInfo.InvariantCulture))));
}
