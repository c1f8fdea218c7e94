/*
 * Turns the event names of the options screen's buttons into changed settings. ClickOnOff reads
 * the wanted value out of the name and hands it, with the current value, to SetChoice, SetFlag or
 * SetInvite, which store and apply it only if it differs and report whether it did. Push topics
 * take a slower path: ClickPushOnOff starts a routine that asks the push service and then shows
 * the outcome on the popup. CreateObject must have set LocalInfo before ClickOnOff can change
 * anything.
 */
namespace Aldmere;

// The game settings: each is written only when it changes, and the application object puts it into force.
public sealed partial class GameOptionState
{
    private const string FrameRateEvent = "ClickTargetFrame";
    private const string CameraEvent = "ClickTownCameraFov";
    private const int SoundOffCue = 108;
    private const float SoundOffCueVolume = 0.8f;
    private const float TopicTimeout = 10;

    /// <summary>Applies the setting that an event names; false when nothing changed.</summary>
    public bool ClickOnOff(string eventName)
    {
        if (LocalInfo is not { } settings)
            return false;

        var app = ApplicationManager.Instance;
        // Both choice events are tested before the on/off names. "ClickTargetFrame2" cut like an
        // off event would leave "getFrame2", which matches no case below.
        if (eventName.Contains(FrameRateEvent))
            return SetChoice(
                ChoiceOf(eventName, FrameRateEvent),
                settings.FrameDegree,
                value => settings.FrameDegree = value,
                app.SetFrameRate
            );

        if (eventName.Contains(CameraEvent))
            return SetChoice(
                ChoiceOf(eventName, CameraEvent),
                settings.TownCameraFov,
                value => settings.TownCameraFov = value,
                app.SetTownCameraFov
            );

        // "ClickOn4" gives true and "4", "ClickOff4" gives false and "4". A name without "ClickOn"
        // is cut at eight characters, so it must be at least that long or the range throws.
        var isOn = eventName.StartsWith("ClickOn", StringComparison.Ordinal);
        switch (eventName[(isOn ? "ClickOn" : "ClickOff").Length..])
        {
            case "1":
                // The setting stores whether the screen stays awake, which is the lock being off.
                return SetFlag(!isOn, settings.IsStayOn, value => settings.IsStayOn = value, app.SetStayOn);
            case "4":
                return SetFlag(isOn, settings.IsBGM, value => settings.IsBGM = value, app.SetBGM);
            case "5":
                // The cue has to play before SetFlag turns the effects off, and a repeated off
                // click stays silent.
                if (!isOn && settings.IsSoundFx)
                    SoundManager.Instance.PlaySFX(SoundOffCue, SoundOffCueVolume);
                return SetFlag(isOn, settings.IsSoundFx, value => settings.IsSoundFx = value, app.SetSoundFx);
            case "6":
                return SetFlag(isOn, settings.IsFx, value => settings.IsFx = value, app.SetFx);
            case "7":
                return SetInvite(isOn, InviteManager.IsRecvRaidInvite, value => InviteManager.IsRecvRaidInvite = value);
            case "8":
                return SetInvite(isOn, InviteManager.IsRecvPvPInvite, value => InviteManager.IsRecvPvPInvite = value);
            default:
                return false;
        }
    }

    public static void ReqInviteOptionChange(bool raid, bool pvp) =>
        NetworkManager.Instance.RequestOptionChange(raid, pvp).WrapNetworkErrors();

    /// <summary>Subscribes to or leaves the push topic that an event names, then shows what the service holds.</summary>
    public void ClickPushOnOff(string eventName)
    {
        ePUSH_TOPIC? topic = eventName switch
        {
            "Push_Notice_On" or "Push_Notice_Off" => ePUSH_TOPIC.notice,
            "Push_Event_On" or "Push_Event_Off" => ePUSH_TOPIC.@event,
            "Push_MiddleLand_On" or "Push_MiddleLand_Off" => ePUSH_TOPIC.middleland,
            _ => null,
        };
        if (topic is not { } chosen)
            return;

        var wanted = eventName.EndsWith("_On", StringComparison.Ordinal);
        UIStateManager.Instance.StartRoutine(ChangeTopic(chosen, wanted));
    }

    private IEnumerator ChangeTopic(ePUSH_TOPIC topic, bool wanted)
    {
        var push = PushMessagingManager.Instance;
        if (push.IsSubscribedTopic(topic) == wanted)
            yield break;

        yield return push.ChangeTopicsRoutine([topic], wanted, TopicTimeout, false);
        // The state is read again instead of taking the wanted one, so a change that failed or
        // timed out shows as it really is. The screen may have closed during the wait, hence the
        // null checks on OptionObject.
        var isSubscribed = push.IsSubscribedTopic(topic);
        switch (topic)
        {
            case ePUSH_TOPIC.notice:
                OptionObject?.SetOptionPushNotice(isSubscribed);
                break;
            case ePUSH_TOPIC.@event:
                OptionObject?.SetOptionPushEvent(isSubscribed);
                break;
            case ePUSH_TOPIC.middleland:
                OptionObject?.SetOptionPushMiddleLand(isSubscribed);
                break;
        }
    }

    /// <summary>
    /// Parses what follows the prefix: "ClickTargetFrame2" gives 2, while a missing or unreadable
    /// number gives -1, which SetChoice refuses. The caller has already made sure that the prefix
    /// is there.
    /// </summary>
    private static int ChoiceOf(string eventName, string prefix) =>
        int.TryParse(eventName[(eventName.IndexOf(prefix, StringComparison.Ordinal) + prefix.Length)..], out var choice)
            ? choice
            : -1;

    private static bool SetChoice(int wanted, int current, Action<int> store, Action apply)
    {
        const int Choices = 3;
        if (wanted is < 0 or >= Choices || wanted == current)
            return false;

        // The value is stored first because apply takes no argument and can't be told the new
        // value.
        store(wanted);
        apply();
        return true;
    }

    private static bool SetFlag(bool wanted, bool current, Action<bool> store, Action apply)
    {
        if (wanted == current)
            return false;

        store(wanted);
        apply();
        return true;
    }

    private static bool SetInvite(bool wanted, bool current, Action<bool> store)
    {
        if (wanted == current)
            return false;

        // Storing comes first, since the request reads both flags back from InviteManager and
        // sends them together.
        store(wanted);
        ReqInviteOptionChange(InviteManager.IsRecvRaidInvite, InviteManager.IsRecvPvPInvite);
        return true;
    }
}
