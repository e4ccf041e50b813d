using System.Collections;

namespace Ostrevan;

/// <summary>A routine step that lasts until a begin/end style operation calls back, from any thread.</summary>
public sealed class WaitForAsyncCalback : IEnumerator
{
    private IAsyncResult? _asyncResult;
    private volatile bool _isProcessing = true;

    /// <summary>Set it to what the operation's begin call returned.</summary>
    public IAsyncResult? Result
    {
        get => _asyncResult;
        set
        {
            _asyncResult = value;
            if (value is { CompletedSynchronously: true })
                _isProcessing = false;
        }
    }

    public object? Current => null;

    /// <summary>Pass this as the operation's completion callback.</summary>
    public void Callback(IAsyncResult result)
    {
        _asyncResult = result;
        _isProcessing = false;
    }

    public bool MoveNext() => _isProcessing;

    public void Reset()
    {
        _asyncResult = null;
        _isProcessing = true;
    }
}
