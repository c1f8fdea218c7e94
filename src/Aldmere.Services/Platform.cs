namespace Aldmere.Services;

/// <summary>The device and account services that the game uses. Tests put their own in place.</summary>
public static partial class Platform
{
    public static ICredentialStore Credentials { get; set; } =
        new FileCredentialStore(() => Application.PersistentDataPath);

    public static IPushService Push { get; set; } = new LoggingPushService();

    public static IAnalytics Analytics { get; set; } = new LoggingAnalytics();

    public static IPermissions Permissions { get; set; } = new GrantedPermissions();

    public static IBrowser Browser { get; set; } = new SystemBrowser();

    public static ISharing Sharing { get; set; } = new ClipboardSharing();

    public static ILocale Locale { get; set; } = new SystemLocale();

    public static IPassportService Passport { get; set; } = new LocalPassportService();

    public static IWebView WebView { get; set; } = new BrowserWebView();

    public static DeviceState Device { get; set; } = new();

    public static IActivity Activity { get; set; } = new LoggingActivity();

    /// <summary>The store of paid products; this build's takes no money.</summary>
    public static IStorePurchases Store { get; set; } = new StandInStore(() => Application.PersistentDataPath);
}
