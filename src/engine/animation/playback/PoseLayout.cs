namespace Ostrevan.Engine;

/// <summary>
/// Gives everything that a graph moves its place in a pose, which is a row of numbers: nine for an entity (offset,
/// angles and scale factors) and one for any other value.
/// </summary>
internal sealed class PoseLayout
{
    public const int Angles = 3;
    public const int Scales = 6;

    private static readonly string[] EntityChannels =
        ["x", "y", "z", "pitch", "yaw", "roll", "width", "height", "depth"];

    public List<Node> Nodes { get; } = [];

    /// <summary>Blend shapes and numbers of components, by the entity's path and their own name.</summary>
    public List<(string Path, string Member, int Channel)> Values { get; } = [];

    /// <summary>The pose that changes nothing.</summary>
    public List<float> Neutral { get; } = [];

    /// <summary>The places that a track such as "Head.yaw" writes to. They are made when first asked for.</summary>
    public IEnumerable<int> ChannelsOf(string target)
    {
        int dot = target.IndexOf('.');
        var (path, member) = (target[..Math.Max(dot, 0)], target[(dot + 1)..]);
        int first = member == "scale" ? Scales : Array.IndexOf(EntityChannels, member);
        if (first < 0)
            return [ValueChannel(path, member)];

        var node = NodeAt(path);
        node.Moves |= first < Angles;
        node.Turns |= first is >= Angles and < Scales;
        node.Grows |= first >= Scales;
        return Enumerable.Range(node.Channel + first, member == "scale" ? 3 : 1);
    }

    /// <summary>Moves a pose toward another, its angles the short way round.</summary>
    public void Blend(Span<float> pose, ReadOnlySpan<float> target, float weight)
    {
        foreach (var node in Nodes)
        {
            for (int i = node.Channel + Angles; i < node.Channel + Scales; i++)
                pose[i] += 360f * MathF.Round((target[i] - pose[i]) / 360f);
        }

        for (int i = 0; i < pose.Length; i++)
            pose[i] += (target[i] - pose[i]) * weight;
    }

    private Node NodeAt(string path)
    {
        if (Nodes.Find(node => node.Path == path) is { } known)
            return known;

        Nodes.Add(new Node(path, Neutral.Count));
        Neutral.AddRange(0f, 0f, 0f, 0f, 0f, 0f, 1f, 1f, 1f);
        return Nodes[^1];
    }

    private int ValueChannel(string path, string member)
    {
        if (Values.FindIndex(value => value.Path == path && value.Member == member) is >= 0 and var known)
            return Values[known].Channel;

        Values.Add((path, member, Neutral.Count));
        Neutral.Add(0f);
        return Values[^1].Channel;
    }

    /// <summary>An entity, and which parts of its pose any clip touches; the others are left alone.</summary>
    public sealed record Node(string Path, int Channel)
    {
        public bool Moves { get; set; }
        public bool Turns { get; set; }
        public bool Grows { get; set; }
    }
}
