namespace Ostrevan;

/// <summary>Which of the crowd's quantities drives a parameter.</summary>
public enum CameraParameterBinding
{
    None,
    SpeedFactor,
    RunnersCount,
    CameraAngle,
    Turn,
}

/// <summary>The crowd's quantities, each as a ratio in 0..1.</summary>
public readonly record struct CameraRatios(float SpeedFactor, float RunnersCount, float CameraAngle, float Turn);

/// <summary>
/// One term of a camera channel. In content it is a number, or a binding with its two ends: <c>Turn: [-2, 2]</c>.
/// </summary>
[Serializable]
public sealed class CameraParameter : IReadFromContent
{
    /// <summary>A factor on its share of the channel.</summary>
    public float Weight = 1f;

    [Serialized] private CameraParameterBinding _binding;

    /// <summary>From the bound ratio to the value.</summary>
    [Serialized] private MinMaxCurve _curve = new();

    /// <summary>The value without a binding.</summary>
    [Serialized] private float _constant;

    public bool IsActive = true;

    public float Value { get; private set; }

    public void UpdateValue(in CameraRatios ratios, float weight)
    {
        float? value = _binding switch
        {
            CameraParameterBinding.None => _constant,
            CameraParameterBinding.SpeedFactor => _curve.GetValue(ratios.SpeedFactor),
            CameraParameterBinding.RunnersCount => _curve.GetValue(ratios.RunnersCount),
            CameraParameterBinding.CameraAngle => _curve.GetValue(ratios.CameraAngle),
            CameraParameterBinding.Turn => _curve.GetValue(ratios.Turn),
            _ => null,
        };
        Value = value * Scalar.Clamp01(weight) ?? Value;
    }

    void IReadFromContent.Read(DataNode node, ContentReader reader)
    {
        if (node is not DataMap map)
        {
            _constant = reader.Read<float>(node);
            return;
        }

        foreach (var binding in Enum.GetValues<CameraParameterBinding>())
        {
            if (map[binding.ToString()] is not { } ends)
                continue;

            if (reader.ReadNumbers(ends, 2, 2) is [var min, var max])
                (_binding, _curve.Min, _curve.Max) = (binding, min, max);
            reader.ReadFields(_curve, map.Filter(static name => name == nameof(MinMaxCurve.Curve)));
            map = map.Without(binding.ToString(), nameof(MinMaxCurve.Curve));
            break;
        }

        reader.ReadFields(this, map);
    }
}
