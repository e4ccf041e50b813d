/*
 * Applies one random force and one random torque to the Rigidbody of its entity whenever Add is
 * called. Each axis has its own range, a middle value and a spread; Add draws all six anew, scales
 * the two vectors by their multipliers and turns them if they are meant in the body's axes. The
 * properties write straight into those ranges, so a change counts from the next Add.
 */
namespace Ostrevan;

/// <summary>Gives the body on its entity a random push and spin, each time a wire asks.</summary>
public sealed class AddForce : Behaviour
{
    /// <summary>Whether the axes are the body's rather than the world's.</summary>
    [Serialized] private bool _isLocal;

    /// <summary>
    /// A new range has the middle 10 and no spread, so an axis that should do nothing must be set
    /// to 0.
    /// </summary>
    [Serialized] private PlusMinusFloat _torqueX = new();
    [Serialized] private PlusMinusFloat _torqueY = new();
    [Serialized] private PlusMinusFloat _torqueZ = new();
    [Serialized] private float _torqueMultiplier = 1f;
    [Serialized] private PlusMinusFloat _forceX = new();
    [Serialized] private PlusMinusFloat _forceY = new();
    [Serialized] private PlusMinusFloat _forceZ = new();
    [Serialized] private float _forceMultiplier = 1f;

    /// <summary>For force and torque alike.</summary>
    [Serialized] private ForceMode _forceMode = ForceMode.Impulse;

    // The last draws, before the multipliers.
    private Vector3 _torque, _force;

    public bool IsLocal { get => _isLocal; set => _isLocal = value; }

    public float TorqueX { get => _torqueX.Value; set => _torqueX.Value = value; }
    public float TorqueY { get => _torqueY.Value; set => _torqueY.Value = value; }
    public float TorqueZ { get => _torqueZ.Value; set => _torqueZ.Value = value; }
    /// <summary>
    /// Half the width of the range: a TorqueX of 10 with a TorqueXRandom of 3 draws between 7 and
    /// 13.
    /// </summary>
    public float TorqueXRandom { get => _torqueX.PlusMinus; set => _torqueX.PlusMinus = value; }
    public float TorqueYRandom { get => _torqueY.PlusMinus; set => _torqueY.PlusMinus = value; }
    public float TorqueZRandom { get => _torqueZ.PlusMinus; set => _torqueZ.PlusMinus = value; }
    public float TorqueMultiplier { get => _torqueMultiplier; set => _torqueMultiplier = value; }

    public float ForceX { get => _forceX.Value; set => _forceX.Value = value; }
    public float ForceY { get => _forceY.Value; set => _forceY.Value = value; }
    public float ForceZ { get => _forceZ.Value; set => _forceZ.Value = value; }
    public float ForceXRandom { get => _forceX.PlusMinus; set => _forceX.PlusMinus = value; }
    public float ForceYRandom { get => _forceY.PlusMinus; set => _forceY.PlusMinus = value; }
    public float ForceZRandom { get => _forceZ.PlusMinus; set => _forceZ.PlusMinus = value; }
    public float ForceMultiplier { get => _forceMultiplier; set => _forceMultiplier = value; }

    public void Add()
    {
        _torque = new Vector3(Draw(_torqueX), Draw(_torqueY), Draw(_torqueZ));
        _force = new Vector3(Draw(_forceX), Draw(_forceY), Draw(_forceZ));
        // The multiplier scales the spread too: 10 plus or minus 3, times 2, gives 14 to 26.
        var torque = _torque * _torqueMultiplier;
        var force = _force * _forceMultiplier;
        var body = Entity.Require<Rigidbody>();
        // The rotation turns a vector in the body's axes into world axes; identity leaves it as it
        // is.
        var axes = _isLocal ? body.Rotation : Quaternion.Identity;
        body.AddForce(axes * force, _forceMode);
        body.AddTorque(axes * torque, _forceMode);
    }

    private static float Draw(PlusMinusFloat range)
    {
        // The range stores its draw and GetRandomValue only reads it back, so without this step
        // the old value would be repeated.
        range.UpdateRandomValue();
        return range.GetRandomValue();
    }
}
