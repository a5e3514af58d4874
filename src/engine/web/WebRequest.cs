namespace Quil.Engine;

/// <summary>One HTTP exchange. It never throws for a remote failure, and ends on the main thread in a later frame.</summary>
public sealed class WebRequest(string url, string method = "GET", DownloadHandler? handler = null) : IDisposable
{
    private readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource cancellation = new();
    private AsyncOperation? operation;
    private volatile float progress;

    public static NetworkReachability Reachability => Host.Current.Web.Reachability;

    public string Url { get; set; } = url;

    public string Method { get; } = method;

    public DownloadHandler Handler { get; } = handler ?? new BufferHandler();

    public byte[]? Body { get; set; }

    public string? ContentType
    {
        get => GetHeader("Content-Type");
        set => SetHeader("Content-Type", value);
    }

    public bool IsDone => operation is { IsDone: true };

    /// <summary>The HTTP status; 0 when there was no response, or the bundle cache answered.</summary>
    public int StatusCode { get; private set; }

    public bool IsHttpError => StatusCode >= 400;

    /// <summary>No complete response arrived.</summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>What went wrong: no response, an error status, or a body that the handler could not use.</summary>
    public string? Error { get; private set; }

    public float Progress => IsDone ? 1 : progress;

    public int DownloadedBytes => Handler.Bytes.Length;

    public string? GetHeader(string name) => headers.GetValueOrDefault(name);

    /// <summary>Sets a request header; null removes it.</summary>
    public void SetHeader(string name, string? value)
    {
        if (value is null)
            headers.Remove(name);
        else
            headers[name] = value;
    }

    public AsyncOperation Send()
    {
        operation = operation is null ? new AsyncOperation() : throw new InvalidOperationException("A request is sent once.");
        if (Handler.TryServeLocally(Url))
        {
            GameLoop.Post(operation.Complete);
        }
        else
        {
            Exchange().ContinueOnMainThread(exchange =>
            {
                Receive(exchange);
                operation.Complete();
            });
        }

        return operation;
    }

    /// <summary>Gives up a running request, which then ends as a network error. What has arrived stays readable.</summary>
    public void Dispose() => cancellation.Cancel();

    private Task<WebReply> Exchange() => Host.Current.Web.SendAsync(
        new WebMessage(Url, Method, headers.ToDictionary(StringComparer.OrdinalIgnoreCase), Body),
        share => progress = share,
        cancellation.Token);

    private void Receive(Task<WebReply> exchange)
    {
        if (!exchange.IsCompletedSuccessfully || cancellation.IsCancellationRequested)
        {
            IsNetworkError = true;
            Error = exchange.Exception?.GetBaseException().Message ?? "The request was given up.";
            return;
        }

        (StatusCode, Handler.Bytes) = exchange.Result;
        if (StatusCode is < 200 or > 299)
        {
            Error = $"HTTP status {StatusCode}";
            return;
        }

        try
        {
            Handler.Decode(Url);
        }
        catch (Exception damage)
        {
            // The decoders are fed by strangers and fail in many ways.
            Error = damage.Message;
            EngineLog.Warning($"The download of {LogText.Escaped(Url)} is damaged: {LogText.Escaped(Error)}");
        }
    }
}
