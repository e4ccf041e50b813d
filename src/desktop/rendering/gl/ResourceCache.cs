namespace Ostrevan.Desktop;

/// <summary>
/// Holds the graphics card's copy of each asset, and frees those that have not been drawn for a while.
/// </summary>
internal sealed class ResourceCache<TAsset, TCopy>(Func<TCopy> create)
    where TAsset : class
    where TCopy : IDisposable
{
    private const int PicturesBetweenSweeps = 600;

    private readonly Dictionary<TAsset, TCopy> _copies = [];
    private readonly HashSet<TAsset> _used = [];
    private int _pictures;

    public TCopy this[TAsset asset]
    {
        get
        {
            _used.Add(asset);
            return _copies.TryGetValue(asset, out var copy) ? copy : _copies[asset] = create();
        }
    }

    public void EndPicture()
    {
        if (++_pictures % PicturesBetweenSweeps != 0)
            return;

        foreach (var (asset, copy) in _copies)
        {
            if (_used.Contains(asset))
                continue;

            copy.Dispose();
            _copies.Remove(asset);
        }

        _used.Clear();
    }
}
