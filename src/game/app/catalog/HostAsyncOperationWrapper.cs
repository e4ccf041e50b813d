namespace Ostrevan;

/// <summary>Lets an engine operation run as a catalog operation.</summary>
public sealed class HostAsyncOperationWrapper(AsyncOperation? asyncOperation) : CatalogOperation<AsyncOperation>
{
    private readonly AsyncOperation? _asyncOperation = asyncOperation;

    protected override void Execute()
    {
        if (_asyncOperation is null)
            Complete(null);
        else
            _asyncOperation.Completed += Complete;
    }
}
