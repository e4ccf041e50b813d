namespace Ostrevan.Engine;

/// <summary>A web request under way. It completes on the main thread, with or without success.</summary>
public sealed class WebOperation : AsyncOperation
{
    /// <summary>The HTTP status; 0 when no answer came.</summary>
    public int Status { get; internal set; }

    /// <summary>The body of the answer, also of a refusal.</summary>
    public string Text { get; internal set; } = "";

    /// <summary>Null when the server answered with success.</summary>
    public string? Error { get; internal set; }
}

public static class Web
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    /// <summary>What carries the requests; tests put their own here.</summary>
    public static HttpMessageHandler Transport { get => field ??= new SocketsHttpHandler(); set; }

    public static WebOperation Send(HttpRequestMessage request)
    {
        var operation = new WebOperation();
        _ = Exchange(request, operation);
        return operation;
    }

    private static async Task Exchange(HttpRequestMessage request, WebOperation operation)
    {
        try
        {
            using var client = new HttpClient(Transport, disposeHandler: false) { Timeout = Timeout };
            using var response = await client.SendAsync(request).ConfigureAwait(false);
            operation.Status = (int)response.StatusCode;
            operation.Text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            operation.Error = response.IsSuccessStatusCode ? null : $"HTTP {operation.Status} {response.ReasonPhrase}";
        }
        catch (Exception exception)
        {
            operation.Error = exception.Message;
        }

        MainThread.Post(operation.Complete);
    }
}
