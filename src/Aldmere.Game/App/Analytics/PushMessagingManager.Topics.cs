/*
 * Subscribes the device to push topics or unsubscribes it, and keeps the outcome as a bit mask in
 * the preferences. ChangeTopicsRoutine does this only once start-up has set isInit: it obtains the
 * notification permission where one is needed, activates messaging, waits for a device token, then
 * changes the topics one after another. The steps share the token fields, which OnTokenReceived
 * fills, and permissionResult, which the permission step leaves for its caller.
 */
namespace Aldmere;

/// <summary>The push topics. The member name is the topic's name at the service.</summary>
[Flags]
public enum ePUSH_TOPIC
{
    /// <summary>
    /// Each topic needs a bit of its own, because all subscriptions share one stored integer:
    /// notice and event together are 1 | 4 = 5.
    /// </summary>
    notice = 1,
    middleland = 2,
    /// <summary>
    /// The @ only lets a keyword serve as a name; ToString gives "event", which is the topic sent.
    /// </summary>
    @event = 4,
}

// The device token, the topic subscriptions and the permission that they need.
public sealed partial class PushMessagingManager
{
    private const string tokenKey = "tokenKey";
    private const string pushPermRequested = "pushPermRequested";
    private const string isTopicUpdating = "isTopicUpdating";
    private const string topicSubscribed = "topicSubscribed";
    private const string NotificationPermission = "android.permission.POST_NOTIFICATIONS";
    private const string AlertTag = "[Push] ";
    private const int LastApiLevelWithoutPermission = 32;
    private const int AttemptsPerTopic = 3;
    private const int AllowInSettingsText = 100101082;
    private const float TokenTimeout = 10;
    private const float OverlayLowerDelay = 1;

    private bool tokenReceived;
    private string? token;
    private bool messagingActivated;

    /// <summary>Set once the player has left the collection dungeon, after which the town may offer the topics.</summary>
    public bool isLeavingMidland { get; set; }

    public bool permissionResult { get; private set; }

    public int GetTopicVal() => Preferences.GetInt(topicSubscribed);

    public void SetTopicVal(int value) => Store(topicSubscribed, value);

    public bool IsSubscribedTopic(ePUSH_TOPIC topic) => (GetTopicVal() & (int)topic) != 0;

    public bool CanPermRequest() => Preferences.GetInt(pushPermRequested) == 0;

    public void CompletePermRequest() => Store(pushPermRequested, 1);

    public int AndroidVersion() => Platform.Permissions.ApiLevel;

    public void OpenAppSettings() => Platform.Permissions.OpenAppSettings();

    /// <summary>Whether to offer the topics now. The question is asked once for each installation.</summary>
    public bool CanRequestPushPermission()
    {
        if (!isLeavingMidland || !CanPermRequest())
            return false;

        // The single question is spent here, even if the next line answers false because every
        // topic is already subscribed. A call turned away above leaves it unspent.
        CompletePermRequest();
        return !Enum.GetValues<ePUSH_TOPIC>().All(IsSubscribedTopic);
    }

    public void ActivateMessagingIfNeeded()
    {
        if (messagingActivated)
            return;

        // Without this flag a second call would attach the handlers again, and each token would be
        // handled twice.
        messagingActivated = true;
        Platform.Push.TokenReceived += OnTokenReceived;
        Platform.Push.MessageReceived += OnMessageReceived;
        Platform.Push.Activate();
    }

    public IEnumerator ChangeTopicsRoutine(
        IEnumerable<ePUSH_TOPIC> topics,
        bool isSubscribe,
        float timeoutPerTopic,
        bool OpenReserveState
    )
    {
        if (isInit)
            yield return ChangeTopics(topics, isSubscribe, timeoutPerTopic);

        // The town's queue of popups waits for this, however the change ended.
        if (OpenReserveState)
            UIStateManager.SendEventMessage("OpenReserveState");
    }

