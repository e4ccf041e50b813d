namespace Ostrevan;

/// <summary>An entry of a <see cref="WeighedArray{TData, TElement}"/>.</summary>
[Serializable]
public class WeighedObject<TObject>
{
    public TObject Value = default!;

    /// <summary>Its share of the draws, relative to the other entries.</summary>
    public float Weight;

    /// <summary>The sum of the weights up to and including this one.</summary>
    public float CumulativeWeight { get; set; }
}

/// <summary>A table to draw from by weight. Call <see cref="CalculateWeights"/> before the first draw.</summary>
[Serializable]
public class WeighedArray<TData, TElement> where TElement : WeighedObject<TData>, new()
{
    [Serialized] private TElement[] _data = [];

    private float _totalWeight;

    public void CalculateWeights()
    {
        _totalWeight = 0f;
        foreach (var entry in _data)
            entry.CumulativeWeight = _totalWeight += entry.Weight;
    }

    public TData RandomValue() => Value(RandomSource.Game.NextFloat() * _totalWeight);

    /// <summary>The value of the first entry that reaches that cumulative weight, or else of the last.</summary>
    public TData Value(float cumulativeWeight)
    {
        var (low, high) = (0, _data.Length - 1);
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (_data[middle].CumulativeWeight >= cumulativeWeight)
                high = middle;
            else
                low = middle + 1;
        }

        return _data[high].Value;
    }
}
