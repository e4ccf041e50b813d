namespace Ostrevan;

/// <summary>One channel of a camera: the sum of its parameters. In content it is just their list.</summary>
[Serializable]
public class CameraParameterArray : IReadFromContent
{
    [Serialized] private CameraParameter[] _cameraParameters = [];

    public float Value { get; private set; }

    public void UpdateValue(in CameraRatios ratios, float weight)
    {
        Value = 0f;
        foreach (var parameter in _cameraParameters)
        {
            if (!parameter.IsActive)
                continue;

            parameter.UpdateValue(ratios, weight);
            Value += parameter.Value * parameter.Weight;
        }
    }

    public virtual void Read(DataNode node, ContentReader reader) =>
        _cameraParameters = reader.Read<CameraParameter[]>(node) ?? [];
}

/// <summary>How an event's channel is laid over the state's.</summary>
public enum CameraParameterType
{
    Add,
    Multiply,
}

/// <summary>One channel of a camera event. It adds, unless it is written <c>{ Multiply: parameters }</c>.</summary>
[Serializable]
public sealed class CameraParameterArrayTyped : CameraParameterArray
{
    public CameraParameterType Type;

    public override void Read(DataNode node, ContentReader reader)
    {
        var factors = node is DataMap { Count: 1 } map ? map[nameof(CameraParameterType.Multiply)] : null;
        Type = factors is null ? CameraParameterType.Add : CameraParameterType.Multiply;
        base.Read(factors ?? node, reader);
    }
}
