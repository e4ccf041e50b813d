namespace Ostrevan;

/// <summary>Lets an engine operation run as a catalog operation.</summary>
public sealed class HostAsyncOperationWrapper(AsyncOperation? asyncOperation) : CatalogOperation<AsyncOperation>
{
    protected override void Execute()
    {
        if (asyncOperation is null)
            Complete(null);
        else
            asyncOperation.Completed += Complete;
    }
}
