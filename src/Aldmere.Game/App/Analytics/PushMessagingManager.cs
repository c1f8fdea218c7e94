/*
 * Checks at start-up that the push service is available, then logs analytics events. Events of the
 * first two enums are logged once, with a bit for each in a stored mask; those of the third are
 * logged on every request.
 */
namespace Aldmere;

/// <summary>The front of the push and analytics services. This file holds the start-up and the analytics.</summary>
public sealed partial class PushMessagingManager : MonoSingletonWithCreateDontDestroy<PushMessagingManager>
{
    private const string analyticsSubscribed = "analyticsSubscribed";
    private const string analyticsSubscribed2 = "analyticsSubscribed2";

    /// <summary>Whether the services reported themselves available. Until then nothing is logged or subscribed.</summary>
    public bool isInit { get; private set; }

    public void Init() => InitAsync().Forget();

    public async Task InitAsync()
    {
        if (isInit || !await Platform.Push.CheckAvailableAsync())
            return;

        // This must precede the tracking call below, since TryLog logs nothing while isInit is
        // false.
        isInit = true;
        token = Preferences.GetString(tokenKey);
        RequestEventTracking(eAnalytics.A_INSTALL_FIRST_LAUNCH);
    }

    public void RequestEventTracking(eAnalytics analytic)
    {
        // The bit is stored only if TryLog really logged, so an event requested before start-up
        // finished can still be logged later. With a mask of 1, logging A_INSTALL_AGREE_TERMS (2)
        // stores 3.
        if (!IsTracked(analytic) && TryLog(analytic))
            SetAnalyticsVal(GetAnalyticsVal() | (int)analytic);
    }

    public void RequestEventTracking(eAnalytics2 analytic)
    {
        if (!IsTracked(analytic) && TryLog(analytic))
            SetAnalytics2Val(GetAnalytics2Val() | (int)analytic);
    }

    public void RequestEventTracking(eAnalytics3 analytic) => TryLog(analytic);

    public bool IsTracked(eAnalytics analytic) => (GetAnalyticsVal() & (int)analytic) != 0;

    public bool IsTracked(eAnalytics2 analytic) => (GetAnalytics2Val() & (int)analytic) != 0;

    public int GetAnalyticsVal() => Preferences.GetInt(analyticsSubscribed);

    public void SetAnalyticsVal(int value) => Store(analyticsSubscribed, value);

    public int GetAnalytics2Val() => Preferences.GetInt(analyticsSubscribed2);

    public void SetAnalytics2Val(int value) => Store(analyticsSubscribed2, value);

    private static void Store(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }

    private bool TryLog(Enum analytic)
    {
        // The member's name becomes the event's name, as in "a_install_first_launch".
        if (isInit)
            Platform.Analytics.LogEvent(analytic.ToString().ToLowerInvariant());

        return isInit;
    }
}