    public IEnumerator CheckAndRequestNotificationPermission()
    {
        var permissions = Platform.Permissions;
        if (!permissions.IsGranted(NotificationPermission))
        {
            permissions.RequestAsync([NotificationPermission]).Forget();
            do yield return null;
            while (!permissions.IsGranted(NotificationPermission) && permissions.ShouldExplain(NotificationPermission));
        }

        permissionResult = permissions.IsGranted(NotificationPermission);
        if (!permissionResult)
            UIManager.Instance.AlertPopupState(
                AllowInSettingsText.ToText(),
                AlertPopupScript.BUTTONTYPE.YESORNO,
                OpenAppSettings
            );
    }

    private static IEnumerator WaitAtMost(float seconds, Func<bool> isOver)
    {
        // The condition is tested before the first yield, so work that is already finished costs
        // no frame. The routine ends alike on success and on timeout, so the caller must look at
        // the condition again.
        for (var waited = 0f; !isOver() && waited <= seconds; waited += Time.DeltaTime)
            yield return null;
    }

    private static void ShowOverlay(bool isShown) =>
        UIManager.Instance.SetNetworkBlock(isShown, isTopicUpdating, isShown ? 0 : OverlayLowerDelay);

    private static void ReportFailure(Task request, ePUSH_TOPIC topic)
    {
        // A cancelled task has no exception, which leaves this null and selects the generic text.
        // Flatten unwraps nested aggregates, so that each underlying message gets its own line.
        var failures = request.Exception?.Flatten().InnerExceptions.Select(failure => failure.Message);
        var text =
            failures == null
                ? $"Task completed but unknown error: {topic}"
                : $"Exception: {string.Join('\n', failures)}";
        UIManager.Instance.AlertPopupState(AlertTag + text, AlertPopupScript.BUTTONTYPE.OK);
    }

    private IEnumerator ChangeTopics(IEnumerable<ePUSH_TOPIC> topics, bool isSubscribe, float timeoutPerTopic)
    {
        // Up to API level 32 the permission is not asked for, and permissionResult is not
        // consulted.
        if (AndroidVersion() > LastApiLevelWithoutPermission)
        {
            yield return CheckAndRequestNotificationPermission();
            if (!permissionResult)
                yield break;
        }

        ActivateMessagingIfNeeded();
        ShowOverlay(true);
        if (string.IsNullOrEmpty(token))
            yield return WaitAtMost(TokenTimeout, () => tokenReceived);

        // Without a token the loop runs over nothing instead of leaving early, so the overlay
        // raised above is still lowered.
        foreach (var topic in string.IsNullOrEmpty(token) ? [] : topics)
            yield return ChangeTopic(topic, isSubscribe, timeoutPerTopic);

        ShowOverlay(false);
    }

    private IEnumerator ChangeTopic(ePUSH_TOPIC topic, bool isSubscribe, float timeout)
    {
        for (var attempt = 0; attempt < AttemptsPerTopic; attempt++)
        {
            var request = isSubscribe
                ? Platform.Push.SubscribeAsync(topic.ToString())
                : Platform.Push.UnsubscribeAsync(topic.ToString());
            yield return WaitAtMost(timeout, () => request.IsCompleted);
            if (request.IsCompletedSuccessfully)
            {
                // The mask changes only after the service has confirmed. From 5, subscribing
                // middleland stores 5 | 2 = 7; from 7, unsubscribing notice stores 7 & ~1 = 6.
                SetTopicVal(isSubscribe ? GetTopicVal() | (int)topic : GetTopicVal() & ~(int)topic);
                yield break;
            }

            // An attempt that ran out of time is followed by the next without a popup; only one
            // that finished unsuccessfully is reported.
            if (request.IsCompleted)
                ReportFailure(request, topic);
        }
    }

    private void OnTokenReceived(string delivered)
    {
        (token, tokenReceived) = (delivered, true);
        Preferences.SetString(tokenKey, delivered);
        Preferences.Save();
    }

    /// <summary>The system shows push messages itself; the game has no use for them.</summary>
    private void OnMessageReceived(string message) { }
}
