/*
 * Opens the chat panel, steers it by named UI events and tidies up when the screen closes. OnEnter
 * builds PanelChat once from the template and starts it with the state's parameters. While the
 * screen is up, OnEvent turns event names into calls on that panel. OnExit stores the panel's
 * lines, drops the reference, then wakes the mini chat and clears the red dots. PanelChat is null
 * before a successful OnEnter and after OnExit, so panel events that arrive then have no effect.
 */
namespace Aldmere;

/// <summary>
/// The full chat screen: five tabs of stored lines, one input for each, and the fixed notice. It decides which tab
/// opens first, who may write where, and where a submitted text goes.
/// </summary>
public sealed partial class ChatState : UISubState_Base
{
    public const string Template = "/Common/Chatting/ChatPanel";
    public const string OpenMiniChatEvent = "OpenMiniChat";

    /// <summary>
    /// OnExit sets these four flags to false together, whichever tabs were looked at.
    /// </summary>
    private static readonly LocalRedDotType[] ChatRedDots =
    [
        LocalRedDotType.Msg_NewParty,
        LocalRedDotType.Msg_NewWhisper,
        LocalRedDotType.Msg_NewGuild,
        LocalRedDotType.Msg_NewChannel,
    ];

    public ChatPanel? PanelChat { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        // Entering again while the UI still exists only redraws the messages; the parameters are
        // not read again, so the panel is not restarted with another tab or user.
        if (UIObj != null)
        {
            PanelChat?.DrawChatMsg();
            return;
        }

        PanelChat = CreateUI<ChatPanel>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        if (PanelChat is null)
            return;

        // Counterpart of KeepMsgObj in OnExit; it runs before InitPopup starts the panel.
        PanelChat.AdoptKeptLines();
        var appear = GetParam<ChatAppear>(0);
        // The user is optional: without a second parameter of that type, InitPopup gets a default
        // ChatUserInfo.
        var user = TryGetParam(1, out ChatUserInfo given) ? given : default;
        PanelChat.InitPopup(appear, user);
    }

    public override void OnExit()
    {
        // Has to come first, while PanelChat is still set and the base class has not yet left the
        // state.
        PanelChat?.KeepMsgObj();
        base.OnExit();
        PanelChat = null;
        RaiseMiniChat();
        foreach (var flag in ChatRedDots)
            RedDotManager.UpdateRedDotByLocalRedDotType(flag, false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        var panel = PanelChat;
        switch (msg.Msg)
        {
            case "OnClickChattingTabNormal":
                panel?.OnClickTab(ChatType.Normal);
                break;
            case "OnClickChattingTabWhisper":
                // The target is set before the tab opens. If the event carries no ChatUserInfo in
                // first place, the tab opens with the user the panel already has.
                if (msg.Params is [ChatUserInfo target, ..])
                    panel?.SetUserInfo(target);

                panel?.OnClickTab(ChatType.Whisper);
                break;
            case "OnClickChattingTabParty":
                panel?.OnClickTab(ChatType.Party);
                break;
            case "OnClickChattingTabGuild":
                panel?.OnClickTab(ChatType.Guild);
                break;
            case "OnClickChattingTabChannel":
                panel?.OnClickTab(ChatType.Channel);
                break;
            case "SetWhisperName":
                // During a guild war the event is ignored and the panel keeps its current user.
                if (!DungeonManager.IsDungeon(DungeonType.GuildWar))
                    panel?.SetUserInfo(msg.Param<ChatUserInfo>(0));
                break;
            case ChatManager.AddChattingMessageEvent:
                // Redraws only when the new message belongs to the tab on show; a Guild message
                // arriving while Party is open causes no redraw here.
                if (panel is not null && msg.Param<ChatType>(0) == panel.TabType)
                    panel.DrawChatMsg();
                break;
            case "OnSubmitChatMsg":
                SendChatFrom(msg.Param<string>(0));
                break;
            case "OpenFriendExploreChat":
                CloseAddPopup(typeof(FriendExploreState), typeof(FriendExploreState), msg.Params);
                break;
            // SetRedDot takes no argument, so the four events share one refresh and the panel is
            // not told which of them came.
            case "SetRedDotMsg_NewParty" or "SetRedDotMsg_NewChannel" or "SetRedDotMsg_NewGuild":
            case "SetRedDotMsg_NewWhisper":
                panel?.SetRedDot();
                break;
            case "OnSafeAreaChanged":
                panel?.setBgHeight();
                break;
            case "CloseChattingPanel":
                SelfRemove();
                break;
            case "RES_RefreshFixNotiInBigChat":
                panel?.ShowFixNoti();
                break;
        }
    }

    /// <summary>Gives the town back its mini chat, wherever one was showing under this screen.</summary>
    private static void RaiseMiniChat()
    {
        // IsValid is asked first, so Instance is not touched when there is no valid town.
        if (TownSubManager.IsValid() && TownSubManager.Instance.GameObject.ActiveInHierarchy)
            UIStateManager.SendEventMessage(OpenMiniChatEvent);

        // OnExit gets here after base.OnExit, so this asks for the current state at that point.
        // With no state or no popup the value is null and neither test below matches.
        var popup = UIStateManager.Instance.GetCurState()?.Popup;
        if (popup is ChallengeModeSelectState)
            UIStateManager.SendEventMessage(OpenMiniChatEvent);

        if (popup is ChapterMapState)
            UIStateManager.SendEventMessage(OpenMiniChatEvent);
    }
}
