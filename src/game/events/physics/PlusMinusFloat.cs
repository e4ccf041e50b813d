namespace Ostrevan;

/// <summary>A value with a random spread, which keeps its last draw.</summary>
[Serializable]
public sealed class PlusMinusFloat
{
    /// <summary>The middle of the range.</summary>
    public float Value = 10f;

    /// <summary>Half the range's width.</summary>
    public float PlusMinus;

    private float _randomValue;

    public void UpdateRandomValue() => _randomValue = RandomTools.PlusMinus(Value, PlusMinus);

    /// <summary>The last draw; 0 before the first.</summary>
    public float GetRandomValue() => _randomValue;
}
