/*
 * Turns inlet calls into a new target for a SmoothFollow, which does the moving in its own
 * updates. Each subclass pairs serialized transforms with inlets that hand them to Follow. No
 * state is kept about the current choice, so the latest accepted call decides.
 */
using Vorn.Motion;
using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Sends a follower to one of several fixed transforms. An empty one makes it stay where it is.</summary>
public abstract class SmoothFollowSwitch : NodeBase
{
    [Serialized] private SmoothFollow? _smoothFollow;

    /// <summary>
    /// Assigns the target and nothing more, so the follower sets out from its present pose, and a
    /// spring keeps the speed it had. A null is passed on on purpose: SmoothFollow skips its update
    /// without a target, which halts the entity even halfway.
    /// </summary>
    protected void Follow(Transform? target)
    {
        // A call while this node is disabled is dropped, not saved, so enabling the node later
        // does not catch up on it.
        if (Enabled && _smoothFollow.Exists())
            _smoothFollow.target = target;
    }
}

/// <summary>Slides something into and out of view.</summary>
public sealed class SmoothFollowOut : SmoothFollowSwitch
{
    [Serialized] private Transform? _visible;
    [Serialized] private Transform? _hidden;

    [Inlet] public void Visible() => Follow(_visible);
    [Inlet] public void Hidden() => Follow(_hidden);
}

/// <summary>Poses a button by its state.</summary>
public sealed class SmoothFollowButtonOut : SmoothFollowSwitch
{
    [Serialized] private Transform? _normal;
    [Serialized] private Transform? _over;
    [Serialized] private Transform? _overStatic;
    [Serialized] private Transform? _pressed;
    [Serialized] private Transform? _drag;
    [Serialized] private Transform? _showFrom;
    [Serialized] private Transform? _hideTo;

    /// <summary>
    /// A new value counts from the next ShowFrom call; a follower already sent there keeps the
    /// earlier transform.
    /// </summary>
    public Transform? showFrom { get => _showFrom; set => _showFrom = value; }
    public Transform? hideTo { get => _hideTo; set => _hideTo = value; }

    /// <summary>
    /// The states have no ranking: Pressed followed by Over leaves the button in the over pose, so
    /// the wiring must call them in the right order.
    /// </summary>
    [Inlet] public void Normal() => Follow(_normal);
    [Inlet] public void Over() => Follow(_over);
    [Inlet] public void OverStatic() => Follow(_overStatic);
    [Inlet] public void Pressed() => Follow(_pressed);
    [Inlet] public void Drag() => Follow(_drag);
    [Inlet] public void ShowFrom() => Follow(_showFrom);
    [Inlet] public void HideTo() => Follow(_hideTo);
}

/// <summary>Moves a camera between up to ten viewpoints.</summary>
public sealed class SmoothFollowCameraOut : SmoothFollowSwitch
{
    [Serialized] private Transform? _target1;
    [Serialized] private Transform? _target2;
    [Serialized] private Transform? _target3;
    [Serialized] private Transform? _target4;
    [Serialized] private Transform? _target5;
    [Serialized] private Transform? _target6;
    [Serialized] private Transform? _target7;
    [Serialized] private Transform? _target8;
    [Serialized] private Transform? _target9;
    [Serialized] private Transform? _target10;

    /// <summary>
    /// An unused slot is not ignored. If Target7 is called with _target7 empty while the camera is
    /// between two viewpoints, it stops there.
    /// </summary>
    [Inlet] public void Target1() => Follow(_target1);
    [Inlet] public void Target2() => Follow(_target2);
    [Inlet] public void Target3() => Follow(_target3);
    [Inlet] public void Target4() => Follow(_target4);
    [Inlet] public void Target5() => Follow(_target5);
    [Inlet] public void Target6() => Follow(_target6);
    [Inlet] public void Target7() => Follow(_target7);
    [Inlet] public void Target8() => Follow(_target8);
    [Inlet] public void Target9() => Follow(_target9);
    [Inlet] public void Target10() => Follow(_target10);
}

/// <summary>Moves an obstacle between its rest and three other poses.</summary>
public sealed class SmoothFollowObstacleOut : SmoothFollowSwitch
{
    [Serialized] private Transform? _zero;
    [Serialized] private Transform? _pos_1;
    [Serialized] private Transform? _pos_2;
    [Serialized] private Transform? _pos_3;

    /// <summary>
    /// The rest pose is a transform like the others, not the origin. The follower reads its
    /// target's pose in each update, so moving that transform moves the obstacle with it.
    /// </summary>
    [Inlet] public void Zero() => Follow(_zero);
    [Inlet] public void Position1() => Follow(_pos_1);
    [Inlet] public void Position2() => Follow(_pos_2);
    [Inlet] public void Position3() => Follow(_pos_3);
}
