/*
 * Runs the options popup from opening to closing. SetParams picks the tab and may stop time,
 * OnEnter then builds the popup and fills it from the settings, and OnExit starts time again and
 * lets go of everything. OptionObject and LocalInfo are set by CreateObject and cleared by
 * RemoveObject, and code that uses them takes null to mean that the screen is closed.
 */
using TabType = Aldmere.GameOptionPopup.GameOptionTabType;

namespace Aldmere;

/// <summary>The options screen: game settings, automatic potions, the account and the language. Opened over the
/// current screen by "OpenGameOption" with [tab name, "TimeStop"]; in a single-player dungeon it can hold time still.</summary>
public sealed partial class GameOptionState : UISubState_Base
{
    public const string Template = "Common/GameOption/GameOptionPopupPanel";
    private const string TimeStopParam = "TimeStop";

    public GameOptionPopup? OptionObject { get; private set; }

    public LocalAppInfo? LocalInfo { get; private set; }

    public TabType OpenType { get; private set; }

    public bool IsTimeManage { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (stateParams is not { Length: > 0 })
            return;

        // A first parameter that is missing its string form, or names no tab in the exact case,
        // falls back to the game settings.
        OpenType =
            stateParams[0] is string name && Enum.TryParse<TabType>(name, ignoreCase: false, out var tab)
                ? tab
                : TabType.GameSetting;
        if (stateParams.Length > 1)
            IsTimeManage = stateParams[1] as string == TimeStopParam;

        if (!IsTimeManage)
            return;

        // The local clock and the server are both stopped here, and OnExit must restart both.
        Time.TimeScale = 0;
        NetworkManager.Instance.SendTimeScale(0).WrapNetworkErrors();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        CreateObject();
        if (OpenType != TabType.GameSetting)
            OptionObject?.SetEnable(OpenType);
    }

    public override void OnExit()
    {
        if (IsTimeManage)
        {
            Time.TimeScale = 1;
            NetworkManager.Instance.SendTimeScale(1).WrapNetworkErrors();
            DungeonTimeScaleManager.Instance.SetGameSpeed(true);
            // Cleared because SetParams leaves the flag alone when no second parameter comes, so a
            // later opening would otherwise inherit it.
            IsTimeManage = false;
        }

        base.OnExit();
        RemoveObject();
    }

    public void CreateObject()
    {
        // A popup that is still held is reused, but the settings are fetched and shown afresh.
        if (OptionObject == null)
            OptionObject = CreateUI<GameOptionPopup>(Template, UIManager.Instance.PanelVell2);

        LocalInfo = ApplicationManager.Instance.LocalInfo;
        SetOptions();
    }

    public void RemoveObject()
    {
        OptionObject = null;
        LocalInfo = null;
        OpenType = TabType.GameSetting;
    }

    /// <summary>Shows every setting as it stands.</summary>
    public void SetOptions()
    {
        if (LocalInfo is not { } settings || OptionObject is not { } view)
            return;

        view.SetPlatformButtonState();
        // The record holds "stay awake" and the view shows "auto lock", so the value is turned
        // round.
        view.SetOptionAutoLock(!settings.IsStayOn);
        var push = PushMessagingManager.Instance;
        view.SetOptionPushNotice(push.IsSubscribedTopic(ePUSH_TOPIC.notice));
        view.SetOptionPushEvent(push.IsSubscribedTopic(ePUSH_TOPIC.@event));
        view.SetOptionPushMiddleLand(push.IsSubscribedTopic(ePUSH_TOPIC.middleland));
        view.SetOptionBGM(settings.IsBGM);
        view.SetOptionFxSound(settings.IsSoundFx);
        view.SetOptionEffects(settings.IsFx);
        view.SetRaidInvite(InviteManager.IsRecvRaidInvite);
        view.SetPvPInvite(InviteManager.IsRecvPvPInvite);
        view.SetFrameDegree(settings.FrameDegree);
        view.SetTownCameraFov(settings.TownCameraFov);
        view.SetConnectServer();
    }

    public void RefreshUI() => SetOptions();
}
