namespace Aldmere;

/// <summary>Sends the first two failures of a run to the error-report address, when one is configured.</summary>
public static class ExceptionLogHandler
{
    public const int MAX_SEND_COUNT = 2;

    private const float WWWTimerOut = 10;
    private const string SendFormat = "{0}System/SaveErrorLog?userID={1}&platform={2}&phoneName={3}&errorText={4}";

    private static int mainThreadId;

    public static int CurSendCount { get; internal set; }

    public static void Install() => RegisterExceptionHandler();

    public static void RegisterExceptionHandler()
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        EngineLog.Logged -= OnLogCallbackHandler;
        EngineLog.Logged += OnLogCallbackHandler;
        AppDomain.CurrentDomain.UnhandledException -= OnUnresolvedExceptionHandler;
        AppDomain.CurrentDomain.UnhandledException += OnUnresolvedExceptionHandler;
    }

    public static void LogHandledException(Exception e) => LogHandledException(e.Message, e.StackTrace ?? "");

    public static void LogHandledException(string message, string stack) => LogError($"{message} + {stack}");

    public static void LogError(string text)
    {
        // Routines run on the main thread only, so a failure elsewhere is not reported.
        if (
            CurSendCount >= MAX_SEND_COUNT
            || Environment.CurrentManagedThreadId != mainThreadId
            || !ApplicationManager.IsValid()
        )
            return;

        CurSendCount++;
        ApplicationManager.Instance.StartRoutine(SendError(text));
    }

    /// <summary>A hook for provoking a report, which this build leaves empty.</summary>
    public static void GenerateException() { }

    /// <summary>A hook for a run's last words, which this build leaves empty.</summary>
    public static void FinalLog(string log) { }

    private static void OnLogCallbackHandler(LogEntry entry)
    {
        if (entry.Exception != null)
            LogHandledException(entry.Message, entry.StackTrace);
    }

    private static void OnUnresolvedExceptionHandler(object? sender, UnhandledExceptionEventArgs? args)
    {
        if (args?.ExceptionObject is Exception failure && failure.GetType() == typeof(Exception))
            LogHandledException(failure);
    }

    private static IEnumerator SendError(string error)
    {
        if (FrontWebManager.Instance.GetMarketConfig()?.ErrorPushURL is not { Length: > 0 } root)
            yield break;

        var app = ApplicationManager.Instance;
        string[] values = [app.LocalInfo.UserID, app.DeviceOSInfo, app.DeviceModelInfo, error];
        var request = WebRequest.Get(string.Format(SendFormat, [root, .. values.Select(Uri.EscapeDataString)])).Send();
        for (var waited = 0f; !request.IsDone && waited <= WWWTimerOut; waited += Time.DeltaTime)
            yield return new WaitForEndOfFrame();
    }
}
