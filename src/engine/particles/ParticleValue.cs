namespace Ostrevan.Engine;

/// <summary>
/// A setting that is drawn anew each time it is used. In content: a number, <c>[min, max]</c>, or all its fields.
/// </summary>
[Serializable]
public struct ParticleValue(float min, float max) : IReadFromContent
{
    public float Min = min;
    public float Max = max;

    /// <summary>A factor over one pass of the system, 0..1; none without keys.</summary>
    public Curve? OverDuration;

    /// <summary>The most that a draw can give.</summary>
    public readonly float Largest
    {
        get
        {
            const int samples = 64;
            float largest = float.MinValue;
            for (int i = 0; i <= samples; i++)
            {
                float factor = FactorAt(i / (float)samples);
                largest = MathF.Max(largest, MathF.Max(Min * factor, Max * factor));
            }

            return largest;
        }
    }

    public static implicit operator ParticleValue(float constant) => new(constant, constant);

    internal readonly float Draw(float progress) =>
        (Min == Max ? Min : RandomSource.Effects.Range(Min, Max)) * FactorAt(progress);

    void IReadFromContent.Read(DataNode node, ContentReader reader)
    {
        if (node is DataMap map)
        {
            object fields = this;
            reader.ReadFields(fields, map);
            this = (ParticleValue)fields;
        }
        else if (node is DataScalar)
        {
            this = reader.Read<float>(node);
        }
        else if (reader.ReadNumbers(node, 2, 2) is [var low, var high])
        {
            this = new ParticleValue(low, high);
        }
    }

    private readonly float FactorAt(float progress) =>
        OverDuration is { Keys: not [] } curve ? curve.Evaluate(progress) : 1f;
}
