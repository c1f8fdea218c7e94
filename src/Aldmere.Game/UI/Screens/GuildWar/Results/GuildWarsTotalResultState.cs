using AldNet.Launcher;

namespace Aldmere;

/// <summary>
/// A war's total result: both guilds, the reward, and every player's totals. On the guild-war server it closes only
/// by its button, which also leaves the war's room; elsewhere it closes as any popup.
/// </summary>
public sealed class GuildWarsTotalResultState : UISubState_Base
{
    public const string Template = "Town/GuildWars/GuildWarsTotalResultPopup";

    public GuildWarsTotalResultManager? MainWnd { get; private set; }

    private static bool OnWarServer => NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_GuildWar);

    public override void OnEnter()
    {
        base.OnEnter();
        GuildWarsStateManager.Instance.WithdrawSignBoard();
        MainWnd = CreateUI<GuildWarsTotalResultManager>(Template, UIManager.Instance.PanelVell2);
        var result = GetParam<GuildWarsResultData>(0) ?? GuildWarsStateManager.Instance.ResultData;
        if (result is not null)
            MainWnd?.Init(result);

        SetPossibleClose(!OnWarServer);
    }

    public override void OnExit()
    {
        base.OnExit();
        MainWnd = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "CloseTotalResultPopup" when OnWarServer:
                UIStateManager.SendEventMessage("RemoveMapPanel");
                SetPossibleClose(true);
                NetworkManager.Instance.RequestGuildWarRoomExit();
                break;
            case "CloseTotalResultPopupNoti" when OnWarServer:
                UIStateManager.SendEventMessage("RemoveMapPanel");
                SetPossibleClose(true);
                break;
            case "CloseTotalResultPopup" or "CloseTotalResultPopupNoti":
                SelfRemove();
                break;
        }
    }
}
