/*
 * Shifts and turns an entity by speed times DeltaTime in each update. ManagedAnyUpdate takes its
 * direction and axis from TranslationVector and RotationVector, which both resolve their mode
 * through Direction. The random vectors are drawn in WhenEnabled and hold until the next enabling,
 * whereas modes, speeds and given vectors are read at each update and can be changed on the run.
 */
using Ostrevan;

namespace Vorn.Motion;

/// <summary>Moves and turns its entity at constant speeds, by default in the physics step.</summary>
public sealed class ConstantMotion : ManagedAnyUpdateBehaviour
{
    [Serialized] private TranslationMode _translationMode;

    /// <summary>The direction in the Vector mode; its length multiplies the speed.</summary>
    [Serialized] private Vector3 _translationVector = Vector3.UnitZ;

    /// <summary>Units per second.</summary>
    [Unit("units a second")]
    [Serialized] private float _translationSpeed = 1f;

    [Serialized] private RotationMode _rotationMode;

    /// <summary>The axis in the Vector mode.</summary>
    [Serialized] private Vector3 _rotationAxis = Vector3.UnitY;

    /// <summary>Degrees per second.</summary>
    [Unit("degrees a second")]
    [Serialized] private float _rotationSpeed = 30f;

    /// <summary>Whether the axes are the parent's rather than the world's.</summary>
    [Serialized] private bool _useLocalCoordinate = true;

    private Vector3 _randomVectorT;
    private Vector3 _randomVectorR;

    public ConstantMotion() => UpdateType = ManagedUpdateType.FixedUpdate;

    public enum TranslationMode { Off, XAxis, YAxis, ZAxis, Vector, Random }

    /// <summary>
    /// Must keep the members and order of TranslationMode, because RotationVector casts one to the
    /// other by number.
    /// </summary>
    public enum RotationMode { Off, XAxis, YAxis, ZAxis, Vector, Random }

    public TranslationMode translationMode { get => _translationMode; set => _translationMode = value; }
    public Vector3 translationVector { get => _translationVector; set => _translationVector = value; }
    public float translationSpeed { get => _translationSpeed; set => _translationSpeed = value; }
    public RotationMode rotationMode { get => _rotationMode; set => _rotationMode = value; }
    public Vector3 rotationAxis { get => _rotationAxis; set => _rotationAxis = value; }
    public float rotationSpeed { get => _rotationSpeed; set => _rotationSpeed = value; }
    public bool useLocalCoordinate { get => _useLocalCoordinate; set => _useLocalCoordinate = value; }

    public Vector3 TranslationVector => Direction(_translationMode, _translationVector, _randomVectorT);

    public Vector3 RotationVector => Direction((TranslationMode)_rotationMode, _rotationAxis, _randomVectorR);

    public override void ManagedAnyUpdate()
    {
        if (_translationMode != TranslationMode.Off)
        {
            // With a speed of 1 and a DeltaTime of 0.02, a unit direction gives 0.02 units; a
            // given vector of length 2 gives 0.04.
            var step = TranslationVector * (_translationSpeed * DeltaTime);
            // Local means along the parent's axes, so an entity that also turns still moves in a
            // straight line there.
            if (_useLocalCoordinate)
                Transform.LocalPosition += step;
            else
                Transform.Position += step;
        }

        if (_rotationMode != RotationMode.Off)
        {
            // At 30 degrees a second and a DeltaTime of 0.02 this is a turn of 0.6 degrees. It
            // multiplies from the left below; from the right it would turn about the entity's own
            // axes.
            var turn = Quaternion.AngleAxis(_rotationSpeed * DeltaTime, RotationVector);
            if (_useLocalCoordinate)
                Transform.LocalRotation = turn * Transform.LocalRotation;
            else
                Transform.Rotation = turn * Transform.Rotation;
        }
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        // Both are drawn whatever the modes are, so that a switch to Random while running finds a
        // direction ready.
        _randomVectorT = RandomSource.Game.OnUnitSphere();
        _randomVectorR = RandomSource.Game.OnUnitSphere();
    }

    /// <summary>
    /// Off shares the last case with Random, so callers have to test for Off first, as
    /// ManagedAnyUpdate does. The given vector comes back at its own length.
    /// </summary>
    private static Vector3 Direction(TranslationMode mode, Vector3 given, Vector3 random) => mode switch
    {
        TranslationMode.XAxis => Vector3.UnitX,
        TranslationMode.YAxis => Vector3.UnitY,
        TranslationMode.ZAxis => Vector3.UnitZ,
        TranslationMode.Vector => given,
        _ => random,
    };
}
