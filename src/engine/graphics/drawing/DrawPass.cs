using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>
/// Draw calls in order: by queue, then opaque ones from near to far and transparent ones from far to near.
/// </summary>
public sealed class DrawPass
{
    private readonly List<DrawBatch> _batches = [];
    private readonly List<DrawBatch> _pool = [];
    private readonly Dictionary<DrawKey, DrawBatch> _shared = [];

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    internal void Clear()
    {
        foreach (var batch in _batches)
        {
            batch.Items.Clear();
            batch.Key = default;
        }

        _batches.Clear();
        _shared.Clear();
    }

    internal void Add(in DrawKey key, ReadOnlySpan<DrawInstance> instances, float distance)
    {
        var material = key.Material;
        float depth = material.IsTransparent ? -distance : distance;

        // Opaque and additive surfaces look the same in any order; the rest need their own place in the line.
        bool canShare = !material.IsTransparent || material.Blending == Blending.Additive;
        if (!canShare || !_shared.TryGetValue(key, out var batch))
        {
            if (_pool.Count == _batches.Count)
                _pool.Add(new DrawBatch());
            batch = _pool[_batches.Count];
            (batch.Key, batch.Order) = (key, (material.Queue, depth, _batches.Count));
            _batches.Add(batch);
            if (canShare)
                _shared.Add(key, batch);
        }

        batch.Items.AddRange(instances);
        batch.Order = batch.Order with { Depth = MathF.Min(batch.Order.Depth, depth) };
    }

    /// <summary>Sorts the batches, and joins those that then are neighbours and alike.</summary>
    internal void Finish()
    {
        _batches.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        for (int i = 1, kept = 0; i < _batches.Count; i++)
        {
            if (_batches[i].Key != _batches[kept].Key)
            {
                kept = i;
                continue;
            }

            _batches[kept].Items.AddRange(_batches[i].Instances);
            _batches[i].Items.Clear();
        }

        _batches.RemoveAll(static batch => batch.Items.Count == 0);
    }
}
