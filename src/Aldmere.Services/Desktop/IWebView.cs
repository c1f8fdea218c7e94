namespace Aldmere.Services;

/// <summary>What a web view reports.</summary>
public enum WebViewEvent
{
    Open,
    Close,
    PageStarted,
    PageLoad,
    Scheme,
}

/// <summary>Receives a web view's events; the error is null when all is well.</summary>
public delegate void WebViewCallback(WebViewEvent callbackType, string data, string? error);

/// <summary>Where a web view stands, in screen pixels, and what it offers.</summary>
public sealed record WebViewSettings(int X, int Y, int Width, int Height)
{
    public bool ClearsCookiesAndCache { get; init; }
    public bool ShowsNavigationBar { get; init; }
    public bool ShowsCloseButton { get; init; }
    public bool AllowsMultipleWindows { get; init; }
}

/// <summary>Shows a web page in a popup over the game.</summary>
public interface IWebView
{
    void Show(string url, WebViewSettings settings, WebViewCallback callback);
}

/// <summary>A desktop shows the page in the user's browser, which leaves the game free at once.</summary>
public sealed class BrowserWebView : IWebView
{
    public void Show(string url, WebViewSettings settings, WebViewCallback callback)
    {
        var error = Platform.Browser.OpenPage(url) ? null : "The page could not be opened.";
        callback(WebViewEvent.Open, url, error);
        callback(WebViewEvent.Close, url, error);
    }
}
