using System.Text;

namespace Aldmere.Engine;

/// <summary>How a web request stands or ended.</summary>
public enum WebResult
{
    InProgress,
    Success,
    ConnectionError,
    ProtocolError,
    DataProcessingError,
}

/// <summary>
/// One HTTP request, or the reading of a <c>file:</c> address. The transfer runs in the background; the request
/// ends, and its results appear, on the main thread. It never throws: a failure is in <see cref="Error"/>.
/// </summary>
public partial class WebRequest(string url, string method = "GET") : AsyncOperation, IDisposable
{
    private static int runningTransfers;

    private readonly CancellationTokenSource abort = new();
    private bool isSent;
    private Action<Action> postHome = MainThread.Post;

    /// <summary>Whether any request is still sending or receiving.</summary>
    public static bool AnyInTransfer => Volatile.Read(ref runningTransfers) > 0;

    public string Url => url;

    public Dictionary<string, string> RequestHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>What is uploaded, if anything.</summary>
    public byte[]? Body { get; set; }

    /// <summary>Sees the body piece by piece, on a background thread, while it arrives.</summary>
    public DownloadHandler? DownloadHandler { get; set; }

    /// <summary>The real seconds after which the request gives up; 0 waits for ever.</summary>
    public float Timeout { get; set; }

    public WebResult Result { get; private set; }

    public bool IsSuccess => Result == WebResult.Success;

    /// <summary>Why the request failed; null while it has not.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status; 0 when no response arrived.</summary>
    public int ResponseCode { get; private set; }

    public Dictionary<string, string> ResponseHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>How much of the body has arrived so far.</summary>
    public long DownloadedBytes { get; private set; }

    public byte[] Data { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Data).TrimStart('\uFEFF');

    public static WebRequest Get(string url) => new(url);

    public static WebRequest Head(string url) => new(url, "HEAD");

    /// <summary>Starts the request, and gives it back to be yielded or awaited.</summary>
    public WebRequest Send()
    {
        if (isSent)
            return this;

        isSent = true;
        postHome = MainThread.PosterOfNow();
        if (Timeout > 0)
            abort.CancelAfter(TimeSpan.FromSeconds(Timeout));

        Interlocked.Increment(ref runningTransfers);
        Task.Run(() => Transfer(abort.Token)).ContinueWith(HandOver, TaskScheduler.Default);
        return this;
    }

    /// <summary>Ends a request that is under way; it then fails with a connection error.</summary>
    public void Abort() => abort.Cancel();

    public void Dispose()
    {
        Abort();
        GC.SuppressFinalize(this);
    }

    /// <summary>Lets go of the received bytes, for a request that has made of them all that is wanted.</summary>
    private protected void ForgetData() => Data = [];

    /// <summary>Turns the received <see cref="Data"/> into something, on the main thread.</summary>
    /// <exception cref="InvalidDataException">The data are not what was asked for.</exception>
    private protected virtual void Process() { }

    private void HandOver(Task<byte[]> transfer)
    {
        // Reading the failure here marks it seen, so it is not reported again if a reset drops the posted finish.
        _ = transfer.Exception;
        postHome(() => Finish(transfer));
        Interlocked.Decrement(ref runningTransfers);
    }

    private void Finish(Task<byte[]> transfer)
    {
        var failure = transfer.Exception?.InnerException?.Message;
        if (abort.IsCancellationRequested || !transfer.IsCompletedSuccessfully)
            (Result, Error) = (WebResult.ConnectionError, failure ?? "The request was aborted or timed out.");
        else
            (Result, Error) = Accept(transfer.GetAwaiter().GetResult());

        Complete();
    }

    private (WebResult, string?) Accept(byte[] data)
    {
        Data = data;
        if (ResponseCode >= FirstErrorStatus)
            return (WebResult.ProtocolError, $"HTTP status {ResponseCode}");

        try
        {
            Process();
            return (WebResult.Success, null);
        }
        catch (InvalidDataException error)
        {
            EngineLog.Warning(error.Message);
            return (WebResult.DataProcessingError, error.Message);
        }
    }
}
