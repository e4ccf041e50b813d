/*
 * Ties the channels of a pose, a flat run of floats, to transforms, blend shapes and float members
 * below a root. The constructor resolves each path once, keeps each joint's local pose and writes
 * the values it finds into Rest, so that Apply needs no lookup by name. Joint channels are
 * relative to the kept pose while value channels are absolute, so build the rig before anything
 * has moved the entities.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Ostrevan.Engine;

/// <summary>Ties the numbers of a pose to the entities below one animator. It takes them to be at rest.</summary>
internal sealed class Rig
{
    /// <summary>
    /// Compiled once per member and shared by all rigs, which spares Apply the cost of reflection.
    /// </summary>
    private static readonly Dictionary<MemberInfo, Action<Component, float>> Setters = [];

    private readonly List<Joint> _joints = [];
    private readonly List<(int Channel, Component Owner, Action<Component, float> Set)> _values = [];

    public Rig(PoseLayout layout, Transform root)
    {
        // A copy, because the binding below overwrites channels in it and the layout's Neutral
        // must stay as it is.
        Rest = [.. layout.Neutral];
        foreach (var node in layout.Nodes)
        {
            if (Find(root, node.Path) is { } found)
                _joints.Add(new Joint(node, found, found.LocalPosition, found.LocalRotation, found.LocalScale));
            else
                Missing.Add(node.Path);
        }

        foreach (var (path, member, channel) in layout.Values)
        {
            // Blend shapes are tried first, so a shape hides a float member of the same name.
            if (Find(root, path)?.Entity is not { } entity
                || !(TryBindBlendShape(entity, member, channel) || TryBindNumber(entity, member, channel)))
                Missing.Add($"{path}.{member}");
        }
    }

    /// <summary>The pose that leaves everything as it was found.</summary>
    public float[] Rest { get; }

    /// <summary>What the clips name but the entities lack.</summary>
    public List<string> Missing { get; } = [];

    public void Apply(ReadOnlySpan<float> pose)
    {
        foreach (var (node, transform, position, rotation, scale) in _joints)
        {
            var own = pose[node.Channel..];
            if (node.Moves || node.Turns)
            {
                var angles = new Vector3(own[PoseLayout.Angles..]);
                // Offsets start from the kept pose, not the current one, so nothing adds up over
                // frames: a rest x of 2 with 0.5 in the channel gives 2.5 each time. A part that
                // the node does not animate gets its current value back.
                transform.SetLocalPose(
                    node.Moves ? position + new Vector3(own) : transform.LocalPosition,
                    node.Turns ? rotation * Quaternion.Euler(angles) : transform.LocalRotation);
            }

            if (node.Grows)
                transform.LocalScale = scale * new Vector3(own[PoseLayout.Scales..]);
        }

        foreach (var (channel, owner, set) in _values)
        {
            // The owner may have been destroyed since it was bound.
            if (owner.Exists())
                set(owner, pose[channel]);
        }
    }

    private static Transform? Find(Transform root, string path) =>
        path.Length == 0 ? root : root.Find(path) ?? root.FindDescendant(path);

    private static Action<Component, float> SetterOf(MemberInfo member)
    {
        if (Setters.TryGetValue(member, out var known))
            return known;

        var (owner, value) = (Expression.Parameter(typeof(Component)), Expression.Parameter(typeof(float)));
        // The setter takes any Component, so it must cast to the declaring type before it can
        // reach the member.
        var place = Expression.MakeMemberAccess(Expression.Convert(owner, member.DeclaringType!), member);
        return Setters[member] =
            Expression.Lambda<Action<Component, float>>(Expression.Assign(place, value), owner, value).Compile();
    }

    private bool TryBindBlendShape(Entity entity, string name, int channel)
    {
        // FindIndex gives -1 for an unknown name, which fails the pattern and lets TryBindNumber
        // have its turn.
        if (entity.Get<SkinnedMeshRenderer>() is not { Mesh: { } mesh } renderer
            || Array.FindIndex(mesh.BlendShapes, shape => shape.Name == name) is not (>= 0 and var index))
            return false;

        Rest[channel] = renderer.GetBlendShapeWeight(index);
        _values.Add((channel, renderer, (_, weight) => renderer.SetBlendShapeWeight(index, weight)));
        return true;
    }

    private bool TryBindNumber(Entity entity, string name, int channel)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var component in entity.Components)
        {
            var member = component.GetType().GetMember(name, flags).FirstOrDefault();
            object? current = member switch
            {
                PropertyInfo { CanRead: true, CanWrite: true } property => property.GetValue(component),
                FieldInfo { IsInitOnly: false } field => field.GetValue(component),
                _ => null,
            };
            // Also skips a null from the switch above, so a read-only or non-float member does not
            // end the search: the next component is tried.
            if (current is not float rest)
                continue;

            Rest[channel] = rest;
            _values.Add((channel, component, SetterOf(member!)));
            return true;
        }

        return false;
    }

    private sealed record Joint(
        PoseLayout.Node Node, Transform Transform, Vector3 Position, Quaternion Rotation, Vector3 Scale);
}
