namespace Aldmere;

/// <summary>
/// The places where an install-attribution service would be told of the game's events. None is attached, so nothing
/// is reported; only the play time is kept.
/// </summary>
public static class AdjustManager
{
    public const string TokenPlayTime = "ADJUST_PLAY_TIME";

    private const float HalfAnHour = 1800;
    private const float CheckInterval = 1;

    /// <summary>The service's token for each event: to be filled by whoever attaches one.</summary>
    public static Dictionary<AdjustEventType, string> ReleaseTokens { get; } = [];

    public static Dictionary<AdjustEventType, string> ClosedTestTokens { get; } = [];

    private static float TotalPlayTime => Preferences.GetFloat(TokenPlayTime) + Time.RealtimeSinceStartup;

    public static string GetToken(AdjustEventType type) => ReleaseTokens.GetValueOrDefault(type, "");

    public static string GetTokenCBT(AdjustEventType type) =>
        type <= AdjustEventType.ADJUST_PLAY_TIME_30M ? ClosedTestTokens.GetValueOrDefault(type, "") : "";

    /// <summary>Whether the event counts only once for each installation.</summary>
    public static bool IsUniqueEvent(AdjustEventType type) =>
        type
            is not (
                AdjustEventType.ADJUST_INSTALL
                or (>= AdjustEventType.ADJUST_GOOGLE_LOGIN and <= AdjustEventType.ADJUST_GUEST_LOGIN)
                or (>= AdjustEventType.ADJUST_UR and <= AdjustEventType.ADJUST_EP)
            );

    public static void TrackEvent(AdjustEventType type) { }

    public static void TrackPurchaseEvent(double price, string currency) { }

    public static void TrackEventLogin(LoginType type) { }

    public static void TrackEventLevelUp(int preLevel, int newLevel) { }

    public static void TrackEventAccountLevelUp(int preLevel, int newLevel) { }

    public static void TrackEventRarity(eRARITY rarity) { }

    public static void TrackEventFirstPayment() { }

    public static void TrackEventScenario(int chapterId) { }

    /// <summary>Watches for the first half hour of play, until that event has been recorded.</summary>
    public static async Task CheckPlayTime()
    {
        while (!Preferences.HasKey(nameof(AdjustEventType.ADJUST_PLAY_TIME_30M)))
        {
            if (TotalPlayTime >= HalfAnHour)
                TrackEvent(AdjustEventType.ADJUST_PLAY_TIME_30M);

            await Await.Delay(CheckInterval);
        }
    }

    public static void ApplicationQuit()
    {
        Preferences.SetFloat(TokenPlayTime, TotalPlayTime);
        Preferences.Save();
    }
}
