namespace Ostrevan;

/// <summary>Merges still scenery into a few draw calls.</summary>
public sealed class StaticBatchUtility : Behaviour
{
    /// <summary>Whether it batches when it is created.</summary>
    public bool BatchOnAwake = true;

    /// <summary>Whether it takes the list instead of everything below itself.</summary>
    public bool BatchFromList;

    public Entity?[] staticObjects = [];

    public void Batch() => StaticBatching.Combine(BatchFromList ? staticObjects : [Entity], Entity);

    protected override void WhenCreated()
    {
        if (BatchOnAwake)
            Batch();
    }
}
