using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>What the weighted lists of all value types have in common.</summary>
public abstract class RandomListBase : NodeBase
{
    protected const float MaxWeight = 2f;

    /// <summary>Fires in place of a value when every weight is 0.</summary>
    [Serialized, Outlet] private VoidEvent _outOfRange = new();

    protected void InvokeOutOfRange() => _outOfRange.Invoke();

    [Serializable]
    public abstract class ItemBase
    {
        /// <summary>Its share of the draws against the others', 0 to 2.</summary>
        public float Weight = 1f;

        /// <summary>The sum of the weights up to and including this one, as of the last draw.</summary>
        internal float WeightTotal { get; set; }
    }
}

/// <summary>Draws one of its values at each bang.</summary>
public abstract class RandomListBase<T> : RandomListBase
{
    [Serialized] private Item[] _list = [];

    [Inlet]
    public void Bang()
    {
        if (_list.Length == 0)
            return;

        float total = 0f;
        foreach (var item in _list)
            item.WeightTotal = total += item.Weight;

        if (total == 0f)
            InvokeOutOfRange();
        else
            Invoke(FirstReaching(RandomSource.Game.Range(0f, total)).Value);
    }

    /// <summary>Takes the item's index in x and its new weight in y.</summary>
    [Inlet]
    public void SetWeight(Vector3 indexAndWeight)
    {
        if (_list.Length == 0)
            return;

        int index = Scalar.RoundToInt(Scalar.Clamp(indexAndWeight.X, 0f, _list.Length - 1));
        _list[Math.Max(index, 0)].Weight = Scalar.Clamp(indexAndWeight.Y, 0f, MaxWeight);
    }

    [Inlet]
    public void SetAllWeights(float weight)
    {
        foreach (var item in _list)
            item.Weight = weight;
    }

    protected abstract void Invoke(T value);

    private Item FirstReaching(float sum)
    {
        var (low, high) = (0, _list.Length - 1);
        while (low < high)
        {
            int middle = (low + high) / 2;
            (low, high) = _list[middle].WeightTotal < sum ? (middle + 1, high) : (low, middle);
        }

        return _list[low];
    }

    [Serializable]
    public sealed class Item : ItemBase
    {
        public T Value = default!;
    }
}
